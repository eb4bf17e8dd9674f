using Brenmor.Engine.Tweens;
using System.Numerics;
using Brenmor.Engine.Ui;

namespace Brenmor;

/// <summary>
/// The settings popup's nodes: a panel with the three switch rows (icon, name, track and knob), the rating and link
/// buttons, then the lobby's two offers or, in a battle, "End battle".
/// </summary>
public static class PopupSettingView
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
    public const float TrackWidth = 230f;
    public const float TrackHeight = 104f;
    public const float KnobSize = 84f;
    /// <summary>How far the knob sits from the track's middle at either end.</summary>
    public const float KnobTravel = (TrackWidth - KnobSize) / 2f - 12f;

    private static readonly Color4 TrackColor = ScreenLook.Hex("#101826");
    private static readonly Color4 RowColor = ScreenLook.PanelDarkColor;
    private static readonly Color4 OfferColor = ScreenLook.Hex("#B05BF0");

    public static void Build(PopupSetting popup)
    {
        var holder = Widgets.Popup(nameof(PopupSetting));
        holder.Active = false;
        var panel = holder.Add(ScreenLook.Panel("SettingPanel", ScreenLook.PanelColor).Place(Anchor.Center, 0f, 0f, PanelWidth, PanelHeight)
            .CatchTaps());
        panel.Add(Widgets.Label("SettingTitle", Title, 80, ScreenLook.TitleColor, FontWeight.Bold).Band(Anchor.Top, 40f, 110f)).PassThrough();
        popup._buttonClosePopup = LaunchLook.Close(panel, "SettingClose", () => { });

        (popup._buttonToggleSound, popup._soundSwitchIcon) = Row(panel, "Sound", SoundLabel, "setting-sound", 190f);
        (popup._buttonToggleMusic, popup._musicSwitchIcon) = Row(panel, "Music", MusicLabel, "setting-music", 340f);
        (popup._buttonToggleVibration, popup._vibrationSwitchIcon) = Row(panel, "Vibration", VibrationLabel, "setting-vibration", 490f);
        var on = new Vector2(KnobTravel, 0f);
        var off = new Vector2(-KnobTravel, 0f);
        (popup._markSoundOn, popup._markSoundOff) = (on, off);
        (popup._markMusicOn, popup._markMusicOff) = (on, off);
        (popup._markVibrationOn, popup._markVibrationOff) = (on, off);

        popup._buttonRateUs = LaunchLook.Wide(panel, "RateUs", RateLabel, ScreenLook.GoldColor, 680f, Anchor.Top, 140f, 64);
        popup._buttonPrivacyPolicy = LaunchLook.Wide(panel, "PrivacyPolicy", PrivacyLabel, LaunchLook.LinkColor, 850f, Anchor.Top, 110f, 40,
            width: 390f, x: -205f);
        popup._buttonTermsOfService = LaunchLook.Wide(panel, "TermsOfService", TermsLabel, LaunchLook.LinkColor, 850f, Anchor.Top, 110f, 40,
            width: 390f, x: 205f);

        popup._packHolder = panel.Add(Widgets.Node("SettingOffers").Band(Anchor.Top, 1010f, 400f, 60f, 60f));
        popup._packHolder.Add(Widgets.Label("SettingOffersTitle", OffersTitle, 52, LaunchLook.MutedText, FontWeight.Bold)
            .Band(Anchor.Top, 0f, 80f)).PassThrough();
        popup._packNoAds = new PackPurchaseInline(LaunchLook.Wide(popup._packHolder, "SettingNoAds", PackPurchaseInline.NoAdsText, OfferColor, 110f, Anchor.Top,
            150f, 52, width: 370f, x: -200f), PopupPurchasePack.PurchasePopupType.NoAds, popup._dataManager);
        popup._packBoostSpeed = new PackPurchaseInline(LaunchLook.Wide(popup._packHolder, "SettingBoostSpeed", PackPurchaseInline.BoostSpeedText, OfferColor, 110f,
            Anchor.Top, 150f, 52, width: 370f, x: 200f), PopupPurchasePack.PurchasePopupType.BoostSpeed, popup._dataManager);

        popup._objectOnBattle = panel.Add(Widgets.Node("SettingOnBattle").Band(Anchor.Top, 1040f, 300f, 60f, 60f).Hidden());
        popup._buttonEndBattle = LaunchLook.Wide(popup._objectOnBattle, "EndBattle", EndBattleLabel, LaunchLook.WarningColor, 60f, Anchor.Top,
            150f, 64);

        popup._holder = holder;
        popup._uiAnimOpenPopup = new UIAnimationSector(panel, 0.25f, 0.2f, UIAnimation.PunchScale(panel));
    }

    private static (ButtonAnimation, UiImage) Row(UiNode panel, string name, string label, string icon, float y)
    {
        var row = panel.Add(ScreenLook.Panel(name + "Row", RowColor, 30f).Band(Anchor.Top, y, 130f, 60f, 60f));
        row.Add(Widgets.Image(name + "Icon", icon).Place(Anchor.Left, 36f, 0f, 96f, 96f)).PassThrough();
        var text = row.Add(Widgets.Label(name + "Label", label, 58, ScreenLook.TextColor, FontWeight.Bold).Stretch(160f, 0f, TrackWidth + 60f, 0f));
        text.HorizontalAlign = HorizontalAlign.Left;
        text.PassThrough();
        var track = row.Add(Widgets.Button("Toggle" + name, ScreenLook.RoundedSprite, color: TrackColor)
            .Place(Anchor.Right, -30f, 0f, TrackWidth, TrackHeight));
        track.Sliced = true;
        track.SliceSize = TrackHeight / 2f;
        var knob = track.Add(Widgets.Image(name + "Knob", ScreenLook.CircleSprite).Place(Anchor.Center, KnobTravel, 0f, KnobSize, KnobSize));
        knob.PassThrough();
        return (new ButtonAnimation(track), knob);
    }
}
