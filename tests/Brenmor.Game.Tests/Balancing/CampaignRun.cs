using Brenmor.DataConfigGame;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Storage;
using Brenmor.Engine.Time;
using Brenmor.Engine.Ui;
using Brenmor.Tests.Screens.Upgrade;

namespace Brenmor.Tests.Formulas;

/// <summary>One battle of a campaign run, as the table of battles shows it; the levels are those it was fought with.</summary>
internal sealed record BattleRow(int Age, int Battle, bool Won, double Seconds, float Coins, float CastleLeft, int FoodLevel,
    int CastleLevel, string Units, double StartedAt)
{
    public string Bought { get; init; } = "";
    public bool CastleHit => CastleLeft < 1f;

    public override string ToString() =>
        $"age {Age} battle {Battle} {(Won ? "won " : "lost")} {Seconds,4:0} s  castle left {Math.Max(0f, CastleLeft),4:P0}  " +
        $"food lv {FoodLevel,2} castle lv {CastleLevel,2} units {Units,-3}  coins {Coins,10:N0}  then {Bought}";
}

/// <summary>
/// Timeline 0 played from a fresh profile through the real screens, tutorial included: the automatic player calls the
/// dearest unit the food pays for, the result is left through its home button (no advert doubling), the coins fly
/// home, and between battles a <see cref="CampaignBuyer"/> spends them on the upgrade screen and the age popup. The
/// next battle is always the highest unlocked. A battle lasts from its set-up to its decision, in game time.
/// </summary>
internal sealed class CampaignRun
{
    private const double BattleCapSeconds = 10 * 60;

    private readonly GameHarness _h;
    private readonly double _frame;
    private readonly CampaignBuyer _buyer;
    private readonly bool _takeTurns;
    private readonly Dictionary<(int Age, string Kind), int> _purchases = [];

    private CampaignRun(int seed, double frame, CampaignBuyer buyer, bool takeTurns)
    {
        (_frame, _buyer, _takeTurns) = (frame, buyer, takeTurns);
        _h = new GameHarness(new InMemoryPreferenceStore(), seed: seed);
        _h.Step(1, frame);
    }

    public List<BattleRow> Rows { get; } = [];
    public bool Travelled { get; private set; }
    /// <summary>The battle still undecided after the cap, if one was.</summary>
    public string? Stalled { get; private set; }
    /// <summary>Game time when the run ended: the travel, or the break after its last battle.</summary>
    public double EndedAt { get; private set; }
    private DataManager Data => _h.Data;

    /// <summary>
    /// Plays until the travel to timeline 1, or until the same battle is lost <paramref name="maxLossesInARow"/> times.
    /// With <paramref name="takeTurns"/> the units are called in turn (<see cref="TurnTakingCalls"/>).
    /// </summary>
    public static CampaignRun Play(int seed, CampaignBuyer buyer, double frame, int maxBattles = 80, int maxLossesInARow = 5,
        bool takeTurns = false)
    {
        var run = new CampaignRun(seed, frame, buyer, takeTurns);
        run.GoHome();
        var lossesInARow = 0;
        while (!run.Travelled && run.Rows.Count < maxBattles && lossesInARow < maxLossesInARow)
        {
            if (run.PlayBattle() is not { } row) break;
            lossesInARow = row.Won ? 0 : lossesInARow + 1;
            run.Rows[^1] = row with { Bought = run.Spend() };
        }
        run.EndedAt = run._h.Loop.Time.Time;
        return run;
    }

    /// <summary>Game minutes from the first battle of each age to the first of the next (or the end), breaks included.</summary>
    public Dictionary<int, double> AgeMinutes()
    {
        var starts = Rows.GroupBy(r => r.Age).ToDictionary(g => g.Key, g => g.First().StartedAt);
        return starts.ToDictionary(s => s.Key, s => ((starts.TryGetValue(s.Key + 1, out var next) ? next : EndedAt) - s.Value) / 60.0);
    }

    public double TotalMinutes => (EndedAt - Rows[0].StartedAt) / 60.0;

    /// <summary>How many of a kind ("food", "castle", "unit 2", "unit 3") were bought in an age.</summary>
    public int Purchases(int age, string kind) => _purchases.GetValueOrDefault((age, kind));

    private BattleRow? PlayBattle()
    {
        var h = _h;
        var d = Data;
        var game = h.Scene.References.GameInstance;
        var (age, battle) = (Age, d.GetBattleUnlocked());
        var units = "1" + (Unlocked(1) ? "2" : "") + (Unlocked(2) ? "3" : "");
        var (food, castle, startedAt) = (FoodLevel, CastleLevel, h.Loop.Time.Time);
        var player = BattleAutoPlayer.Attach(game, battle, callUnits: !_takeTurns);
        var turns = _takeTurns ? TurnTakingCalls.Attach(player) : null;
        BattleResult? result = null;
        var (startTick, endTick, castleLeft) = (game.TickCount, 0L, 1f);
        void Decided(BattleResult r)
        {
            (result, endTick) = (r, game.TickCount);
            castleLeft = game.OwnCastle.CurrentHealth / game.OwnCastle.InitialHealth;
        }
        game.BattleDecided += Decided;
        for (var i = 0; i < BattleCapSeconds / _frame && result is null; i++) h.Step(1, _frame);
        game.BattleDecided -= Decided;
        if (result is null)
        {
            Stalled = $"age {age} battle {battle} undecided after {BattleCapSeconds} s";
            return null;
        }
        var coins = d.CoinCollectOnBattle;
        LeaveResult();
        Component.Destroy(turns);
        Component.Destroy(player);
        h.Step(1, _frame);
        var row = new BattleRow(age, battle, result == BattleResult.Victory, (endTick - startTick) * (double)GameTime.FixedDeltaTime,
            coins, castleLeft, food, castle, units, startedAt);
        Rows.Add(row);
        return row;
    }

