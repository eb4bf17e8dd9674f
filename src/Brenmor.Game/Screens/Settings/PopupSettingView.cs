/*
 * Builds the node tree of the settings popup once, in the constructor, and exposes the parts that
 * PopupSetting binds and moves. Positions come from the constants: a title band at the top of the
 * panel, then a column that stacks fixed-height sections with explicit gaps. Row, Offer and Wide
 * make the repeated pieces. Nothing here reacts to a tap or reads a stored switch; knobs,
 * visibility of the foot and button actions are set by PopupSetting afterwards.
 */
using System.Numerics;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Settings;

/// <summary>
/// The settings popup's nodes, top to bottom in one column: the three switch rows (icon, name, track and knob), the
/// rating button, the two links side by side, then the lobby's two offers or, in a battle, "End battle".
/// </summary>
public sealed class PopupSettingView
{
    public const string Title = "Settings";
    public const string SoundLabel = "Sound";
    public const string MusicLabel = "Music";
    public const string VibrationLabel = "Vibration";
    public const string RateLabel = "Rate Us";
    public const string PrivacyLabel = "Privacy Policy";
    public const string TermsLabel = "Terms of Service";
    public const string EndBattleLabel = "End battle";
    public const string OffersTitle = "Offers";
    public const float PanelWidth = 900f;
    public const float PanelHeight = 1340f;
    /// <summary>
    /// With an 84 wide knob this gives KnobTravel = (230 - 84) / 2 - 12 = 61. The knob's edge then
    /// reaches 61 + 42 = 103 of the track's half width of 115, which leaves 12 clear at either end.
    /// </summary>
    public const float TrackWidth = 230f;
    public const float TrackHeight = 104f;
    public const float KnobSize = 84f;
    /// <summary>How far the knob sits from the track's middle at either end.</summary>
    public const float KnobTravel = (TrackWidth - KnobSize) / 2f - 12f;

    private const float TitleTop = 40f;
    private const float TitleHeight = 110f;
    /// <summary>
    /// The title band ends at 40 + 110 = 150, so the column starts 40 below it. Raise this together
    /// with TitleTop or TitleHeight.
    /// </summary>
    private const float StackTop = 190f;
    private const float StackWidth = PanelWidth - 2f * Theme.PanelMargin;
    private const float RowHeight = 130f;
    private const float WideWidth = 640f;
    private const float RateHeight = 140f;
    private const float LinkTextSize = 40f;
    private const float OfferTextSize = 52f;
    private const float LinkWidth = 390f;
    private const float LinkHeight = 110f;
    private const float OfferWidth = 370f;
    private const float OfferHeight = 150f;
    private const float OfferGap = 30f;
    private const float OfferIconLeft = 18f;
    private const float OfferIconSize = 96f;
    private const float OfferTextLeft = 120f;
    private const float OfferTextRight = 18f;
    private const float OfferTextSmallest = 34f;
    private const float OffersTitleHeight = 80f;
    private const float OffersTitleGap = 30f;
    /// <summary>
    /// Height of the foot, used for both the offers and the battle node, so the column measures the
    /// same whichever one shows.
    /// </summary>
    private const float OffersHeight = 400f;
    // Gaps between the column's sections, from the switches down.
    private const float RateGap = 60f;
    private const float LinksGap = 30f;
    private const float FootGap = 50f;
    private const float EndBattleTop = 90f;

