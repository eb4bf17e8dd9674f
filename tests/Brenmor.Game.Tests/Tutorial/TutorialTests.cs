/*
 * Checks how tutorial steps are stored, opened and counted as finished. A step is kept as an
 * integer under its own key in the preference store and as a StatusTutorial in the loaded data, so
 * several tests start a game on prepared keys and compare both sides. The manager moves steps on
 * and answers whether the tutorial is done.
 */
using Brenmor.Engine.Storage;
using Brenmor.Tests.Screens;

namespace Brenmor.Tests.Tutorial;

public class TutorialTests
{
    [Fact]
    public void A_first_launch_writes_every_step_with_its_default()
    {
        var store = new InMemoryPreferenceStore();
        GameHarness.Start(store);
        var expected = new Dictionary<string, StatusTutorial>
        {
            ["ClickBattle"] = StatusTutorial.NotDone, ["ClickSpawnUnit"] = StatusTutorial.NotDone,
            ["ClickUpgrade"] = StatusTutorial.Lock, ["ClickUpgradeLevel"] = StatusTutorial.Lock,
            ["GetRewardAfterDoneBattle"] = StatusTutorial.Lock, ["ClickEvolve"] = StatusTutorial.Lock,
            ["PopNoticeEvolve"] = StatusTutorial.Lock, ["ClaimDailyQuest"] = StatusTutorial.NotDone,
        };
        // The fallback of -1 is there to tell a key that was never written from a stored status.
        foreach (var (key, status) in expected) Assert.Equal((int)status, store.GetInt(key, -1));
    }

    /// <summary>
    /// A store can hold a step as Done while the next is still Lock. The start then moves the
    /// follower to NotDone in both the store and the record; otherwise it would stay shut with
    /// nothing left to open it by.
    /// </summary>
    [Theory]
    [InlineData("ClickUpgrade", "ClickEvolve")]
    [InlineData("ClickEvolve", "PopNoticeEvolve")]
    public void A_finished_step_with_its_follower_still_locked_opens_the_follower_and_rewrites_its_key(string done, string follower)
    {
        var store = new InMemoryPreferenceStore();
        store.SetInt(done, (int)StatusTutorial.Done);
        store.SetInt(follower, (int)StatusTutorial.Lock);
        var h = GameHarness.Start(store);
        Assert.Equal((int)StatusTutorial.NotDone, store.GetInt(follower));
        var record = h.Data.GetDataTutorial();
        Assert.Equal(StatusTutorial.NotDone, follower == "ClickEvolve" ? record.ClickEvolve : record.PopNoticeEvolve);
    }

    [Fact]
    public void A_stored_value_outside_the_statuses_is_kept_as_it_is()
    {
        var store = new InMemoryPreferenceStore();
        // An enum in C# can hold an integer that has no named member, so 7 passes through the cast
        // and is not reset to a default.
        store.SetInt("ClickSpawnUnit", 7);
        var h = GameHarness.Start(store);
        Assert.Equal((StatusTutorial)7, h.Data.ClickSpawnUnit);
        Assert.Equal(7, store.GetInt("ClickSpawnUnit"));
    }

    [Fact]
    public void The_tutorial_counts_as_done_without_the_reward_hint_and_daily_quest_steps()
    {
        var store = ScreenSetup.Veteran();
        store.SetInt("ClaimDailyQuest", (int)StatusTutorial.NotDone);
        store.SetInt("PopNoticeEvolve", (int)StatusTutorial.NotDone);
        store.SetInt("GetRewardAfterDoneBattle", (int)StatusTutorial.NotDone);
        var h = GameHarness.Start(store);
        Assert.True(h.Scene.References.TutorialManagerInstance.CheckDoneAllTutorial());
        h.Scene.References.TutorialManagerInstance.LoadState(h.Data);
        // ClickEvolve does count, unlike the three steps above. It is changed after the start, so
        // LoadState runs again to take it in before the check.
        store.SetInt("ClickEvolve", (int)StatusTutorial.NotDone);
        h.Scene.References.TutorialManagerInstance.LoadState(h.Data);
        Assert.False(h.Scene.References.TutorialManagerInstance.CheckDoneAllTutorial());
    }

    [Fact]
    public void Finishing_the_first_battle_step_opens_the_upgrade_steps_in_the_store_and_the_record()
    {
        var store = new InMemoryPreferenceStore();
        var h = GameHarness.Start(store);
        h.Scene.References.TutorialManagerInstance.ClickBattleDone();
        // On a new store these three start as Lock, so finding NotDone shows that finishing the
        // battle step opened them.
        foreach (var key in new[] { "ClickUpgrade", "ClickUpgradeLevel", "GetRewardAfterDoneBattle" })
            Assert.Equal((int)StatusTutorial.NotDone, store.GetInt(key));
        Assert.Equal(StatusTutorial.Done, SceneReferences.Instance.DataManagerInstance.ClickBattle);
        Assert.Equal(StatusTutorial.NotDone, SceneReferences.InitClickUpgradeLevel());
    }
}
