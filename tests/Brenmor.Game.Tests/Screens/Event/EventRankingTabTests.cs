/*
 * Checks the event's leaderboard: its rows, the pinned player's climb and fall, the end reward and
 * the layout of a place badge. Apart from the badge test, each test starts at timeline 1, opens
 * the event and reads nodes by name. The board moves in steps, two when the event opens and one on
 * the return from a battle. Arrangements therefore run before the event opens, since the first
 * steps are taken there.
 */
using Brenmor.Engine.Text;
using Brenmor.Engine.Ui;

namespace Brenmor.Tests.Screens.Event;

public sealed class EventRankingTabTests
{
    private static string Label(GameHarness h, string name) => h.Node<UiLabel>(name).Text;

    /// <summary>
    /// Keeps the order of the first event's config, so an index here can be compared with the draw
    /// order on the board.
    /// </summary>
    private static string[] Nicknames(GameHarness h) =>
        [.. h.Scene.References.ScriptTableObjectReferenceInstance.EventConfigs[0].EventLeaderBoardConfig.PlayerNickname.Select(n => n.Nickname)];

    [Fact]
    public void The_board_shows_the_rivals_drawn_around_the_pinned_player_and_a_battle_moves_the_player_and_swaps_two_rivals()
    {
        // Three steps are scripted: two for the opening and one for the return from battle. Twenty
        // picks fill the rows and each step uses two more. A pick of 0 takes the first name left,
        // which is why the rows follow the config's order.
        var h = EventScreens.StartAtTimeline1(h => h.Event().Ranking.UseRandom(EventScreens.QuietBoard(steps: 3)));
        var names = Nicknames(h);
        h.OpenEvent();
        var rows = Enumerable.Range(0, 20).Select(i => "EventRow" + i).ToArray();

        // Filled in draw order; the even-count swap of places 4 and 14 ran twice and undid itself.
        Assert.Equal(names[..20], rows.Select(r => Label(h, r + "Name")));
        Assert.Equal("1", Label(h, "EventRow0Place"));
        Assert.Equal((EventLeaderBoard.PlayerName, "6000"), (Label(h, "EventPlayerRowName"), Label(h, "EventPlayerRowPlace")));
        Assert.EndsWith("</size> 0", Label(h, "EventPlayerRowReward"));
        Assert.True(h.Node<UiNode>("EventPlayerRowYou").Active);
        // Only the pinned row may be marked as the player's; none of the twenty rivals may be.
        Assert.DoesNotContain(rows, r => h.Node<UiNode>(r + "You").Active);

        h.Fight().LoseAndLeave(coins: 10f);

        // One battle: 150 places up, into the 2001-5998 tier; the odd count swapped places 9 and 0.
        Assert.Equal("5850", Label(h, "EventPlayerRowPlace"));
        Assert.EndsWith("</size> 20", Label(h, "EventPlayerRowReward"));
        Assert.Equal(names[9], Label(h, "EventRow0Name"));
        Assert.Equal(names[0], Label(h, "EventRow9Name"));
    }

    [Fact]
    public void A_day_without_an_event_battle_costs_places_until_the_next_battle()
    {
        var h = EventScreens.StartAtTimeline1();
        h.OpenEvent();
        h.Fight().LoseAndLeave(coins: 10f);
        Assert.Equal("5850", Label(h, "EventPlayerRowPlace"));

        // The event is left first because reopening goes through the home screen's button. The
        // day's loss is then taken once, 5850 + 60 = 5910, although an opening makes two steps.
        h.Tap("ButtonExitEvent");
        h.StepSeconds(0.5);
        h.Clock.Advance(TimeSpan.FromHours(24));
        h.OpenEvent();
        // The one-battle step's idle loss of 60 places.
        Assert.Equal("5910", Label(h, "EventPlayerRowPlace"));

        // This battle wins 240 places, 5910 - 240 = 5670, so the player ends ahead of the 5850
        // held before the idle day.
        h.Fight().LoseAndLeave(coins: 10f);
        Assert.Equal("5670", Label(h, "EventPlayerRowPlace"));
    }