    // The result popup's home button (no doubling), or the way home that a result without popup takes by itself.
    private void LeaveResult()
    {
        Until("the result", () => Shown("BackHome") || (Data.BattleState == BattleState.Lobby && Shown("Play")));
        if (Shown("BackHome")) _h.Tap("BackHome");
        Until("home", () => Data.BattleState == BattleState.Lobby && Shown("Play"));
        // The battle's coins fly to the purse.
        Run(3);
        GoHome();
    }

    private string Spend()
    {
        var h = _h;
        Run(DataManager.PriceCacheDelaySeconds);
        CloseOffers();
        if (!ReferenceEquals(h.UIManager.CurrentState, h.Upgrade())) h.Tap("TabUpgradeButton");
        Run(0.5);
        var bought = _buyer.Spend(this);
        if (!Travelled) GoHome();
        return bought;
    }

    // ---- what the buyers read and do on the upgrade screen ----

    public float Coins => _h.Coins();
    public int Age => Data.GetCurrentAge(DataType.Default);
    public int FoodLevel => (int)Data.GetLevelFoodProduction(DataType.Default);
    public int CastleLevel => (int)Data.GetLevelCastleHealth(DataType.Default);
    public float FoodPrice => Data.CurrentCoinUpgradeFoodProduction;
    public float CastlePrice => Data.CurrentCoinUpgradeCastleHealth;
    public bool Unlocked(int slot) => slot == 0 || Data.GetCharacterUnlock(DataType.Default, slot);
    public float UnlockPrice(int slot) => Unlocked(slot) ? float.PositiveInfinity : _h.Upgrade().GetPriceUnlockCharacter(slot);
    public float EvolvePrice => Age < UpgradeUIState.LastAge ? Balancing.CoinEvolve(Data.GetCurrentTimeline(), Age) : float.PositiveInfinity;
    public bool CanTravel => Age == UpgradeUIState.LastAge && Data.GetBattleUnlocked() == 6
        && Data.Services.Store.GetInt(Constant.ABLE_UPGRADE_TIMELINE) == 1;
    public AgeConfig AgeUnits => Ages[Age];
    public FoodProduceEntity FoodPrices => ScriptTableObjectReference.Instance!.TimelineConfig!.ListFoodProduceEntity[Age];
    public IReadOnlyList<BattleRow> History => Rows;

    /// <summary>One blow of the small enemy of the battle played next.</summary>
    public float NextEnemyBlow
    {
        get
        {
            var battle = Data.GetBattleUnlocked();
            var formula = new FormulaData(Data.GetCurrentTimeline(), Age, battle - 1, 1f, Ages[battle - 1].Units[0].Damage);
            return Brenmor.Balancing.EnemyDamage(formula, UnitOrder.Small);
        }
    }

    private IReadOnlyList<AgeConfig> Ages => ScriptTableObjectReference.Instance!.TimelineConfig!.ListEvolveConfig[Data.GetCurrentTimeline()].AgeConfig;

    public void BuyFood() => Buy("food", _h.Upgrade().UpgradeRateFood);

    public void BuyCastle() => Buy("castle", _h.Upgrade().UpgradeHealthCastle);

    public void Unlock(int slot) => Buy("unit " + (slot + 1), slot == 1 ? _h.Upgrade().UnlockCharacterTwo : _h.Upgrade().UnlockCharacterThree);

    // The screen's own handlers, as its buttons call them.
    private void Buy(string kind, Action handler)
    {
        var age = Age;
        handler();
        _purchases[(age, kind)] = Purchases(age, kind) + 1;
        _h.Step(1, _frame);
    }

    /// <summary>Evolves the age, or travels, through the age popup's button.</summary>
    public void Evolve()
    {
        var travel = CanTravel;
        _h.Tap("Evolve");
        Run(0.5);
        _h.Tap("AgeSummaryEvolve");
        Run(1.5);
        if (travel)
        {
            Travelled = true;
            return;
        }
        if (Shown("AgeSummaryClose")) _h.Tap("AgeSummaryClose");
        Run(0.5);
    }

    // ---- moving about ----

    private void GoHome()
    {
        if (!Shown("Play") && Shown("TabHomeButton")) _h.Tap("TabHomeButton");
        Until("home", () => Shown("Play"));
        Run(0.5);
        CloseOffers();
    }

    // Offers and notices that open over the screens are closed as a player would: Confirm where Escape does nothing.
    private void CloseOffers()
    {
        for (var i = 0; i < 10 && _h.Ui.Popups.Count > 0; i++)
        {
            if (Shown(PopupNewFeature.ConfirmName)) _h.Tap(PopupNewFeature.ConfirmName);
            else _h.Ui.Popups.HandleEscape();
            Run(0.5);
        }
    }

    private void Run(double seconds) => _h.StepSeconds(seconds, _frame);

    private bool Shown(string name) => UiTap.FindShown(_h.Ui, name) is not null;

    private void Until(string what, Func<bool> done, double seconds = 60)
    {
        for (var i = 0; i < seconds / _frame; i++)
        {
            if (done()) return;
            _h.Step(1, _frame);
        }
        throw new TimeoutException("No " + what + " after " + seconds + " s.");
    }
}
