using System.Numerics;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor;

/// <summary>
/// The upgrade screen's tree, top to bottom under the header: the age panel (name, castle preview, evolve button and
/// its hint), the three unit cards, the boost line, and the food and castle upgrade panels with their hold hints.
/// </summary>
internal static class UpgradeView
{
    public const string HoldHintText = "Hold to upgrade faster";
    public const string EvolveHintText = "Evolve to a new age!";
    public const string EvolveText = "EVOLVE";
    public const string NextAgePrefix = "Next: ";
    private const float AgeTop = 200f;
    private const float AgeHeight = 690f;
    private const float CardsTop = 910f;
    private const float CardHeight = 500f;
    private const float CardWidth = 326f;
    private const float BoostTop = 1424f;
    private const float BoostHeight = 86f;
    private const float UpgradesTop = 1524f;
    private const float UpgradesHeight = 326f;
    private static readonly Color4 CardColor = ScreenLook.Hex("#35527F");
    private static readonly Color4 IconBack = ScreenLook.Hex("#22324D");
    public static readonly Color4 BuyColor = ScreenLook.Hex("#F5A623");
    public static readonly Color4 OwnedColor = ScreenLook.Hex("#2E944A");
    private static readonly Color4 EvolveColor = ScreenLook.Hex("#3FB35F");
    private static readonly Color4 DisabledCover = ScreenLook.Hex("#5B6274").WithAlpha(0.85f);
    private static readonly Color4 UnaffordableFace = ScreenLook.Hex("#2A3348").WithAlpha(0.9f);
    private static readonly Color4 HintColor = ScreenLook.Hex("#FFF4D6");
    private static readonly Color4 HintText = ScreenLook.Hex("#3A2A12");
    private static readonly Color4 LockCover = ScreenLook.Hex("#141B29").WithAlpha(0.62f);

    public static void Build(UpgradeUIState screen, UiNode view)
    {
        view.Add(Widgets.Box("Backdrop", ScreenLook.BackdropColor).Stretch()).CatchTaps();
        var content = view.Add(Widgets.Node("UpgradeContent").Stretch());
        var age = AgePanel(screen, content);
        var cards = Cards(screen, content);
        var boost = BoostLine(screen, content);
        var upgrades = Upgrades(screen, content);
        screen._uiAnimEnterState = new UIAnimationSector(content, 0.25f, 0.2f,
            UIAnimation.FadeAndMove(age, new Vector2(0f, -80f)), UIAnimation.FadeAndMove(cards, new Vector2(120f, 0f)),
            UIAnimation.FadeAndMove(boost, new Vector2(-120f, 0f)), UIAnimation.FadeAndMove(upgrades, new Vector2(0f, 120f)));
    }

    /// <summary>The caption under the age name: the age an evolve leads to.</summary>
    public static void SetNextAge(UpgradeUIState screen, string? name)
    {
        if (screen._hideInMaxEvolve.Length > 0 && screen._hideInMaxEvolve[0] is UiLabel caption)
            caption.Text = name is null ? "" : NextAgePrefix + name;
    }

    private static UiNode AgePanel(UpgradeUIState screen, UiNode parent)
    {
        var panel = parent.Add(ScreenLook.Panel("AgePanel", ScreenLook.PanelColor).Band(Anchor.Top, AgeTop, AgeHeight, 30f, 30f));
        screen._textCurrentNameAge = panel.Add(Widgets.Label("AgeName", "", 76, ScreenLook.TitleColor, FontWeight.Bold).Band(Anchor.Top, 26f, 96f, 40f, 40f));
        var next = panel.Add(Widgets.Label("NextAge", "", 38, ScreenLook.TextColor.WithAlpha(0.75f)).Band(Anchor.Top, 118f, 50f, 40f, 40f));
        screen._hideInMaxEvolve = [next];
        var frame = panel.Add(ScreenLook.Panel("CastleFrame", ScreenLook.PanelDarkColor, 30f).Band(Anchor.Top, 176f, 340f, 150f, 150f));
        screen._castlePreview = frame.Add(Widgets.RenderImage("CastlePreview", UIRenderTextureHandle.PreviewTexture).Stretch(10f, 10f, 10f, 10f));

        var evolve = new PillButton(panel.Add(Widgets.Button("Evolve", ScreenLook.RoundedSprite, color: ScreenLook.OutlineColor)
            .Place(Anchor.Bottom, 0f, -36f, 480f, 130f)), EvolveColor, 42f, 64f, DisabledCover);
        evolve.Label.Text = EvolveText;
        evolve.Label.Stretch(120f, 0f, 30f, 0f);
        evolve.Button.Add(Widgets.Image("EvolveIcon", "TabUpgrade").Place(Anchor.Left, 40f, 0f, 90f, 90f).WithPivot(0f, 0.5f)).PassThrough();
        // The grey face goes over the whole button, arrow and label alike.
        evolve.Dimmed!.SetAsLastSibling();
        screen._buttonEvolve = evolve.Animated();
        screen._noticeEvolve = Hint(panel, "EvolveHint", EvolveHintText, Anchor.Bottom, -176f, 560f);
        return panel;
    }

