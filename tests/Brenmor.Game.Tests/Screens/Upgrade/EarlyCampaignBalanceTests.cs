using Brenmor.Engine.Scenes;
using Brenmor.Engine.Ui;
using Xunit.Abstractions;

namespace Brenmor.Tests.Screens.Upgrade;

/// <summary>
/// The first campaign battles played for real, one after another in one session: each battle's coins buy upgrades
/// on the upgrade screen, and battles 1 to 3 of the first age must fall to a player who only calls units.
/// </summary>
public class EarlyCampaignBalanceTests(ITestOutputHelper output)
{
    public enum Caller
    {
        /// <summary>The automatic player: the dearest unit the food pays for.</summary>
        Dearest,
        /// <summary>A player who taps the cheapest card as soon as it is paid for.</summary>
        Cheapest,
    }

    // Spending a first win on the castle alone no longer holds battle 2: a castle of 2 health per level cannot stand in
    // for an army there.
    [Theory]
    [InlineData(Caller.Dearest, 7)]
    [InlineData(Caller.Cheapest, 7)]
    [InlineData(Caller.Cheapest, 23)]
    [InlineData(Caller.Dearest, 41)]
    [InlineData(Caller.Cheapest, 41)]
    public void With_each_win_spent_on_upgrades_battles_1_to_3_are_won_by_calling_units(Caller caller, int seed)
        => WinInTurn(caller, seed, age: 0, lastBattle: 3);

    // Evolving resets the upgrades; the next age's units must still take its first battle at level 0.
    [Fact]
    public void The_second_age_wins_its_first_battle_before_any_upgrade() => WinInTurn(Caller.Dearest, 7, age: 1, lastBattle: 1);

    private void WinInTurn(Caller caller, int seed, int age, int lastBattle)
    {
        var store = age == 0 ? ScreenSetup.Veteran(battles: 0, wins: 0) : BattleScreens.Veteran(d => d.CurrentAge = age, battles: 0);
        var h = new GameHarness(store, seed: seed);
        h.Step();
        var report = new List<string>();
        for (var battle = 1; battle <= lastBattle; battle++)
        {
            var (result, seconds) = Play(h, battle, caller);
            report.Add($"battle {battle}: {result} in {seconds:0} s, {h.Coins():0} coins");
            Assert.True(result == BattleResult.Victory, string.Join("; ", report));
            if (battle < lastBattle) report.Add(SpendOnUpgrades(h));
        }
        output.WriteLine(string.Join("; ", report));
    }

    // Buys on the upgrade screen what the coins pay for, cheapest first, through its buttons.
    private static string SpendOnUpgrades(GameHarness h)
    {
        h.StepSeconds(DataManager.PriceCacheDelaySeconds);
        CloseOffers(h);
        h.Tap("TabUpgradeButton");
        h.StepSeconds(0.5);
        var d = h.Data;
        for (var i = 0; i < 200; i++)
        {
            var food = d.CurrentCoinUpgradeFoodProduction;
            var castle = d.CurrentCoinUpgradeCastleHealth;
            var unit2 = UnlockPrice(h, 1);
            var unit3 = UnlockPrice(h, 2);
            var cheapest = MathF.Min(MathF.Min(food, castle), MathF.Min(unit2, unit3));
            if (cheapest > h.Coins()) break;
            if (cheapest == unit2 || cheapest == unit3)
            {
                h.Tap(cheapest == unit2 ? "UnlockUnit2" : "UnlockUnit3");
                h.StepSeconds(0.3);
            }
            else h.Press(cheapest == food ? "UpgradeFood" : "UpgradeCastle");
        }
        h.Tap("TabHomeButton");
        h.StepSeconds(0.5);
        return $"food level {d.GetLevelFoodProduction(DataType.Default)}, castle level {d.GetLevelCastleHealth(DataType.Default)}, " +
               $"units {(d.GetCharacterUnlock(DataType.Default, 1) ? "2" : "-")}{(d.GetCharacterUnlock(DataType.Default, 2) ? "3" : "-")}";
    }

    private static float UnlockPrice(GameHarness h, int slot) =>
        h.Data.GetCharacterUnlock(DataType.Default, slot) ? float.PositiveInfinity : h.Upgrade().GetPriceUnlockCharacter(slot);

    // Offers and notices that open over the home screen are closed as a player would: Confirm where Escape does nothing.
    private static void CloseOffers(GameHarness h)
    {
        for (var i = 0; i < 10 && h.Ui.Popups.Count > 0; i++)
        {
            if (UiTap.FindShown(h.Ui, PopupNewFeature.ConfirmName) is not null) h.Tap(PopupNewFeature.ConfirmName);
            else h.Ui.Popups.HandleEscape();
            h.StepSeconds(0.5);
        }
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
            // Home once the result is left and the last coin has landed.
            if (result is not null && h.Data.BattleState == BattleState.Lobby && game.Coins.IsEmpty
                && UiTap.FindShown(h.Ui, nameof(ToolbarBattle)) is null) break;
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
