using Brenmor.Engine.Ui;

namespace Brenmor.Desktop.Tour;

/// <summary>
/// The upgrade screen and the age popup: the tutorial's hand on the upgrade tab and the food upgrade, the hold hint
/// after three taps, a later age with one unit bought, the age popup before and after an evolve, and the travel.
/// Progress is set directly where winning the battles for it would take minutes.
/// </summary>
public static class TourScriptUpgrade
{
    public static IReadOnlyList<TourStep> Steps(GameScene scene)
    {
        var data = scene.DataManager;
        var ui = scene.Ui;
        var manager = scene.References.UIManagerInstance;
        var upgrade = manager.StateReferences.Upgrade;
        // An upgrade button acts on a held press, as a finger gives it; the tour's taps are one frame long.
        TourPlan Press(TourPlan t, string name) => t
            .Do(() => ui.PointerDown(ui.Shown(name).CanvasCenter)).Frames(2)
            .Do(() => ui.PointerUp(ui.Shown(name).CanvasCenter)).Seconds(0.25);
        void SetProgress(int timeline, int age, float coins, int battles)
        {
            data.SetCurrentTimeline(timeline);
            data.SetCurrentAge(DataType.Default, age);
            data.SetBattleUnlocked(battles);
            data.SetCurrentBattle(DataType.Default, battles);
            data.SetCoin(DataType.Default, coins);
            data.SetLevelFoodProduction(DataType.Default, 0);
            data.SetLevelCastleHealth(DataType.Default, 0);
            data._dataStructure.StatUpdateEventChannel?.RaiseEvent();
            upgrade.UpdateUIVisual(0);
        }
        static void Choose(Cheating console, string label) => console.QuickCommandPage!.CurrentButtons.Single(b => b.Label == label).Choose();
        return
        [
            // The walk arrives on the home tab with no popup open; the tutorial's upgrade steps are set going again.
            new("10-tutorial-upgrade-tab", t => t.Until("home", () => data.BattleState == BattleState.Lobby && ui.FindShown("Play") is not null).Seconds(2).Do(() =>
            {
                data.ClickUpgrade = StatusTutorial.NotDone;
                data.ClickUpgradeLevel = StatusTutorial.NotDone;
                data.SetCoin(DataType.Default, Math.Max(data.GetCoin(DataType.Default), 40f));
                manager.NavigationBar.ForceClickUpgradeTab();
            }).Seconds(0.6)),
            new("11-tutorial-upgrade-food", t => t.Tap("TabUpgradeButton").Seconds(1)),
            new("12-upgrade-hold-hint", t => Press(Press(Press(t, "UpgradeFood"), "UpgradeFood"), "UpgradeFood").Seconds(0.2)),
            new("13-upgrade-later-age", t => t.Seconds(1).Do(() =>
            {
                SetProgress(0, 2, 9000f, 3);
                data.UnlockCharacterSecond(DataType.Default);
            }).Seconds(0.5)),
            new("14-age-popup", t => t.Tap("Evolve").Seconds(0.8)),
            new("15-age-evolved", t => t.Do(() => data.SetCoin(DataType.Default, 120_000f)).Seconds(0.2).Tap("AgeSummaryEvolve").Seconds(1.2)),
            new("16-age-popup-travel", t => t.Tap("AgeSummaryClose").Seconds(0.3).Do(() =>
            {
                SetProgress(0, 5, 0f, 6);
                data.Services.Store.SetInt(PreferenceKeys.AbleUpgradeTimeline, 1);
            }).Tap("Evolve").Seconds(0.8)),
            new("17-timeline-travelled", t => t.Tap("AgeSummaryEvolve").Seconds(2)
                .Do(() =>
                {
                    // The offers the travel opens are closed, as a player would, to show the popup beneath.
                    for (var i = 0; i < 3 && ui.Popups.Top is { } top && top.Name != nameof(PopupAgeSummary); i++) ui.Popups.HandleEscape();
                })
                .Seconds(0.8)),
            new("18-upgrade-new-timeline", t => t.Tap("AgeSummaryClose").Seconds(0.8)),
            // The console's quick jump to timeline 5 at the third age: the screen, entered again after the fade,
            // names that timeline's units and shows the third age's castle.
            new("19-upgrade-after-set-timeline", t => t.Do(() =>
            {
                data.SetCurrentAge(DataType.Default, 2);
                var console = scene.Cheating;
                console.OpenCheating();
                console.ShowQuickCommandTab();
                Choose(console, "Set Timeline");
                Choose(console, "Param: 5");
                console.CloseCheating();
            }).Seconds(1.5).Tap("TabHomeButton").Seconds(0.6).Tap("TabUpgradeButton").Seconds(1.2)),
        ];
    }
}
