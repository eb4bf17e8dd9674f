using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor;

/// <summary>
/// The summon screen's nodes, top to bottom: the blue-point pill and the boost line with its (i) button, the three
/// tab buttons, the tab area (card or hero page), and the skill strip (three slots, owned tiles, two summon buttons).
/// </summary>
public static class GachaView
{
    public const float InfoY = 200f;
    public const float TabsY = 316f;
    public const float TabHeight = 124f;
    public const float TabWidth = 336f;
    public const float AreaTop = 456f;
    public const float StripY = 1452f;
    public const float StripHeight = 396f;
    public const float SlotSize = 116f;
    public static readonly Color4 HighlightColor = ScreenLook.Hex("#F5A623");
    public static readonly Color4 LockedTabColor = ScreenLook.Hex("#3A4356");
    public static readonly Color4 SummonButtonColor = ScreenLook.Hex("#3D8EF0");

    public static void Build(GachaUIState screen, UiNode view, ScreenContext context)
    {
        view.Add(Widgets.Box("GachaBackdrop", ScreenLook.BackdropColor).Stretch()).CatchTaps();
        BuildInfo(screen, view, context);
        BuildTabs(screen, view);
        var area = view.Add(Widgets.Node("TabArea").Band(Anchor.Top, AreaTop, StripY - 12f - AreaTop));
        screen._subStateCard = GachaCardTab.Create(area, context);
        screen._subStateHero = GachaHeroTab.Create(area, context);
        foreach (var tab in new[] { screen._subStateCard, screen._subStateHero })
            if (tab.View is not null) tab.View.Active = false;
        BuildSkillStrip(screen, view, context);
    }

    private static void BuildInfo(GachaUIState screen, UiNode view, ScreenContext context)
    {
        var blue = view.Add(ScreenLook.Panel("BluePointPill", ScreenLook.PanelDarkColor, 46f).Place(Anchor.TopLeft, 24f, InfoY, 280f, 100f));
        screen._textBluePoint = blue.Add(Widgets.Label("BluePoint", "", 52f, ScreenLook.TextColor, FontWeight.Bold).Stretch(16f, 0f, 16f, 0f));

        var boost = view.Add(ScreenLook.Panel("BoostPill", ScreenLook.PanelDarkColor, 46f).Place(Anchor.TopRight, -24f, InfoY, 720f, 100f));
        var row = boost.Add(Widgets.Row("BoostRow", 12f, new UiPadding(20f, 0f, 0f, 0f)).Stretch(0f, 0f, 110f, 0f));
        screen._textStatBoostDamage = row.Add(Widgets.Label("StatBoostDamage", "", 52f, ScreenLook.TextColor, FontWeight.Bold).Flex(1f));
        screen._textStatBoostHealth = row.Add(Widgets.Label("StatBoostHealth", "", 52f, ScreenLook.TextColor, FontWeight.Bold).Flex(1f));
        var info = boost.Add(Widgets.Button("ButtonOpenStatInfo", ScreenLook.CircleSprite, color: ScreenLook.OutlineColor)
            .Place(Anchor.Right, -14f, 0f, 84f, 84f));
        info.Add(Widgets.Image("StatInfoFill", ScreenLook.CircleSprite, SummonButtonColor).Stretch(5f, 5f, 5f, 5f)).PassThrough();
        info.Add(Widgets.Label("StatInfoMark", "i", 54f, ScreenLook.TextColor, FontWeight.Bold).Stretch()).PassThrough();
        screen._popupTotalBoost = PopupTotalBoost.Create(context);
        screen._buttonOpenStatInfo = new ButtonAnimation(info, screen._popupTotalBoost.OpenPopup);
    }

    private static void BuildTabs(GachaUIState screen, UiNode view)
    {
        screen._activeButtonTab = new UiNode[3];
        screen._lockButtonTab = new UiNode[3];
        screen._notice = new UiNode[3];
        screen._buttonTabCard = Tab(screen, view, GachaUIState.TabCard, "ButtonTabCard", "Cards", screen.ChangeToCardTab);
        // The skill tab answers no tap: it stays locked.
        screen._buttonTabSkill = Tab(screen, view, GachaUIState.TabSkill, "ButtonTabSkill", "Skills", null);
        screen._buttonTabHero = Tab(screen, view, GachaUIState.TabHero, "ButtonTabHero", "Hero", screen.ChangeToHeroTab);
    }

