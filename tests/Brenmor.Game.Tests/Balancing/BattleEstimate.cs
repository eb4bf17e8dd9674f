using Brenmor.DataConfigGame;
using Brenmor.Unit;

namespace Brenmor.Tests.Formulas;

/// <summary>
/// A paper estimate of a campaign battle from the content and the formulas, until a real battle can be run.
/// Fighters are reduced to their strength, health x damage per second: in a chain of one-on-one fights a
/// unit of strength s beats enemies whose strengths add up to less than s. Own strength that outlives the
/// enemies reaching it walks on and hits the castle at (surplus strength / unit health) damage per second.
/// </summary>
internal sealed class BattleEstimate
{
    private const float Step = 0.25f;

    private readonly GameContent _content;
    private readonly int _timeline;
    private readonly int _age;
    private readonly int _battle;

    public BattleEstimate(GameContent content, int timeline, int age, int battle)
    {
        (_content, _timeline, _age, _battle) = (content, timeline, age, battle);
        var ages = content.TimelineConfig.ListEvolveConfig[timeline].AgeConfig;
        Own = ages[age];
        Enemy = ages[battle - 1];
        Scenario = content.CampaignScenarios[(battle - 1) % 3];
        var lane = content.Battlefield;
        LaneLength = MathF.Abs(lane.PointAppearDefaultEnemy[1].X - lane.OwnCastlePosition.X);
    }

    public AgeConfig Own { get; }
    public AgeConfig Enemy { get; }
    public GameScenarioData Scenario { get; }
    public float LaneLength { get; }

    private FormulaData Data(float stat) => new(_timeline, _age, _battle - 1, 1f, stat);

    public float OwnStrength(UnitOrder o)
    {
        var u = Own.Units[(int)o];
        return Brenmor.Balancing.OwnHealthPoint(Data(u.HealthPoint)) * Brenmor.Balancing.OwnDamage(Data(u.Damage), o) / u.AttackDuration;
    }

    public float OwnHealth(UnitOrder o) => Brenmor.Balancing.OwnHealthPoint(Data(Own.Units[(int)o].HealthPoint));

    public float EnemyStrength(UnitOrder o)
    {
        var u = Enemy.Units[(int)o];
        return Brenmor.Balancing.EnemyHealthPoint(Data(u.HealthPoint)) * Brenmor.Balancing.EnemyDamage(Data(u.Damage), o) / u.AttackDuration;
    }

    public float EnemyCastleHealth => Brenmor.Balancing.EnemyCastleHealth(new FormulaData(_timeline, _age, _battle - 1, 1f, 1f));

    public float OwnCastleHealth => Brenmor.Balancing.OwnCastleHealth(new FormulaData(_timeline, _age, _battle - 1, 1f, 1f), 0);

    /// <summary>Enemy spawns in scaled time: the scenario's schedule, run again a loop wait after its last spawn.</summary>
    public List<(float Time, UnitOrder Order)> EnemySpawns(float horizon)
    {
        var spawns = new List<(float Time, UnitOrder Order)>();
        for (var start = Scenario.SpawnTime; start < horizon;)
        {
            var run = OneRun(start, horizon);
            spawns.AddRange(run);
            start = (run.Count > 0 ? run[^1].Time : start) + MathF.Max(Scenario.LoopCooldownTime, Step);
        }
        return spawns.Where(s => s.Time < horizon).ToList();
    }

    /// <summary>Longest wait between two spawns of one run of the scenario.</summary>
    public float LongestGap()
    {
        var times = OneRun(0f, 3600f).Select(s => s.Time).ToList();
        return times.Zip(times.Skip(1), (a, b) => b - a).DefaultIfEmpty(0f).Max();
    }

    private List<(float Time, UnitOrder Order)> OneRun(float start, float horizon)
    {
        var spawns = new List<(float, UnitOrder)>();
        var t = start;
        for (var cycle = 0; (Scenario.Cycles <= 0 || cycle < Scenario.Cycles) && t < horizon; cycle++)
        {
            var scale = 1f + cycle * Scenario.CycleSpeedUp;
            foreach (var s in Scenario.Waves.SelectMany(w => w.SpawnSequences))
            {
                for (var i = 0; i < s.Amount; i++) spawns.Add((t + i * s.Cooldown / scale, s.Type));
                t += s.Amount * s.Cooldown / scale;
            }
            if (t == start) break;
        }
        return spawns;
    }

    /// <summary>Own calls of a player who calls the dearest unlocked unit it can afford whenever food comes in.</summary>
    public List<(float Time, UnitOrder Order)> GreedyCalls(float horizon, IReadOnlyList<UnitOrder> unlocked)
    {
        var prices = _content.TimelineConfig.ListFoodProduceEntity[_age];
        var food = (int)prices.FoodProduceOne - 3;
        var perFood = 1f / Brenmor.Balancing.FoodProduction(0);
        var calls = new List<(float, UnitOrder)>();
        for (var t = 0f; t < horizon; t += perFood)
        {
            if (t > 0f) food++;
            var pick = unlocked.Where(o => prices.PriceOf(o) <= food).OrderByDescending(prices.PriceOf).Cast<UnitOrder?>().FirstOrDefault();
            if (pick is not { } o) continue;
            food -= (int)prices.PriceOf(o);
            calls.Add((t, o));
        }
        return calls;
    }

    public float WalkTime => LaneLength / InitStatEntityData.FighterWalkSpeed;

    /// <summary>
    /// The outcome for a list of calls: the time the castle falls, or the first moment an enemy reaches the
    /// own castle with no own strength left in its way (then the small castle falls within a few hits).
    /// </summary>
    public (bool Won, float Time, float LeastMargin) Outcome(List<(float Time, UnitOrder Order)> calls, float horizon)
    {
        var spawns = EnemySpawns(horizon);
        var unitHealth = OwnHealth(UnitOrder.Small);
        var castleDamage = 0f;
        var leastMargin = float.MaxValue;
        for (var t = 0f; t < horizon; t += Step)
        {
            // Enemies that have walked to the castle must have met own strength called in time to meet them.
            var arrived = spawns.Where(s => s.Time + WalkTime <= t).Sum(s => EnemyStrength(s.Order));
            var defenders = calls.Where(c => c.Time <= t).Sum(c => OwnStrength(c.Order));
            if (arrived > 0f)
            {
                leastMargin = MathF.Min(leastMargin, defenders / arrived);
                if (defenders <= arrived) return (false, t, leastMargin);
            }
            // Strength left over after the enemies spawned by now walks to the far castle and strikes it.
            var enemies = spawns.Where(s => s.Time <= t - WalkTime).Sum(s => EnemyStrength(s.Order));
            var surplus = calls.Where(c => c.Time <= t - WalkTime).Sum(c => OwnStrength(c.Order)) - enemies;
            castleDamage += MathF.Max(0f, surplus) / unitHealth * Step;
            if (castleDamage >= EnemyCastleHealth) return (true, t, leastMargin);
        }
        return (false, horizon, leastMargin);
    }
}
