namespace Brenmor.Desktop.Tour;

/// <summary>
/// The tour's launch pictures: the privacy panel, the advert consent and the loading bar first, then, from the home screen, the settings
/// in the lobby and in a battle, the rating popup and its thanks, and the new-feature popup's two boxes.
/// </summary>
public static class TourScriptLaunch
{
    /// <summary>True while the loading overlay covers the game.</summary>
    public static bool Loading(GameScene scene) => scene.Ui.Find("LoadingGame") is { ActiveInHierarchy: true };

    // Seconds from the tap on Accept to the consent picture and to the loading picture (the bar a little over half full).
    private const double ConsentPicture = 0.75;
    private const double LoadingPicture = 3.2;

    /// <summary>
    /// The tour's first pictures, as a first launch meets them: the terms alone, then, once they are accepted, the
    /// advert consent alone, answered with a tap on Agree, then the loading bar.
    /// </summary>
    public static IReadOnlyList<TourStep> Opening(GameScene scene) =>
    [
        new("00-privacy", t => t.UntilShown("AcceptTermsOfService").Seconds(0.6)),
        new("00b-consent", t => t.Tap("AcceptTermsOfService").Seconds(ConsentPicture).UntilShown("ConsentAgree")),
        new("01-loading", t => t.Tap("ConsentAgree").Seconds(LoadingPicture - ConsentPicture)),
    ];

    public static IReadOnlyList<TourStep> Steps(GameScene scene)
    {
        var data = scene.DataManager;
        var manager = scene.References.UIManagerInstance;
        return
        [
            new("30-settings-lobby", t => t.Until("home", () => !Loading(scene) && data.BattleState == BattleState.Lobby).Seconds(0.5)
                .Tap("Setting").Seconds(0.5).Tap("ToggleMusic").Seconds(0.4)),
            new("31-rating", t => t.Tap("RateUs").Seconds(0.6)),
            new("32-rating-thanks", t => t.Tap("RateStar3").Seconds(0.6)),
            new("33-new-feature", t => t.Tap("RateThankOk").Seconds(0.4).Tap("SettingClose").Seconds(0.4)
                .Do(() => manager.PopupNewFeature.UnlockFeature(FeatureUnlock.Battle4)).Seconds(0.6)),
            new("34-new-feature-second", t => t.Seconds(BoxFeatureUnlock.ClipSeconds + 0.4)),
            new("35-settings-battle", t => t.Seconds(BoxFeatureUnlock.ClipSeconds).Tap(PopupNewFeature.ConfirmName).Seconds(0.4)
                .Tap("Play").Until("the battle", () => data.BattleState == BattleState.Begin).Seconds(2)
                // The toolbar's gear shows only after four battles; the popup is the same either way.
                .Do(() =>
                {
                    Cheating.PauseGame(true);
                    manager.PopupSetting.OpenPopup();
                }).Seconds(0.5)),
        ];
    }
}
