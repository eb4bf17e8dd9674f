namespace Brenmor.Tests.Battle;

public sealed class CampaignBattleTests
{
    [Fact]
    public void A_greedy_player_wins_the_first_battle_and_the_second_one_opens()
    {
        var b = new BattleHarness(battle: 1, callUnits: true).Play(64);
        Assert.Equal(BattleResult.Victory, b.Result);
        Assert.True(b.Data.TotalUnitFirstCalled > 0);
        Assert.Equal(2, b.Data.GetCurrentBattle(DataType.Default));
        Assert.True(b.Data.GetBattleUnlocked() >= 2);
        // Kills and castle hits dropped coins, and every one of them landed.
        Assert.True(b.Data.CoinCollectOnBattleByEnemy + b.Data.CoinCollectOnBattleByCastle > 0f);
        Assert.True(b.Data.CoinCollectOnBattle > 0f);
        Assert.Equal(BattleState.Lobby, b.Data.BattleState);
    }

    [Fact]
    public void An_idle_player_loses_the_first_battle_and_is_not_moved_on()
    {
        var b = new BattleHarness(battle: 1, callUnits: false).Play(64);
        Assert.Equal(BattleResult.Defeat, b.Result);
        Assert.Equal(0, b.Data.TotalUnitFirstCalled + b.Data.TotalUnitSecondCalled + b.Data.TotalUnitThirdCalled);
        Assert.Equal(1, b.Data.GetCurrentBattle(DataType.Default));
        Assert.True(b.Game.OwnCastle.CurrentHealth <= 0f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_same_seed_plays_the_same_battle_at_30_64_and_144_frames_a_second(bool callUnits)
    {
        var runs = new[] { 30, 64, 144 }.Select(fps => new BattleHarness(battle: 1, callUnits).Play(fps)).ToArray();
        Assert.All(runs, r => Assert.NotNull(r.Result));
        Assert.All(runs, r => Assert.Equal(runs[0].DecidedTicks, r.DecidedTicks));
        Assert.All(runs, r => Assert.Equal(runs[0].DecidedHash, r.DecidedHash));
        Assert.All(runs, r => Assert.Equal(runs[0].Data.CoinCollectOnBattle, r.Data.CoinCollectOnBattle));
    }

    [Fact]
    public async Task Two_games_played_at_once_on_two_threads_end_as_the_same_game_played_alone()
    {
        var alone = new BattleHarness(battle: 1, callUnits: true).Play(64);
        var together = await Task.WhenAll(Enumerable.Range(0, 2)
            .Select(_ => Task.Factory.StartNew(() => new BattleHarness(battle: 1, callUnits: true).Play(64), TaskCreationOptions.LongRunning)));
        Assert.All(together, b => Assert.Equal(alone.DecidedHash, b.DecidedHash));
        Assert.All(together, b => Assert.Equal(alone.Data.CoinCollectOnBattle, b.Data.CoinCollectOnBattle));
    }
}