    private static UiNode Cards(UpgradeUIState screen, UiNode parent)
    {
        var row = parent.Add(Widgets.Row("UnitCards", 18f).Band(Anchor.Top, CardsTop, CardHeight, 30f, 30f));
        ((LinearLayout)row.Layout!).Align = LayoutAlign.Center;
        for (var slot = 0; slot < UpgradeUIState.UnitSlots; slot++) Card(screen, row, slot);
        return row;
    }

    private static void Card(UpgradeUIState screen, UiNode row, int slot)
    {
        var n = slot + 1;
        var card = row.Add(ScreenLook.Panel("UnitCard" + n, CardColor).Sized(CardWidth, 0f));
        screen._textCharacterNames[slot] = card.Add(Widgets.Label("UnitName" + n, "", 40, ScreenLook.TitleColor, FontWeight.Bold).Band(Anchor.Top, 20f, 52f, 16f, 16f));
        screen._textCharacterNames[slot].AutoSize = true;
        screen._textCharacterNames[slot].MinFontSize = 28f;
        var iconBack = card.Add(Widgets.Panel("UnitIconBack" + n, ScreenLook.RoundedSprite, IconBack, 24f).Band(Anchor.Top, 78f, 178f, 50f, 50f));
        screen._iconCharacters[slot] = iconBack.Add(Widgets.RenderImage("UnitIcon" + n, "").Stretch(20f, 0f, 20f, 0f));
        var cover = iconBack.Add(Widgets.Panel("UnitLocked" + n, ScreenLook.RoundedSprite, LockCover, 24f).Stretch().Hidden());
        cover.Add(Widgets.Image("UnitPadlock" + n, "Lock").Place(Anchor.Center, 0f, 0f, 100f, 100f)).PassThrough();
        cover.PassThrough();
        screen._textCharacterDamages[slot] = card.Add(Widgets.Label("UnitDamage" + n, "", 44, ScreenLook.TextColor, FontWeight.Bold).Band(Anchor.Top, 262f, 56f, 16f, 16f));
        screen._textCharacterHealths[slot] = card.Add(Widgets.Label("UnitHealth" + n, "", 44, ScreenLook.TextColor, FontWeight.Bold).Band(Anchor.Top, 318f, 56f, 16f, 16f));

        var buy = new PillButton(card.Add(Widgets.Button("UnlockUnit" + n, ScreenLook.RoundedSprite, color: ScreenLook.OutlineColor)
            .Band(Anchor.Bottom, -20f, 86f, 22f, 22f)), slot == 0 ? OwnedColor : BuyColor, 30f, 44f, UnaffordableFace);
        var fill = buy.Face;
        screen._textCoinUnlockCharacters[slot] = buy.Label;
        screen._buttonUnlockCharacters[slot] = buy.Animated();
        screen._characterUnlocks[slot] = new CharacterUnlock(buy.Button, cover, buy.Button);
        screen._unlockFills[slot] = fill;
    }

