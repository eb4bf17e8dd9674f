using Brenmor.Engine.Storage;
using Brenmor.Tests.Config;

namespace Brenmor.Tests.Screens.Event;

/// <summary>A player at timeline 1, where the event is offered, and the steps into and through the event popup.</summary>
internal static class EventScreens
{
    /// <summary>Past the tutorial, at timeline 1, with no-ads owned (so leaving a result goes home without an advert).</summary>
    public static InMemoryPreferenceStore AtTimeline1() => BattleScreens.Veteran(d =>
    {
        d.CurrentTimeline = 1;
        d.NoAds = true;
    });

    public static GameHarness StartAtTimeline1(Action<GameHarness>? arrange = null)
    {
        var h = GameHarness.Start(AtTimeline1());
        // The travel to timeline 1 starts the event's clock.
        h.Data.UnlockEvent();
        arrange?.Invoke(h);
        return h.StepSeconds(0.5);
    }

    public static PopupEvent Event(this GameHarness h) => h.UIManager.PopupEvent;

    /// <summary>Draws that fill the board with nicknames 0..19 in order and swap nobody, for <paramref name="steps"/> steps.</summary>
    public static ScriptedRandom QuietBoard(int steps) =>
        new(picks: [.. Enumerable.Repeat(0, 20), .. Enumerable.Repeat(0, 2 * steps)]);

    /// <summary>Taps the home screen's event button and waits out the fade.</summary>
    public static GameHarness OpenEvent(this GameHarness h)
    {
        h.Tap("ButtonEvent");
        return h.StepSeconds(0.8);
    }

    /// <summary>Taps fight and lets the battle begin.</summary>
    public static GameHarness Fight(this GameHarness h)
    {
        h.Tap(PopupEventRankingTab.PlayBattleName);
        return h.StepSeconds(0.5);
    }

    /// <summary>Loses the running event battle with <paramref name="coins"/> collected, then leaves the result for the event.</summary>
    public static GameHarness LoseAndLeave(this GameHarness h, float coins)
    {
        h.Data.CoinCollectOnBattle = coins;
        h.Data.TotalUnitFirstCalled = 1;
        h.Scene.References.GameInstance.DoneBattle(BattleResult.Defeat);
        h.StepSeconds(2.2);
        h.StepSeconds(PopupVictoryDefeat.BackHomeDelay + 0.5);
        h.Tap("BackHome");
        return h.StepSeconds(1.2);
    }
}
