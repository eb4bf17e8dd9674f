/*
 * Checks the strip on the home screen that shows one daily mission at a time, its claim button and
 * the chain of five missions. Missions advance through the events on Constant, which the tests
 * invoke directly instead of fighting battles. Reach invokes them until the active mission can be
 * claimed, and the claim pays its gems and starts the next mission.
 */
using Brenmor.Engine.Ui;
using Brenmor.Testing;

namespace Brenmor.Tests.Screens.Daily;

public class MissionStripTests
{
    /// <summary>
    /// Throws when the battle state is of another type, so a wrong screen shows up here and not as
    /// a null further on.
    /// </summary>
    private static MissionUI Strip(GameHarness h) => h.UIManager.StateReferences.Battle is BattleUIState home ? home.MissionUI : throw new InvalidOperationException();
    private static MissionBoard Board(GameHarness h) => h.UIManager.MissionBoard!;

    // Every signal a mission hears, until the active one is reached, then a frame for the strip to see it.
    private static void Reach(GameHarness h)
    {
        // All four signals are sent because the caller does not say which mission is active. Each
        // round adds one coin, so a target of 96 coins takes 96 rounds from zero, well inside the
        // limit of 500.
        var s = h.Scene.Constant;
        for (var i = 0; i < 500 && !Board(h).Claimable; i++)
        {
            s.EventOnEarnCoin.Invoke(1f);
            s.EventOnKillUnit.Invoke(UnitOrder.Medium);
            s.EventOnSpawnUnit.Invoke(UnitOrder.Medium);
            s.EventOnProduceFood.Invoke();
        }
        h.Step();
    }

    private static bool Shown(GameHarness h, string name) => UiTap.FindShown(h.Ui, name) is not null;

    [Fact]
    public void A_reached_mission_offers_its_claim_and_the_tap_pays_the_shown_gems_and_starts_the_next()
    {
        var store = ScreenSetup.Veteran();
        // Set before the start so that the claim step of the tutorial is still open and its
        // pointer appears.
        store.SetInt(PreferenceKeys.ClaimDailyQuest, (int)StatusTutorial.NotDone);
        var h = GameHarness.Start(store).StepSeconds(0.5);
        var strip = Strip(h);
        Assert.True(strip.Root.ActiveInHierarchy);
        Assert.Equal(("Collect coins (0/96)", "<sprite name=\"Gem\"> 20"), (h.Node<UiLabel>("MissionName").Text, h.Node<UiLabel>("MissionReward").Text));
        Assert.False(Shown(h, "ClaimMission"));

        h.Scene.Constant.EventOnEarnCoin.Invoke(60f);
        h.Step();
        Assert.Equal("Collect coins (60/96)", h.Node<UiLabel>("MissionName").Text);
        Assert.False(Shown(h, "ClaimMission"));
        // From 60 coins this takes 36 rounds, and each also reports a kill.
        Reach(h);
        Assert.True(Shown(h, "ClaimMission"));
        // The claim step of the tutorial points at the button.
        Assert.True(h.UIManager.ClickHereAnimation.Active);

        var gems = h.Data.GetGem();
        h.Tap("ClaimMission");
        h.StepSeconds(2);
        Assert.Equal(gems + 20f, h.Data.GetGem());
        // The count starts at 0 although Reach has just sent kills: signals sent before a mission
        // is active do not count towards it.
        Assert.Equal("Defeat enemies (0/5)", h.Node<UiLabel>("MissionName").Text);
        Assert.False(Shown(h, "ClaimMission"));
        Assert.False(h.UIManager.ClickHereAnimation.Active);
        Assert.Equal(StatusTutorial.Done, h.Data.ClaimDailyQuest);
        Assert.NotEqual(h.Node<UiImage>("MissionMark0").Color, h.Node<UiImage>("MissionMark1").Color);
    }

    [Fact]
    public void The_fifth_claim_hides_the_strip_until_the_next_days_start_begins_the_chain_again()
    {
        var h = GameHarness.Start(ScreenSetup.Veteran()).StepSeconds(0.5);
        // The total over the chain is checked at the end: the first mission pays 20, so the other
        // four make up 95 of the 115.
        var gems = h.Data.GetGem();
        for (var i = 0; i < 5; i++)
        {
            Reach(h);
            h.Tap("ClaimMission");
            h.StepSeconds(0.5);
        }
        h.StepSeconds(2);
        Assert.Equal(gems + 115f, h.Data.GetGem());
        Assert.False(Strip(h).Root.Active);

        // A relaunch on the same day must not bring the strip back, so the finished chain has to
        // be in the store.
        h = h.Relaunch().StepSeconds(0.5);
        Assert.False(Strip(h).Root.Active);

        // Only the date matters to the chain, so the clock goes to the morning of the next day
        // before the relaunch.
        h.Clock.SetNow(h.Clock.Now.Date.AddDays(1).AddHours(9));
        h = h.Relaunch().StepSeconds(0.5);
        Assert.True(Strip(h).Root.ActiveInHierarchy);
        Assert.Equal("Collect coins (0/96)", h.Node<UiLabel>("MissionName").Text);
    }
}
