/*
 * Checks the ranking popup's decisions: play while the event runs, claim once it is over, close
 * after the claim. EventRanking takes its places and rewards from a leaderboard with scripted
 * picks, raises FightBattle to start a battle and calls ClosePopup, which the tests count. The
 * constructor unlocks the event first, because its end is measured from that stored start.
 */
using Brenmor.Tests.Config;

namespace Brenmor.Tests.LiveOps;

public sealed class EventRankingTests : IDisposable
{
    /// <summary>
    /// The first second at which the event is over: 72 hours after the start stored as 12:00 on
    /// 3/10.
    /// </summary>
    private static readonly DateTime Over = new(2025, 3, 13, 12, 0, 0);

    private readonly LiveOpsWorld _w = new();
    private readonly List<BattleType> _fought = [];
    private int _closed;

    public EventRankingTests()
    {
        _w.Data.UnlockEvent();
        _w.H.Scene.Assets.FightBattle.OnEventRaised += _fought.Add;
    }

    public void Dispose() => _w.Dispose();

    private DataManager D => _w.Data;

    private EventRanking Ranking(params int[] picks)
    {
        var config = _w.Refs.ScriptTableObjectReferenceInstance.EventConfigs[0].EventLeaderBoardConfig;
        var board = new EventLeaderBoard(D, config, new ScriptedRandom(picks: picks));
        return new EventRanking(D, board, _w.Refs.UIManagerInstance, _w.H.Scene.Assets.FightBattle) { ClosePopup = () => _closed++ };
    }

    [Fact]
    public void While_the_event_runs_a_refresh_offers_play_which_starts_an_event_battle_and_no_reward_is_paid()
    {
        // The refresh recalculates the board: twenty picks draw the rivals and two choose the
        // swap.
        var ranking = Ranking(Enumerable.Repeat(0, 22).ToArray());

        Assert.Equal(EventRankingButtons.PlayBattle, ranking.UpdateLeaderBoard());
        Assert.Equal(20, D.GetPlayerRankData().Count);
        Assert.True(ranking.PlayBattle());
        Assert.Equal(0f, ranking.ClaimRewardEvent());

        Assert.Equal([BattleType.Event], _fought);
        Assert.False(D.GetClaimRewardEvent());
    }

    [Fact]
    public void Once_over_the_tier_reward_is_paid_once_saved_and_every_later_refresh_closes_the_popup()
    {
        // Place 120 lies in the tier from 101 to 500, which pays 50 gems.
        D.SetPlayerRankEvent(120);
        var gems = D.GetGem();
        _w.At(Over);
        var ranking = Ranking();

        Assert.Equal(EventRankingButtons.ClaimReward, ranking.CheckButtonStatus());
        Assert.False(ranking.PlayBattle());
        Assert.Equal(50f, ranking.ClaimRewardEvent());
        Assert.Equal(0f, ranking.ClaimRewardEvent());

        Assert.Equal(gems + 50f, D.GetGem());
        // The two claims close the popup once between them; the status check below closes it a
        // second time.
        Assert.Equal(1, _closed);
        Assert.Equal(EventRankingButtons.ClosePopup, ranking.CheckButtonStatus());
        Assert.Equal(2, _closed);
        Assert.Empty(_fought);

        // A relaunch reads the store again, so the claim mark and the gems must both have been
        // saved.
        _w.Relaunch();
        Assert.True(_w.Data.GetClaimRewardEvent());
        Assert.Equal(gems + 50f, _w.Data.GetGem());
    }

    [Fact]
    public void The_last_place_claims_nothing_and_the_popup_closes()
    {
        var gems = D.GetGem();
        _w.At(Over);

        Assert.Equal(0f, Ranking().ClaimRewardEvent());

        Assert.Equal(gems, D.GetGem());
        // The claim is marked as used even when the reward is 0.
        Assert.True(D.GetClaimRewardEvent());
        Assert.Equal(1, _closed);
    }
}
