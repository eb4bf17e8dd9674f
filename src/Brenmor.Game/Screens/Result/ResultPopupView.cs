using System.Numerics;
using Brenmor.DataConfigGame;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor;

/// <summary>
/// The nodes of one result popup: the slot the result's burst plays in, a panel with the reward line (or the event's),
/// the collect button with its label, the home button, and the boss dungeon's meat and item boxes.
/// </summary>
public sealed class ResultPopupView
{
    public const float PanelTop = 880f;
    public const float PanelWidth = 900f;
    public const float PanelHeight = 700f;

    private readonly UiRoot _ui;

    public ResultPopupView(UiRoot ui, string name, bool bossDungeon)
    {
        _ui = ui;
        Popup = Widgets.Popup(name);
        Popup.Active = false;
        // Leaving is a choice of the buttons; Escape is swallowed so it cannot skip the reward.
        Popup.ClosesOnEscape = false;
        OverlaySlot = Popup.Add(Widgets.Node("OverlaySlot").Stretch().PassThrough());
        Panel = Popup.Add(Widgets.Panel("ResultPanel", "rounded-rect", ResultColors.PanelRim, 56f)
            .Place(Anchor.Top, 0f, PanelTop, PanelWidth, PanelHeight).CatchTaps());
        var inner = Panel.Add(Widgets.Panel("ResultPanelInner", "rounded-rect", ResultColors.Panel, 48f).Stretch(10f, 10f, 10f, 10f));
        var pill = inner.Add(Widgets.Panel("RewardPill", "rounded-rect", ResultColors.RewardPill, 50f).Place(Anchor.Top, 0f, 80f, 600f, 150f));
        TextCoinCollect = pill.Add(Widgets.Label("RewardLine", "", 84f, ResultColors.Title, FontWeight.Bold).Stretch(20f, 0f, 20f, 0f));
        TextCoinCollectEvent = pill.Add(Widgets.Label("RewardLineEvent", "", 84f, ResultColors.Title, FontWeight.Bold).Stretch(20f, 0f, 20f, 0f));
        if (bossDungeon) BuildBossRewards(inner);
        Collect = inner.Add(Widgets.Button("Collect", "rounded-rect", color: ResultColors.CollectButton)
            .Place(Anchor.Bottom, 0f, bossDungeon ? -60f : -230f, 640f, 170f));
        Collect.Sliced = true;
        Collect.SliceSize = 50f;
        CollectText = Collect.Add(Widgets.Label("CollectText", "", 72f, ResultColors.Title, FontWeight.Bold).Stretch(20f, 0f, 20f, 0f));
        BackHome = Panel.Add(Widgets.Button("BackHome", "rounded-rect", color: ResultColors.HomeButton)
            .Place(Anchor.Bottom, 0f, -50f, 420f, 130f));
        BackHome.Sliced = true;
        BackHome.SliceSize = 44f;
        BackHome.Add(Widgets.Label("BackHomeText", "Home", 64f, ResultColors.Title, FontWeight.Bold).Stretch());
        BackHome.Active = false;
    }

    public UiPopup Popup { get; }
    /// <summary>Where the victory or defeat burst plays, under the panel.</summary>
    public UiNode OverlaySlot { get; }
    public UiNode Panel { get; }
    public UiLabel TextCoinCollect { get; }
    public UiLabel TextCoinCollectEvent { get; }
    public UiButton Collect { get; }
    public UiLabel CollectText { get; }
    public UiButton BackHome { get; }
    public UiNode? BoxMeat { get; private set; }
    public UiLabel? TextMeatReward { get; private set; }
    public UiNode[] BoxEquipment { get; private set; } = [];
    public UiImage[] IconEquipment { get; private set; } = [];
    public UiImage[] IconRarityEquipment { get; private set; } = [];

