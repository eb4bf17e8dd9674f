/*
 * Checks the simulated leaderboard of the event, where the player competes with twenty invented
 * rivals. RecalculateLeaderBoard draws the rivals if there are none, sets the player's place from
 * the battles played, shifts and swaps rivals, and drains the boss. Rows, Row and PinnedRow then
 * turn that state into display rows. Places count from 0 at the top to 5999 at the bottom. The
 * tests script the random picks and read the resulting state back from the data manager.
 */
using Brenmor.DataConfigGame;
using Brenmor.Tests.Config;

namespace Brenmor.Tests.LiveOps;

public sealed class EventLeaderBoardTests : IDisposable
{
    // Shipped tables: rank steps x 150, 180, 210, ..., y 60 + 12k; boss drain x 400 + 60k, y 200 + 40k.
    private readonly LiveOpsWorld _w = new();
    /// <summary>
    /// The generator of the latest board, kept so that a test can check the ranges asked for; Board
    /// replaces it on each call.
    /// </summary>
    private ScriptedRandom _random = new();

    public void Dispose() => _w.Dispose();

    private DataManager D => _w.Data;
    private EventLeaderBoardConfig Config => _w.Refs.ScriptTableObjectReferenceInstance.EventConfigs[0].EventLeaderBoardConfig;
    /// <summary>
    /// A pick is an offset from the lower end of the range asked for: pick 4 in Range(4, 9) gives
    /// place 8.
    /// </summary>
    private EventLeaderBoard Board(params int[] picks) => new(D, Config, _random = new ScriptedRandom(picks: picks));

    // Rival i at place i.
    private void TwentyRivals()
    {
        for (var i = 0; i < 20; i++) D.GetPlayerRankData().Add(new PlayerRankData { ID = i, Rank = i });
    }

    private void PlayBattles(int n)
    {
        for (var i = 0; i < n; i++) D.UpdateBattleEventCount();
    }

    /// <summary>
    /// Exactly 24 hours before T0, the shortest absence that counts as idle.
    /// </summary>
    private void Idle() => _w.H.Store.SetString(PreferenceKeys.LastTimePlayBattleEvent, "3/9/2025 3:00:00 PM");

    private int[] RanksById() => D.GetPlayerRankData().OrderBy(r => r.ID).Select(r => r.Rank).ToArray();

    [Fact]
    public void The_first_step_draws_twenty_distinct_rivals_then_the_swap_and_drains_the_first_step()
    {
        // The first draw takes the last free nickname, the rest the first free one.
        var picks = new[] { 39 }.Concat(Enumerable.Repeat(0, 19)).Concat([0, 0]).ToArray();
        _w.H.Store.SetString(PreferenceKeys.DataGameEvent, "");

        Board(picks).RecalculateLeaderBoard();

        var rows = D.GetPlayerRankData();
        Assert.Equal(Enumerable.Range(0, 20).Select(n => $"Range(0, {40 - n})").Concat(["Range(4, 9)", "Range(14, 19)"]), _random.Calls);
        Assert.Equal(new[] { 39 }.Concat(Enumerable.Range(0, 19)), rows.Select(r => r.ID));
        // Places 4 and 14 swapped.
        Assert.Equal(new[] { 0, 1, 2, 3, 14 }.Concat(Enumerable.Range(5, 9)).Concat([4]).Concat(Enumerable.Range(15, 5)), rows.Select(r => r.Rank));
        Assert.Equal((5999, 300000f - 400f), (D.GetPlayerRankEvent(), D.GetCurrentBossHealth()));
        Assert.NotEqual("", _w.H.Store.GetString(PreferenceKeys.DataGameEvent));
    }

    /// <summary>
    /// Steps add up: three battles climb 150 + 180 + 210 = 540, so 5999 becomes 5459. Idleness then
    /// gives back the third battle's 60 + 12 × 2 = 84, hence 5543. Without battles there is no drop
    /// to apply, and 25 battles stop at place 0.
    /// </summary>
    [Theory]
    [InlineData(0, false, 5999)]
    [InlineData(1, false, 5849)]
    [InlineData(3, false, 5459)]
    [InlineData(3, true, 5543)]
    [InlineData(0, true, 5999)]
    [InlineData(25, false, 0)]
    public void The_place_follows_the_battles_played_and_a_day_away_costs_the_last_battles_drop(int battles, bool idle, int place)
    {
        TwentyRivals();
        PlayBattles(battles);
        if (idle) Idle();

        Board(0, 0).RecalculateLeaderBoard();

        Assert.Equal(place, D.GetPlayerRankEvent());
    }

    [Fact]
    public void Playing_again_after_a_day_away_gives_back_the_unpenalised_place()
    {
        TwentyRivals();
        PlayBattles(3);
        Idle();
        Board(0, 0).RecalculateLeaderBoard();
        // One hour before T0, so the player is no longer idle. The place is worked out afresh from
        // the battle count, and the earlier penalty of 84 does not stick.
        _w.H.Store.SetString(PreferenceKeys.LastTimePlayBattleEvent, "3/10/2025 2:00:00 PM");

        Board(0, 0).RecalculateLeaderBoard();

        Assert.Equal(5459, D.GetPlayerRankEvent());
    }

    [Fact]
    public void Rivals_between_a_falling_players_old_and_new_place_move_up_one_before_the_swap()
    {
        TwentyRivals();
        // With no battles played the place is worked out as 5999, so the player falls from 10 past
        // the rivals at 11 to 19.
        D.SetPlayerRankEvent(10);

        Board(0, 0).RecalculateLeaderBoard();

        // 11..19 move up to 10..18; then the rival at 4 and the first one now at 14 (rival 15) swap.
        Assert.Equal([0, 1, 2, 3, 14, 5, 6, 7, 8, 9, 10, 10, 11, 12, 13, 4, 15, 16, 17, 18], RanksById());
    }

