using Brenmor.Engine;
using Brenmor.Unit;

namespace Brenmor;

/// <summary>
/// One hash of the battle world's simulation, so runs that should agree compare one number. It covers what the
/// battle ticks decide: castles, every fighter, projectiles and effects, the coins dropped and where they fly to,
/// the unit calls and the wallets. Coins fly in real time, landing in whichever frame, so each coin counts by its
/// amount whether it has landed yet or not; and the tick count is left out, as it depends on the frames before
/// the battle.
/// </summary>
internal static class GameStateHash
{
    public static ulong Of(Game game)
    {
        var h = new StateHasher();
        h.Add(game.OwnCastle.CurrentHealth);
        h.Add(game.EnemyCastle.CurrentHealth);
        AddSide(h, game.OwnEntities);
        AddSide(h, game.EnemyEntities);
        AddObjects(h, game.NonEntity);
        var inFlight = 0f;
        for (var i = 0; i < game.Coins.Count; i++)
            if (game.Coins[i] is CoinFall coin) inFlight += MathF.Floor(coin.Amount);
        h.Add(game.CoinTargetWorldPoint);
        if (game.LoadedDataManager is { } data) AddData(h, data, inFlight);
        return h.Value;
    }

    private static void AddSide(StateHasher h, List<Entity> side)
    {
        h.Add(side.Count);
        foreach (var e in side)
        {
            h.Add(e.Position);
            h.Add(e.CurrentHealth);
            h.Add(e.RecoveryAttack);
        }
    }

    private static void AddObjects(StateHasher h, GameBehaviorCollection objects)
    {
        h.Add(objects.Count);
        for (var i = 0; i < objects.Count; i++)
            if (objects[i] is WarEntity war) h.Add(war.Transform.Position);
    }

    private static void AddData(StateHasher h, DataManager data, float coinsInFlight)
    {
        h.Add((int)data.BattleState);
        h.Add(data.CoinCollectOnBattle + coinsInFlight);
        h.Add(data.CoinCollectOnBattleByEnemy);
        h.Add(data.CoinCollectOnBattleByCastle);
        h.Add(data.TotalUnitFirstCalled);
        h.Add(data.TotalUnitSecondCalled);
        h.Add(data.TotalUnitThirdCalled);
        h.Add(data.GetCoin(DataType.Default));
        h.Add(data.GetCoin(DataType.Event));
        h.Add(data.GetGem());
        h.Add(data.GetTicketRewardAds());
        h.Add(data.GetMeat());
        h.Add(data.GetBluePoint());
    }
}