    private static ButtonAnimation Tab(GachaUIState screen, UiNode view, int index, string name, string caption, Action? onClick)
    {
        var x = (index - 1) * (TabWidth + 12f);
        var button = view.Add(Widgets.Button(name, ScreenLook.RoundedSprite, color: ScreenLook.OutlineColor).Place(Anchor.Top, x, TabsY, TabWidth, TabHeight));
        button.Sliced = true;
        button.SliceSize = 40f;
        button.Add(Widgets.Panel(name + "Fill", ScreenLook.RoundedSprite, ScreenLook.PanelColor, 34f).Stretch(6f, 6f, 6f, 6f)).PassThrough();
        screen._activeButtonTab[index] = button.Add(Widgets.Panel(name + "Active", ScreenLook.RoundedSprite, HighlightColor, 34f)
            .Stretch(6f, 6f, 6f, 6f)).PassThrough();
        button.Add(Widgets.Label(name + "Caption", caption, 54f, ScreenLook.TextColor, FontWeight.Bold).Stretch(0f, 0f, 0f, 0f)).PassThrough();
        var lockMark = button.Add(Widgets.Node(name + "Lock").Stretch(6f, 6f, 6f, 6f).PassThrough());
        lockMark.Add(Widgets.Panel(name + "LockShade", ScreenLook.RoundedSprite, LockedTabColor.WithAlpha(0.72f), 34f).Stretch()).PassThrough();
        lockMark.Add(Widgets.Image(name + "LockIcon", "Lock").Place(Anchor.Right, -16f, 0f, 76f, 76f)).PassThrough();
        screen._lockButtonTab[index] = lockMark;
        screen._notice[index] = button.Add(ScreenLook.NoticeDot(name + "Notice").Place(Anchor.TopRight, 10f, -10f, 44f, 44f).Hidden()).PassThrough();
        return new ButtonAnimation(button, onClick);
    }

    private static void BuildSkillStrip(GachaUIState screen, UiNode view, ScreenContext context)
    {
        var strip = view.Add(ScreenLook.Panel("SkillStrip", ScreenLook.PanelDarkColor).Place(Anchor.Top, 0f, StripY, 1032f, StripHeight));
        strip.RaycastTarget = true;
        strip.Add(Widgets.Label("SkillStripTitle", "Skills", 44f, ScreenLook.TitleColor, FontWeight.Bold)
            .Place(Anchor.TopLeft, 30f, 12f, 300f, 52f)).HorizontalAlign = HorizontalAlign.Left;

        screen._slotSkills = new UiImage[GachaUIState.SkillSlots];
        screen._textSlotSkills = new UiLabel[GachaUIState.SkillSlots];
        screen._lockSlotSkills = new UiNode[GachaUIState.SkillSlots];
        screen._slotSkillButton = new ButtonAnimation[GachaUIState.SkillSlots];
        for (var i = 0; i < GachaUIState.SkillSlots; i++) Slot(screen, strip, i);

        screen._contentSkillHolder = strip.Add(Widgets.Row("SkillTiles", 14f).Place(Anchor.BottomLeft, 30f, -12f, 620f, SkillBox.Size));

        (screen._gachaSkillOneTime, screen._textSummonSkillPriceOneTime) = SkillSummonButton(strip, "ButtonSummonSkillOne", "x1",
            GachaUIState.SkillSummonOnePrice, 96f, screen.SummonSkillOneTime);
        (screen._gachaSkillTenTime, screen._textSummonSkillPriceTenTime) = SkillSummonButton(strip, "ButtonSummonSkillTen", "x10",
            GachaUIState.SkillSummonTenPrice, 236f, screen.SummonSkillTenTime);
        screen._updateSkillPopup = UpdateSkill.Create(context);
    }

    private static (ButtonAnimation, UiLabel) SkillSummonButton(UiNode strip, string name, string caption, float price, float y, Action onClick)
    {
        var result = SummonButton(strip, name, "Summon " + caption, "<sprite name=\"Blue\"> " + Constant.ConvertNumber(price), SummonButtonColor,
            onClick, 300f, 124f);
        result.Button.Button.Place(Anchor.TopRight, -30f, y, 300f, 124f);
        return result;
    }

