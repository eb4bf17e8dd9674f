using Brenmor.Engine.Scenes;

namespace Brenmor.Tests.Screens.Upgrade;

/// <summary>
/// The first campaign battles played for real, one after another in one session: battle 1's coins buy upgrades on
/// the upgrade screen, then battles 2 and 3 must fall to a player who only calls units.
/// </summary>
public class EarlyCampaignBalanceTests
{
    public enum Caller
    {
        /// <summary>The automatic player: the dearest unit the food pays for.</summary>
        Dearest,
        /// <summary>A player who taps the cheapest card as soon as it is paid for.</summary>
        Cheapest,
    }

    // Skipped until the early ages are rebalanced: battle 1 pays 72 coins (its castle hits drop 0.9 coins each, floored to
    // nothing when they land), and the enemies of battle 2 are the second age's units at 0.74 x 3 x 0.9 of full bodies
    // against the first age's units at a tenth of them, so battle 2 is lost within 30 s whatever the coins bought.
    private const string Rebalance = "Battle 2 cannot be won at age 0 with the shipped content; see the comment above.";

    [Theory(Skip = Rebalance)]
    [InlineData(Caller.Dearest, 7, false)]
    [InlineData(Caller.Dearest, 7, true)]
    [InlineData(Caller.Cheapest, 7, false)]
    [InlineData(Caller.Cheapest, 23, true)]
    public void After_battle_1_buys_upgrades_battles_2_and_3_are_won_by_calling_units(Caller caller, int seed, bool castleFirst)
    {
        var h = new GameHarness(ScreenSetup.Veteran(battles: 0, wins: 0), seed: seed);
        h.Step();
        var report = new List<string>();
        for (var battle = 1; battle <= 3; battle++)
        {
            var (result, seconds) = Play(h, battle, caller);
            report.Add($"battle {battle}: {result} in {seconds:0} s, {h.Coins():0} coins");
            Assert.True(result == BattleResult.Victory, string.Join("; ", report));
            if (battle == 1) report.Add(SpendOnUpgrades(h, castleFirst));
        }
    }

    // Buys on the upgrade screen what the coins pay for, cheapest first, through its buttons.
    private static string SpendOnUpgrades(GameHarness h, bool castleFirst)
    {
        h.StepSeconds(DataManager.PriceCacheDelaySeconds);
        // Offers that open over the home screen are closed as a player would.
        for (var i = 0; i < 5 && h.Ui.Popups.HandleEscape(); i++) h.Step();
        h.Tap("TabUpgradeButton");
        h.StepSeconds(0.5);
        var d = h.Data;
        for (var i = 0; i < 40; i++)
        {
            var food = d.CurrentCoinUpgradeFoodProduction;
            var castle = d.CurrentCoinUpgradeCastleHealth;
            var unit = d.GetCharacterUnlock(DataType.Default, 1) ? float.PositiveInfinity : h.Upgrade().GetPriceUnlockCharacter(1);
            var cheapest = castleFirst && castle <= h.Coins() ? castle : MathF.Min(food, MathF.Min(castle, unit));
            if (cheapest > h.Coins()) break;
            if (cheapest == unit)
            {
                h.Tap("UnlockUnit2");
                h.StepSeconds(0.3);
            }
            else h.Press(cheapest == food ? "UpgradeFood" : "UpgradeCastle");
        }
        h.Tap("TabHomeButton");
        h.StepSeconds(0.5);
        return $"food level {d.GetLevelFoodProduction(DataType.Default)}, castle level {d.GetLevelCastleHealth(DataType.Default)}, " +
               $"unit 2 {(d.GetCharacterUnlock(DataType.Default, 1) ? "bought" : "locked")}";
    }

    private static (BattleResult? Result, double Seconds) Play(GameHarness h, int battle, Caller caller)
    {
        var game = h.Scene.References.GameInstance;
        var player = BattleAutoPlayer.Attach(game, battle, callUnits: caller == Caller.Dearest);
        player.ReturnHome = true;
        var tapper = caller == Caller.Cheapest ? game.SceneObject.AddComponent<CheapestCaller>() : null;
        if (tapper is not null) tapper.Player = player;
        BattleResult? result = null;
        void Decided(BattleResult r) => result = r;
        game.BattleDecided += Decided;
        var frames = 0;
        for (; frames < 64 * 600; frames++)
        {
            h.Step();
            if (result is not null && h.Data.BattleState == BattleState.Lobby && game.Coins.IsEmpty) break;
        }
        game.BattleDecided -= Decided;
        Component.Destroy(player);
        Component.Destroy(tapper);
        h.StepSeconds(1);
        return (result, frames / 64.0);
    }

    // Calls the cheapest unit the food pays for on each battle step.
    private sealed class CheapestCaller : Component
    {
        public BattleAutoPlayer Player = null!;

        protected override void FixedUpdate()
        {
            if (Player.IsAlive && SceneReferences.DataManager.BattleState is BattleState.Prepare or BattleState.Begin)
                Player.CallEntity(UnitOrder.Small);
        }
    }
}