    /// <summary>Opens the popup above everything with the panel popping in.</summary>
    public void Show()
    {
        _ui.Popups.Show(Popup);
        Panel.KillTweens();
        Panel.Scale = new Vector2(0.6f);
        Panel.Alpha = 0f;
        Panel.TweenScale(1f, 0.3f).SetEase(Ease.OutBack);
        Panel.TweenAlpha(1f, 0.2f);
    }

    public void Hide()
    {
        Popup.KillTweens();
        BackHome.KillTweens();
        _ui.Popups.Close(Popup);
        Popup.Active = false;
    }

    /// <summary>Exactly one reward line shows; the other is emptied.</summary>
    public void ShowRewardLine(bool eventLine, string text)
    {
        var shown = eventLine ? TextCoinCollectEvent : TextCoinCollect;
        var other = eventLine ? TextCoinCollect : TextCoinCollectEvent;
        shown.Active = true;
        shown.Text = text;
        other.Active = false;
        other.Text = "";
    }

    public void ShowBossRewards(int[] equipmentIds, float meat)
    {
        if (BoxMeat is null || TextMeatReward is null) return;
        Punch(BoxMeat);
        for (var i = 0; i < BoxEquipment.Length; i++)
        {
            var shown = i < equipmentIds.Length;
            BoxEquipment[i].Active = shown;
            if (!shown) continue;
            Punch(BoxEquipment[i]);
            var (icon, frame) = EquipmentLook(equipmentIds[i]);
            IconEquipment[i].Sprite = icon;
            IconRarityEquipment[i].Sprite = frame;
        }
        TextMeatReward.Text = Constant.ConvertNumber(meat);
    }

    private static void Punch(UiNode box)
    {
        box.KillTweens();
        box.Scale = Vector2.One;
        box.PunchScale(new Vector2(0.4f), 0.3f, vibrato: 10, elasticity: 1f);
    }

    private void BuildBossRewards(UiNode inner)
    {
        TextCoinCollect.Parent!.Active = false;
        var meat = inner.Add(Widgets.Panel("BoxMeat", "rounded-rect", ResultColors.Box, 30f).Place(Anchor.Top, 0f, 50f, 300f, 130f));
        meat.Add(Widgets.Image("MeatIcon", "Meat").Place(Anchor.Left, 20f, 0f, 96f, 96f).WithPivot(0f, 0.5f));
        TextMeatReward = meat.Add(Widgets.Label("MeatText", "", 64f, ResultColors.Title, FontWeight.Bold).Stretch(120f, 0f, 10f, 0f));
        BoxMeat = meat;
        var grid = inner.Add(Widgets.Grid("EquipmentBoxes", new Vector2(230f, 150f), 3, 20f, 20f).Place(Anchor.Top, 0f, 220f, 730f, 320f));
        BoxEquipment = new UiNode[PopupVictoryDefeat.EquipmentBoxes];
        IconEquipment = new UiImage[PopupVictoryDefeat.EquipmentBoxes];
        IconRarityEquipment = new UiImage[PopupVictoryDefeat.EquipmentBoxes];
        for (var i = 0; i < PopupVictoryDefeat.EquipmentBoxes; i++)
        {
            var box = grid.Add(Widgets.Node($"BoxEquipment{i}"));
            IconRarityEquipment[i] = box.Add(Widgets.Image("Rarity", "rounded-rect").Stretch());
            IconEquipment[i] = box.Add(Widgets.Image("Icon", "Sword").Stretch(30f, 10f, 30f, 10f));
            IconEquipment[i].PreserveAspect = true;
            BoxEquipment[i] = box;
            box.Active = false;
        }
    }

    // The item's own icon on the frame of its rarity.
    private static (string Icon, string Frame) EquipmentLook(int id)
    {
        var items = ScriptTableObjectReference.Instance?.ListEquipmentConfig?.ListEquipmentConfigs ?? [];
        if (id < 0 || id >= items.Count) return ("", ScreenLook.RoundedSprite);
        var item = items[id];
        return (item.Icon, SceneReferences.Constant.GetRarityEquipmentIcon(item.Rarity) ?? ScreenLook.RoundedSprite);
    }
}