    public PopupSettingView(DataManager data)
    {
        Holder = Widgets.Popup(nameof(PopupSetting));
        // Starts inactive; PopupSetting shows it through the popup stack.
        Holder.Active = false;
        var panel = Holder.Add(ScreenLook.Panel("SettingPanel", Theme.Panel).Place(Anchor.Center, 0f, 0f, PanelWidth, PanelHeight).CatchTaps());
        panel.Add(Widgets.Label("SettingTitle", Title, Theme.TitleSize, Theme.Title, FontWeight.Bold).Band(Anchor.Top, TitleTop, TitleHeight))
            .PassThrough();
        // The action is empty because PopupSetting binds ClosePopup to this button when it wakes.
        Close = ScreenLook.CloseButton(panel, () => { }, "SettingClose");

        var stack = panel.Add(Widgets.Column("SettingStack", crossAlign: LayoutAlign.Center).Stretch(0f, StackTop, 0f, 0f));
        // The height counts three rows and the two gaps between them. A further switch needs both
        // counts raised, or it runs into the sections below.
        var switches = stack.Add(Widgets.Column("SettingSwitches", Theme.RowGap).Sized(StackWidth, 3f * RowHeight + 2f * Theme.RowGap));
        (ToggleSound, SoundKnob) = Row(switches, "Sound", SoundLabel, "setting-sound");
        (ToggleMusic, MusicKnob) = Row(switches, "Music", MusicLabel, "setting-music");
        (ToggleVibration, VibrationKnob) = Row(switches, "Vibration", VibrationLabel, "setting-vibration");

        Stack.Gap(stack, RateGap);
        RateUs = Wide(stack, "RateUs", RateLabel, Theme.Gold, Theme.ButtonTextSize, WideWidth, RateHeight);
        Stack.Gap(stack, LinksGap);
        // Sized to exactly two links and the gap between them, so that the column centres the pair
        // as one block.
        var links = stack.Add(Widgets.Row("SettingLinks", Theme.ButtonGap).Sized(2f * LinkWidth + Theme.ButtonGap, LinkHeight));
        PrivacyPolicy = Wide(links, "PrivacyPolicy", PrivacyLabel, Theme.Link, LinkTextSize, LinkWidth, LinkHeight);
        TermsOfService = Wide(links, "TermsOfService", TermsLabel, Theme.Link, LinkTextSize, LinkWidth, LinkHeight);
        Stack.Gap(stack, FootGap);

        // The offers and "End battle" share the column's foot; one of them shows.
        Offers = stack.Add(Widgets.Node("SettingOffers").Sized(StackWidth, OffersHeight));
        Offers.Add(Widgets.Label("SettingOffersTitle", OffersTitle, OfferTextSize, Theme.MutedText, FontWeight.Bold).Band(Anchor.Top, 0f, OffersTitleHeight))
            .PassThrough();
        // The slots start 80 + 30 = 110 below the foot's top, under the title, and span 2 * 370 +
        // 30 = 770. They end at 110 + 150 = 260, inside the foot's 400.
        var offers = Offers.Add(Widgets.Row("SettingOfferSlots", OfferGap)
            .Place(Anchor.Top, 0f, OffersTitleHeight + OffersTitleGap, 2f * OfferWidth + OfferGap, OfferHeight));
        NoAds = Offer(offers, "SettingNoAds", PackPurchaseInline.NoAdsIcon, PackPurchaseInline.NoAdsName, PopupPurchasePack.PurchasePopupType.NoAds, data);
        BoostSpeed = Offer(offers, "SettingBoostSpeed", PackPurchaseInline.BoostSpeedIcon, PackPurchaseInline.BoostSpeedName,
            PopupPurchasePack.PurchasePopupType.BoostSpeed, data);

        // Starts hidden, so the offers are what shows until OpenPopup sets both nodes from the
        // battle state.
        OnBattle = stack.Add(Widgets.Node("SettingOnBattle").Sized(StackWidth, OffersHeight).Hidden());
        EndBattle = Wide(OnBattle, "EndBattle", EndBattleLabel, Theme.Warning, Theme.ButtonTextSize, WideWidth, OfferHeight);
        // The parent is a plain node and not a column, so the size given by Wide is not enough and
        // the button is placed by hand, centred 90 below the foot's top.
        EndBattle.Button.Place(Anchor.Top, 0f, EndBattleTop, WideWidth, OfferHeight);

        // Attached last, when the panel it animates has its content.
        Opening = PopupOpening.Attach(Holder, panel);
    }

    public UiPopup Holder { get; }
    public ButtonAnimation Close { get; }
    public ButtonAnimation ToggleSound { get; }
    public ButtonAnimation ToggleMusic { get; }
    public ButtonAnimation ToggleVibration { get; }
    public UiImage SoundKnob { get; }
    public UiImage MusicKnob { get; }
    public UiImage VibrationKnob { get; }
    /// <summary>The knob's place on its track when the switch is on, and off.</summary>
    public Vector2 KnobOn { get; } = new(KnobTravel, 0f);
    /// <summary>
    /// Mirrors KnobOn: -61 against 61, measured from the middle of the track, where the knob is
    /// anchored.
    /// </summary>
    public Vector2 KnobOff { get; } = new(-KnobTravel, 0f);
    public ButtonAnimation RateUs { get; }
    public ButtonAnimation PrivacyPolicy { get; }
    public ButtonAnimation TermsOfService { get; }
    public UiNode Offers { get; }
    public PackPurchaseInline NoAds { get; }
    public PackPurchaseInline BoostSpeed { get; }
    public UiNode OnBattle { get; }
    public ButtonAnimation EndBattle { get; }
    public UIAnimationSector Opening { get; }

