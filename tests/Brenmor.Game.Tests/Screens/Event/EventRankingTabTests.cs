using Brenmor.Engine.Text;

namespace Brenmor.Tests.Screens.Event;

public sealed class EventRankingTabTests
{
    private static string[] Nicknames(GameHarness h) =>
        [.. h.Scene.References.ScriptTableObjectReferenceInstance.EventConfigs[0].EventLeaderBoardConfig.PlayerNickname.Select(n => n.Nickname)];

    [Fact]
    public void The_board_shows_the_rivals_drawn_around_the_pinned_player_and_a_battle_moves_the_player_and_swaps_two_rivals()
    {
        var h = EventScreens.StartAtTimeline1(h => h.Event()._popupEventRankingTab.UseRandom(EventScreens.QuietBoard(steps: 3)));
        var names = Nicknames(h);
        h.OpenEvent();
        var tab = h.Event()._popupEventRankingTab;

        // Filled in draw order; the even-count swap of places 4 and 14 ran twice and undid itself.
        Assert.Equal(names[..20], tab._boxLeaderBoards.Select(r => r._textPlayerName.Text));
        Assert.Equal("1", tab._boxLeaderBoards[0]._textOrderPlayer.Text);
        var pinned = tab._boxLeaderBoardPlayerHighlight;
        Assert.Equal((EventLeaderBoard.PlayerName, "6000"), (pinned._textPlayerName.Text, pinned._textOrderPlayer.Text));
        Assert.EndsWith("</size> 0", pinned._textReward.Text);
        Assert.True(pinned._youBackground.Active);
        Assert.DoesNotContain(tab._boxLeaderBoards, r => r._youBackground.Active);

        h.Fight().LoseAndLeave(coins: 10f);

        // One battle: 150 places up, into the 2001-5998 tier; the odd count swapped places 9 and 0.
        Assert.Equal("5850", pinned._textOrderPlayer.Text);
        Assert.EndsWith("</size> 20", pinned._textReward.Text);
        Assert.Equal(names[9], tab._boxLeaderBoards[0]._textPlayerName.Text);
        Assert.Equal(names[0], tab._boxLeaderBoards[9]._textPlayerName.Text);
    }

    [Fact]
    public void A_day_without_an_event_battle_costs_places_until_the_next_battle()
    {
        var h = EventScreens.StartAtTimeline1();
        h.OpenEvent();
        h.Fight().LoseAndLeave(coins: 10f);
        var pinned = h.Event()._popupEventRankingTab._boxLeaderBoardPlayerHighlight;
        Assert.Equal("5850", pinned._textOrderPlayer.Text);

        h.Tap("ButtonExitEvent");
        h.StepSeconds(0.5);
        h.Clock.Advance(TimeSpan.FromHours(24));
        h.OpenEvent();
        // The one-battle step's idle loss of 60 places.
        Assert.Equal("5910", pinned._textOrderPlayer.Text);

        h.Fight().LoseAndLeave(coins: 10f);
        Assert.Equal("5670", pinned._textOrderPlayer.Text);
    }

    [Theory]
    [InlineData(10, true)]
    [InlineData(0, false)]
    public void Fight_is_offered_for_three_days_from_the_start_and_claim_after(int secondsLeft, bool running)
    {
        var h = EventScreens.StartAtTimeline1(h =>
            h.Store.SetString(PreferenceKeys.LastTimeEventBegin, DateText.Write(h.Clock.Now.AddDays(-3).AddSeconds(secondsLeft))));
        h.OpenEvent();
        var tab = h.Event()._popupEventRankingTab;
        Assert.Equal(running, tab._buttonPlayBattle.Button.ActiveInHierarchy);
        Assert.Equal(!running, tab._buttonClaimRewardEvent.Button.ActiveInHierarchy);
    }

    [Fact]
    public void The_end_reward_is_claimed_once_then_the_event_closes_for_good()
    {
        var h = EventScreens.StartAtTimeline1(h =>
        {
            // Enough battles for first place, and a boss already beaten.
            h.Data._dataEvent.BattleCount = 30;
            h.Data.SetCurrentBossHealth(-5f);
        });
        h.OpenEvent();
        var gems = h.Data.GetGem();

        h.Tap(PopupEventRankingTab.ClaimRewardName);
        h.StepSeconds(0.5);
        Assert.Equal(gems + 1000f, h.Data.GetGem());
        Assert.True(h.Data.GetClaimRewardEvent());
        Assert.False(h.Event().IsOpen);
        Assert.Equal(BattleType.Default, h.Data.BattleType);
        Assert.False(h.Node<Brenmor.Engine.Ui.UiButton>("ButtonEvent").Active);

        // A later opening closes again at its first refresh and pays nothing.
        h.Event().OpenPopup();
        h.StepSeconds(0.8);
        Assert.False(h.Event().IsOpen);
        Assert.True(h.UIManager.NavigationBarHolder.Active);
        Assert.Equal(gems + 1000f, h.Data.GetGem());
    }
}
