namespace Brenmor.Desktop.Tour;

/// <summary>
/// The tour's launch pictures: the privacy panel and the loading bar first, then, from the home screen, the settings
/// in the lobby and in a battle, the rating popup and its thanks, and the new-feature popup's two boxes.
/// </summary>
public static class TourScriptLaunch
{
    /// <summary>True while the loading overlay covers the game.</summary>
    public static bool Loading(GameScene scene) => scene.Ui.Find("LoadingGame") is { ActiveInHierarchy: true };

    /// <summary>The tour's first two pictures: a first launch asks for the terms, then loads.</summary>
    public static IReadOnlyList<TourStep> Opening(GameScene scene) =>
    [
        new("00-privacy", t => t.UntilShown("AcceptTermsOfService").Seconds(0.6)),
        new("01-loading", t => t.Tap("AcceptTermsOfService").Seconds(3.2)),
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