    [Theory]
    [InlineData(10, true)]
    [InlineData(0, false)]
    public void Fight_is_offered_for_three_days_from_the_start_and_claim_after(int secondsLeft, bool running)
    {
        // The arrangement runs after UnlockEvent has started the event's clock, so this start time
        // replaces that one. Ten seconds left outlast the 1.3 stepped before the check; zero left
        // means the three days are already over.
        var h = EventScreens.StartAtTimeline1(h =>
            h.Store.SetString(PreferenceKeys.LastTimeEventBegin, DateText.Write(h.Clock.Now.AddDays(-3).AddSeconds(secondsLeft))));
        h.OpenEvent();
        Assert.Equal(running, h.Ui.FindShown(PopupEventRankingTab.PlayBattleName) is not null);
        Assert.Equal(!running, h.Ui.FindShown(PopupEventRankingTab.ClaimRewardName) is not null);
    }

    [Fact]
    public void The_end_reward_is_claimed_once_then_the_event_closes_for_good()
    {
        var h = EventScreens.StartAtTimeline1(h =>
        {
            // Enough battles for first place, and a boss already beaten.
            h.Data._dataEvent.BattleCount = 30;
            // A boss below zero health ends the event early, so the claim is offered without
            // moving the clock three days on.
            h.Data.SetCurrentBossHealth(-5f);
        });
        h.OpenEvent();
        // Read after the opening, so the 1000 gained can only come from the claim.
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
        // The home button is hidden by now, hence the direct call above. The wait is the one a
        // normal opening gets, long enough for the refresh to shut the popup.
        h.StepSeconds(0.8);
        Assert.False(h.Event().IsOpen);
        Assert.True(h.UIManager.NavigationBarHolder.Active);
        Assert.Equal(gems + 1000f, h.Data.GetGem());
    }

    [Theory]
    [InlineData(0, "1")]
    [InlineData(98, "99")]
    [InlineData(999, "1000")]
    [InlineData(EventLeaderBoard.LastPlace, "6000")]
    public void A_place_of_any_length_fits_its_badge_at_full_size_and_the_name_starts_past_it(int place, string shown)
    {
        // The row is built by itself in a column on the overlay, so a place can be tried without
        // playing up to it; its nodes take the Probe prefix. Places count from zero, so 98 reads
        // 99 and LastPlace reads 6000.
        var h = GameHarness.Start(EventScreens.AtTimeline1());
        var list = h.Ui.Overlay.Add(Widgets.Column("ProbeList").Place(Anchor.Center, 0f, 0f, 960f, BoxLeaderBoard.Height));
        new BoxLeaderBoard(list, "Probe").Init(h.Data, place, highlight: false);
        h.Step();

        var label = h.Node<UiLabel>("ProbePlace");
        var badge = h.Node<UiImage>("ProbeBadge").Rect;
        Assert.Equal(shown, label.Text);
        // A scale of 1 means the digits were not shrunk, so a long place has to be met by a wider
        // badge.
        Assert.Equal(1f, label.FontScale);
        // The digits stay off the badge's rounded ends (half its height across, a quarter at each end).
        Assert.True(label.TextSize.X <= badge.Width - badge.Height / 2f, $"{shown}: {label.TextSize.X} in {badge.Width}");
        // The sprite is sliced just when the badge is wider than its base size, which lets it
        // stretch without distorting the rounded ends.
        Assert.Equal(badge.Width > BoxLeaderBoard.BadgeSize, h.Node<UiImage>("ProbeBadge").Sliced);
        Assert.True(h.Node<UiLabel>("ProbeName").Rect.Left > badge.Right);
        // Name and score share one left edge, so a wide badge has to push both along.
        Assert.Equal(h.Node<UiLabel>("ProbeName").Rect.Left, h.Node<UiLabel>("ProbeScore").Rect.Left);
    }
}
