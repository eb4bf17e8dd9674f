namespace Brenmor.Desktop.Tour;

/// <summary>
/// The daily pieces: the mission strip counting, reached and claimed, the login calendar before and after today's
/// claim, a supply plane crossing a battle with its claim popup and its claimed coins flying in, and the dormant online
/// gift as the developer console shows it. The finished battles that open them are counted straight into the state, as a
/// walk through six battles would take minutes.
/// </summary>
public static class TourScriptDaily
{
    public static IReadOnlyList<TourStep> Steps(GameScene scene)
    {
        var data = scene.DataManager;
        var signals = scene.Constant;
        var ui = scene.References.UIManagerInstance;
        var home = (BattleUIState)ui.StateReferences.Battle;
        var board = ui.MissionBoard!;
        void OpenDailyPieces()
        {
            while (data.GetBattleBeginner() < LoginCalendar.UnlockBattles) data.UpdateBattleBeginner();
            home.Reload();
        }
        void Earn(float coins) => signals.EventOnEarnCoin.Invoke(coins);
        return
        [
            new("20-mission-strip", t => t.Until("home", () => data.BattleState == BattleState.Lobby).Do(OpenDailyPieces).Seconds(0.5)
                .Do(() => Earn(60f)).Seconds(0.5)),
            new("21-mission-reached", t => t.Do(() => Earn(board.Target - board.Progress)).Seconds(0.8)),
            new("22-mission-claimed", t => t.Tap("ClaimMission").Seconds(0.7)),
            new("23-login-calendar", t => t.Seconds(1.5).Tap(PopupLoginDay.EntryButton).Seconds(0.6)),
            new("24-login-claimed", t => t.Tap("ClaimLoginDay").Seconds(0.8)),
            // Past the tutorial's forced upgrade tab, then a battle; the plane's wait runs on the wall clock, which the
            // tour's frames outrun, so the plane is sent at once and shown well into its flight.
            new("25-air-drop-plane", t => t.Seconds(1.5).Tap("CloseLoginDay").Seconds(0.5).Tap("TabUpgradeButton").Seconds(0.5)
                .Tap("TabHomeButton").Seconds(0.5).Tap("Play").Seconds(2).Do(() => ui.AirDrop!.PlayAirDrop()).Seconds(11)),
            new("26-air-drop-popup", t => t.Tap("AirPlane").Seconds(0.6)),
            // Claimed with a ticket: the coins fly to the purse brought in over the battle's counter.
            new("27-air-drop-coins-flying", t => t.Do(() => data.PurchaseTicket(1)).Tap("ClaimAirDrop").Seconds(1.15)),
        ];
    }

    /// <summary>The online gift: nothing in play opens it, so the console's command does, and its first mark is claimed.</summary>
    public static IReadOnlyList<TourStep> OnlineGift(GameScene scene) =>
    [
        new("28-online-gift", t => t.Do(() =>
        {
            var console = scene.Cheating;
            console.OpenCheating();
            console.ProcessingCommand("openonlinegift");
            console.CloseCheating();
        }).Seconds(0.8)),
        new("29-online-gift-claimed", t => t.Tap("ClaimOnlineGift").Seconds(1.2)),
    ];
}