    private static void Slot(GachaUIState screen, UiNode strip, int index)
    {
        var name = "SkillSlot" + index;
        var button = strip.Add(Widgets.Button(name, ScreenLook.RoundedSprite, color: ScreenLook.OutlineColor)
            .Place(Anchor.TopLeft, 30f + index * (SlotSize + 86f), 64f, SlotSize, SlotSize));
        button.Sliced = true;
        button.SliceSize = 30f;
        button.Add(Widgets.Panel(name + "Fill", ScreenLook.RoundedSprite, ScreenLook.PanelColor, 24f).Stretch(6f, 6f, 6f, 6f)).PassThrough();
        var icon = button.Add(Widgets.Image(name + "Icon", "fallback").Stretch(14f, 14f, 14f, 14f).Hidden());
        icon.PreserveAspect = true;
        icon.PassThrough();
        screen._slotSkills[index] = icon;
        screen._lockSlotSkills[index] = button.Add(Widgets.Image(name + "Lock", "Lock").Place(Anchor.Center, 0f, 0f, 70f, 70f).Hidden()).PassThrough();
        var label = button.Add(Widgets.Label(name + "Text", "", 32f, ScreenLook.TextColor, FontWeight.Bold).Band(Anchor.Bottom, 44f, 40f, -40f, -40f));
        label.PassThrough();
        screen._textSlotSkills[index] = label;
        var slot = index;
        screen._slotSkillButton[index] = new ButtonAnimation(button, () => screen.OpenSlotSkill(slot));
    }

    /// <summary>A summon button with its caption over its price; it greys while the price cannot be paid.</summary>
    public static (ButtonAnimation Button, UiLabel Price) SummonButton(UiNode parent, string name, string caption, string price,
        Color4 color, Action onClick, float width, float height)
    {
        var button = parent.Add(Widgets.Button(name, ScreenLook.RoundedSprite, color: ScreenLook.OutlineColor).Sized(width, height));
        button.Sliced = true;
        button.SliceSize = 36f;
        button.Add(Widgets.Panel(name + "Fill", ScreenLook.RoundedSprite, color, 30f).Stretch(6f, 6f, 6f, 6f)).PassThrough();
        var disabled = button.Add(Widgets.Panel(name + "Disabled", ScreenLook.RoundedSprite, LockedTabColor, 30f).Stretch(6f, 6f, 6f, 6f).Hidden());
        disabled.PassThrough();
        button.Add(Widgets.Panel(name + "Shine", ScreenLook.RoundedSprite, Color4.White.WithAlpha(0.2f), 20f).Band(Anchor.Top, 12f, 26f, 24f, 24f))
            .PassThrough();
        var size = height * 0.32f;
        button.Add(Widgets.Label(name + "Caption", caption, size, ScreenLook.TextColor, FontWeight.Bold).Band(Anchor.Top, height * 0.1f, height * 0.42f))
            .PassThrough();
        var priceLabel = button.Add(Widgets.Label(name + "Price", price, size, ScreenLook.TextColor, FontWeight.Bold)
            .Band(Anchor.Bottom, -height * 0.1f, height * 0.42f));
        priceLabel.PassThrough();
        var animation = new ButtonAnimation(button, onClick) { _typeVisualAbleUpgrade = TypeVisualAbleUpgrade.Button, _disableButton = disabled };
        return (animation, priceLabel);
    }

    /// <summary>A hidden popup whose panel has a close button and whose dim background also closes it when tapped.</summary>
    public static (UiPopup Popup, UiButton Background, UiImage Panel, ButtonAnimation Close) ClosablePopup(string name, Action onClose,
        float width, float height)
    {
        var popup = Widgets.Popup(name);
        popup.Active = false;
        var background = popup.Add(Widgets.Button(name + "Background", null, onClose).Stretch());
        var panel = popup.Add(ScreenLook.Panel(name + "Panel", ScreenLook.PanelColor).Place(Anchor.Center, 0f, 0f, width, height));
        panel.RaycastTarget = true;
        return (popup, background, panel, ScreenLook.CloseButton(panel, onClose));
    }

    /// <summary>A price's look: the button greys and the label turns red while it cannot be paid (a tap still answers).</summary>
    public static void ShowPrice(ButtonAnimation button, UiLabel price, bool affordable)
    {
        button.AbleClick(affordable);
        price.Color = affordable ? SceneReferences.Constant.EnoughCoinTextColor : SceneReferences.Constant.NotEnoughCoinTextColor;
    }
}