    [Fact]
    public void A_climbing_player_displaces_nobody_and_hides_the_rival_sharing_its_place()
    {
        TwentyRivals();
        PlayBattles(20);

        // Twenty battles are an even count, so picks 4 and 4 swap places 8 and 18. Rival 0 keeps
        // place 0 in the data, and the player's row covers it.
        var board = Board(4, 4);
        board.RecalculateLeaderBoard();

        Assert.Equal(0, D.GetPlayerRankEvent());
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 18, 9, 10, 11, 12, 13, 14, 15, 16, 17, 8, 19], RanksById());
        Assert.Equal(("You", true), (board.Row(0).Name, board.Row(0).IsPlayer));
    }

    [Fact]
    public void An_odd_battle_count_swaps_a_middle_place_with_a_top_one_and_a_place_nobody_holds_moves_only_the_other()
    {
        TwentyRivals();
        // Rival 11 joins rival 12 at place 12, which leaves place 11 empty. The picks choose
        // places 11 and 0, so only rival 0 moves, to 11.
        D.GetPlayerRankData()[11].Rank = 12;
        PlayBattles(1);

        Board(2, 0).RecalculateLeaderBoard();

        Assert.Equal(["Range(9, 14)", "Range(0, 4)"], _random.Calls);
        Assert.Equal([11, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 12, 12, 13, 14, 15, 16, 17, 18, 19], RanksById());
    }

    /// <summary>
    /// The table entry is picked by the battle count: three battles give 400 + 60 × 3 = 580, plus
    /// 200 + 40 × 3 = 320 when idle. Counts beyond the table use its last entry, k = 19, which
    /// gives 1540 and 960.
    /// </summary>
    [Theory]
    [InlineData(0, false, 400f)]
    [InlineData(3, true, 580f + 320f)]
    [InlineData(25, false, 1540f)]
    [InlineData(25, true, 1540f + 960f)]
    public void Rivals_drain_the_boss_by_the_battles_played_and_more_while_the_player_is_away(int battles, bool idle, float drained)
    {
        TwentyRivals();
        PlayBattles(battles);
        if (idle) Idle();

        Board(0, 0).RecalculateLeaderBoard();

        Assert.Equal(300000f - drained, D.GetCurrentBossHealth());
    }

    [Fact]
    public void The_drain_may_take_the_boss_below_zero_which_ends_the_event()
    {
        TwentyRivals();
        D.SetCurrentBossHealth(100f);

        Board(0, 0).RecalculateLeaderBoard();

        Assert.Equal(-300f, D.GetCurrentBossHealth());
        Assert.True(EventClock.CheckEventEnd(D));
    }

    [Fact]
    public void Rows_show_the_player_at_its_place_rivals_scored_around_it_and_the_first_name_on_an_empty_place()
    {
        TwentyRivals();
        // Moving rival 7 to place 5 leaves place 7 empty and puts two rivals on the place the
        // player takes, so both special rows are covered.
        D.GetPlayerRankData()[7].Rank = 5;
        D.SetPlayerRankEvent(5);
        D.SetPlayerScoreEvent(1000f);
        var board = Board();

        var rows = board.Rows();

        Assert.Equal(20, rows.Count);
        Assert.Equal(new LeaderBoardRow(5, "You", 1000f, 420f, true), rows[5]);
        // Ahead of the player: 1000 + 1.12^17 × 2 ÷ 5; behind: 1000 + 1.12^13 × −2 ÷ 5.
        Assert.Equal(("LuckyBeetle", 1002.7464f), (rows[3].Name, rows[3].Score), new RowTolerance());
        Assert.Equal(("MossyKnight", 998.2546f), (rows[7].Name, rows[7].Score), new RowTolerance());
        Assert.Equal(LeaderBoardRow.RewardPrefix + "340", rows[7].RewardText);
        var pinned = board.PinnedRow();
        // The text shown counts from 1, so place 5 reads as 6.
        Assert.Equal(("6", "You", 420f), (pinned.PlaceText, pinned.Name, pinned.Reward));
    }

    /// <summary>
    /// The values sit on both sides of the tier edges: 100 is the last place paying 70, 101 the
    /// first paying 50. The very last place, 5999, pays nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 1000f)]
    [InlineData(24, 85f)]
    [InlineData(25, 70f)]
    [InlineData(100, 70f)]
    [InlineData(101, 50f)]
    [InlineData(500, 50f)]
    [InlineData(501, 35f)]
    [InlineData(2000, 35f)]
    [InlineData(2001, 20f)]
    [InlineData(5998, 20f)]
    [InlineData(5999, 0f)]
    public void The_reward_of_a_place_follows_its_tier(int place, float gems)
    {
        Assert.Equal(gems, Board().RewardOfRank(place));
    }

    private sealed class RowTolerance : IEqualityComparer<(string, float)>
    {
        public bool Equals((string, float) x, (string, float) y) => x.Item1 == y.Item1 && MathF.Abs(x.Item2 - y.Item2) < 1e-3f;
        /// <summary>
        /// Hashes the name only, because two scores within the tolerance are equal here and must
        /// not give different hashes.
        /// </summary>
        public int GetHashCode((string, float) obj) => obj.Item1.GetHashCode(StringComparison.Ordinal);
    }
}