    private static UiNode BoostLine(UpgradeUIState screen, UiNode parent)
    {
        var line = parent.Add(ScreenLook.Panel("BoostLine", ScreenLook.PanelDarkColor, 40f).Band(Anchor.Top, BoostTop, BoostHeight, 170f, 170f));
        screen._textStatBoostDamage = line.Add(Widgets.Label("BoostDamage", "", 48, ScreenLook.TextColor, FontWeight.Bold).Place(Anchor.Left, 40f, 0f, 300f, 80f).WithPivot(0f, 0.5f));
        screen._textStatBoostHealth = line.Add(Widgets.Label("BoostHealth", "", 48, ScreenLook.TextColor, FontWeight.Bold).Place(Anchor.Left, 340f, 0f, 260f, 80f).WithPivot(0f, 0.5f));
        var info = line.Add(Widgets.Button("BoostInformation", ScreenLook.CircleSprite, color: ScreenLook.OutlineColor).Place(Anchor.Right, -14f, 0f, 70f, 70f));
        info.Add(Widgets.Image("BoostInformationFill", ScreenLook.CircleSprite, ScreenLook.Hex("#3D8EF0")).Stretch(5f, 5f, 5f, 5f)).PassThrough();
        info.Add(Widgets.Label("BoostInformationMark", "i", 46, ScreenLook.TextColor, FontWeight.Bold).Stretch()).PassThrough();
        screen._buttonInformationBoost = new ButtonAnimation(info);
        return line;
    }

    private static UiNode Upgrades(UpgradeUIState screen, UiNode parent)
    {
        var row = parent.Add(Widgets.Row("Upgrades", 20f).Band(Anchor.Top, UpgradesTop, UpgradesHeight, 30f, 30f));
        (screen._buttonUpgradeFoodProduction, screen._textCurrentFoodProduction, screen._textCoinUpgradeFoodProduction, screen._noticeUpgradeFoodFaster) =
            Upgrade(row, "Food", "Food Production", "Meat");
        (screen._buttonUpgradeCastleHealth, screen._textCurrentCastleHealth, screen._textCoinUpgradeCastleHealth, screen._noticeUpgradeHealthFaster) =
            Upgrade(row, "Castle", "Castle Health", "Heart");
        return row;
    }

    private static (DragAndDrop Button, UiLabel Value, UiLabel Price, UiNode Hint) Upgrade(UiNode row, string name, string title, string icon)
    {
        var panel = row.Add(ScreenLook.Panel(name + "Panel", ScreenLook.PanelColor).Flex(1f));
        panel.Add(Widgets.Image(name + "PanelIcon", icon).Place(Anchor.TopLeft, 28f, 24f, 110f, 110f)).PassThrough();
        var heading = panel.Add(Widgets.Label(name + "Title", title, 38, ScreenLook.TitleColor, FontWeight.Bold).Band(Anchor.Top, 26f, 50f, 150f, 20f));
        heading.HorizontalAlign = HorizontalAlign.Left;
        var value = panel.Add(Widgets.Label(name + "Value", "", 60, ScreenLook.TextColor, FontWeight.Bold).Band(Anchor.Top, 76f, 70f, 150f, 20f));
        value.HorizontalAlign = HorizontalAlign.Left;

        var button = new PillButton(panel.Add(Widgets.Button("Upgrade" + name, ScreenLook.RoundedSprite, color: ScreenLook.OutlineColor)
            .Band(Anchor.Bottom, -24f, 120f, 26f, 26f)), EvolveColor, 34f, 54f, UnaffordableFace);
        var price = button.Label;
        var animation = button.Animated();
        var hint = Hint(panel, name + "HoldHint", HoldHintText, Anchor.Bottom, -160f, 480f);
        return (new DragAndDrop(animation), value, price, hint);
    }

    // A speech bubble over a control; hidden until the screen shows it.
    private static UiNode Hint(UiNode parent, string name, string text, Anchor anchor, float y, float width)
    {
        var bubble = parent.Add(Widgets.Node(name).Place(anchor, 0f, y, width, 84f).Hidden());
        bubble.Add(ScreenLook.Panel(name + "Bubble", HintColor, 30f).Stretch()).PassThrough();
        var tail = bubble.Add(Widgets.Image(name + "Tail", "triangle", HintColor).Place(Anchor.Bottom, 0f, 22f, 44f, 30f));
        tail.Rotation = 180f;
        tail.PassThrough();
        var label = bubble.Add(Widgets.Label(name + "Text", text, 38, HintText, FontWeight.Bold).Stretch(14f, 0f, 14f, 0f));
        label.PassThrough();
        bubble.PassThrough();
        return bubble;
    }
}