    /// <summary>
    /// Makes one switch row and returns the track as the button and the knob as the image to move.
    /// The name prefixes the node names, so it must differ between rows to keep them apart.
    /// </summary>
    private static (ButtonAnimation, UiImage) Row(UiNode switches, string name, string label, string icon)
    {
        var row = switches.Add(ScreenLook.Panel(name + "Row", Theme.PanelDark, 30f).Sized(StackWidth, RowHeight));
        row.Add(Widgets.Image(name + "Icon", icon).Place(Anchor.Left, 36f, 0f, 96f, 96f)).PassThrough();
        // The left inset of 160 clears the icon, which ends at 36 + 96 = 132. The right inset of
        // 230 + 60 = 290 clears the track, which takes 30 + 230 = 260.
        var text = row.Add(Widgets.Label(name + "Label", label, 58, Theme.Text, FontWeight.Bold).Stretch(160f, 0f, TrackWidth + 60f, 0f));
        text.HorizontalAlign = HorizontalAlign.Left;
        text.PassThrough();
        var track = row.Add(Widgets.Button("Toggle" + name, Theme.RoundedSprite, color: Theme.Inset)
            .Place(Anchor.Right, -30f, 0f, TrackWidth, TrackHeight));
        track.Sliced = true;
        // Slices of 104 / 2 = 52 meet at half the height, so the track's ends have no straight
        // stretch between their corners.
        track.SliceSize = TrackHeight / 2f;
        // Made at the on end whatever is stored; Reload in PopupSetting moves it before the player
        // uses it. Being a child of the track, it shares the origin that KnobOn and KnobOff are
        // measured from.
        var knob = track.Add(Widgets.Image(name + "Knob", Theme.CircleSprite).Place(Anchor.Center, KnobTravel, 0f, KnobSize, KnobSize));
        // Lets a tap on the knob reach the track below, which is the button.
        knob.PassThrough();
        return (new ButtonAnimation(track), knob);
    }

    // Each offer keeps its slot when the other is bought and hides.
    // The offer's icon stands large at the button's left, its name beside it, shrinking to fit.
    private static PackPurchaseInline Offer(UiNode slots, string name, string icon, string text, PopupPurchasePack.PurchasePopupType type, DataManager data)
    {
        var slot = slots.Add(Widgets.Node(name + "Slot").Sized(OfferWidth, OfferHeight));
        var built = ThemeButton.Build(slot, name, text, ButtonStyle.Wide(Theme.Offer, OfferTextSize)).Sized(OfferWidth, OfferHeight);
        // Fills the slot, which holds the size in the row, so hiding the button does not shift its
        // neighbour.
        built.Button.Stretch();
        // The pivot on the left edge makes the 18 count to the icon's edge and not to its middle.
        var picture = built.Button.Add(Widgets.Image(name + "Icon", icon).Place(Anchor.Left, OfferIconLeft, 0f, OfferIconSize, OfferIconSize)
            .WithPivot(0f, 0.5f));
        picture.PreserveAspect = true;
        picture.PassThrough();
        // The icon ends at 18 + 96 = 114, so the text begins 6 to the right of it.
        built.Text.Stretch(OfferTextLeft, 0f, OfferTextRight, 0f);
        // A long name shrinks from 52 down to 34 at the smallest.
        built.Text.AutoSize = true;
        built.Text.MinFontSize = OfferTextSmallest;
        return new PackPurchaseInline(built.Animated(dimWhileNotInteractable: true), type, data);
    }

    /// <summary>
    /// Serves the rating, link and end-battle buttons. Dimming matters for the two links, which
    /// PopupSetting makes non-interactable when there is no website.
    /// </summary>
    private static ButtonAnimation Wide(UiNode parent, string name, string text, Engine.Tweens.Color4 face, float fontSize, float width, float height) =>
        ThemeButton.Build(parent, name, text, ButtonStyle.Wide(face, fontSize)).Sized(width, height).Animated(dimWhileNotInteractable: true);
}
