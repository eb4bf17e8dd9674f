using Brenmor.DataConfigGame;

namespace Brenmor;

/// <summary>
/// Every stat, cost and reward formula. All arithmetic stays in single precision and multiplies in the
/// written order: a double in the chain moves results across integer borders (a castle upgrade of 37
/// instead of 36, a unit unlock of 152 instead of 153).
/// </summary>
public static class Balancing
{
    /// <summary>Enemy difficulty by the player's age.</summary>
    public static ReadOnlySpan<float> AgeDifficult => [0.74f, 0.8f, 0.85f, 0.9f, 0.95f, 1.0f];

    /// <summary>
    /// The remote multiplier. A remote value of 0 or less would zero every stat and price, so it falls back
    /// to the default 1.
    /// </summary>
    public static float ValueMultiply => ResolveValueMultiply(RemoteConfigControl.HasInstance,
        RemoteConfigControl.HasInstance ? RemoteConfigControl.ValueMultiply : 1f);

    internal static float ResolveValueMultiply(bool hasInstance, float remoteValue) =>
        hasInstance && remoteValue > 0f ? remoteValue : 1f;

    public static float EnemyHealthPoint(FormulaData d) =>
        Difficulty(d.Age) * ValueMultiply * d.StatDefault * Pow3(d.Battle) * GetDifficultTimeline(d.Timeline);

    public static float EnemyDamage(FormulaData d, UnitOrder order) =>
        d.StatDefault * Difficulty(d.Age) * Pow3(d.Battle) * ValueMultiply * GetDifficultTimeline(d.Timeline)
        * Cheating.GetDamageModifyEnemy(order);

    public static float OwnHealthPoint(FormulaData d) =>
        ValueMultiply * d.StatDefault * d.Boost * Pow3(d.Age);

    public static float OwnDamage(FormulaData d, UnitOrder order) =>
        d.StatDefault * d.Boost * Pow3(d.Age) * ValueMultiply * Cheating.GetDamageModifyOwn(order);

    public static float HeroHealthPoint(FormulaData d, int heroLevel) => HeroStat(d, heroLevel);

    public static float HeroDamage(FormulaData d, int heroLevel) => HeroStat(d, heroLevel);

    public static int UnitUnlockCost(FormulaData d, UnitOrder order) =>
        (int)(MathF.Pow(1.02f, d.Timeline) * Pow8(d.Age) * (order == UnitOrder.Large ? 400f : 150f));

    public static float CastleHealthUpgradeCost(FormulaData d, int level) =>
        MathF.Ceiling(MathF.Pow(1.2f, level) * ValueMultiply * 30f * Pow8(d.Age));

    public static float FoodProductionUpgradeCost(FormulaData d, int level) =>
        MathF.Ceiling(MathF.Pow(1.2f, level) * ValueMultiply * 8f);

    public static float EnemyCastleHealth(FormulaData d) =>
        ValueMultiply * 500f * Pow3(d.Battle) * GetDifficultTimeline(d.Timeline);

    public static float OwnCastleHealth(FormulaData d, int level) =>
        level <= 15
            ? ValueMultiply * (2 * level + 2) * Pow3(d.Age)
            : 2f * ValueMultiply * MathF.Pow(1.2f, level) * Pow3(d.Age);

    /// <summary>Food per second.</summary>
    public static float FoodProduction(int level) => 0.02f * level + 0.2f;

    /// <summary>Food per second in a live-event battle, from the event record's level (not truncated, no remote multiplier).</summary>
    public static float EventFoodProduction(float level) => level * 0.02f + 0.18f;

    /// <summary>Own castle health in a live-event battle: linear in the level up to 15, then a 1.15 power curve.</summary>
    public static float EventCastleHealth(int age, float level) =>
        level <= 15f
            ? (level + 2f) * Pow3(age)
            : 2f * MathF.Pow(1.15f, level) * Pow3(age);

    public static float CoinDropPerCastleHit(FormulaData d, float damage, float healthPoint) =>
        MathF.Min(damage, healthPoint) * MathF.Pow(2f, d.Battle) * d.Boost;

    public static float CoinDropPerKill(FormulaData d, UnitOrder order) =>
        ValueMultiply * Pow8(d.Battle) * order switch
        {
            UnitOrder.Medium => 16f,
            UnitOrder.Large => 20f,
            _ => 12f,
        };

    /// <summary>Evolve price out of an age, from the registered configuration holder.</summary>
    public static float CoinEvolve(int timeline, int age) =>
        CoinEvolve(timeline, age, ScriptTableObjectReference.Instance?.EvolveCostAndRewards
            ?? throw new InvalidOperationException("No configuration holder is loaded."));

    /// <summary>The last age has no price here (leaving it is the timeline's evolution): infinity, never affordable.</summary>
    public static float CoinEvolve(int timeline, int age, IReadOnlyList<EvolveCostAndReward> costs) =>
        age >= 0 && age < costs.Count ? (1f + 0.025f * timeline) * costs[age].Cost : float.PositiveInfinity;

    public static float BossDungeonHealthPoint(FormulaData d, int subLevel, int level) =>
        MathF.Pow(1.2f, level) * MathF.Pow(1.5f, subLevel) * d.StatDefault;

    public static float BossDungeonDamage(FormulaData d, int subLevel, int level) =>
        BossDungeonHealthPoint(d, subLevel, level);

    public static int HeroUpgradeCost(int level) => 2 * level + 2;

    public static int EquipmentUpgradeCost(int level) => 5 * level + 5;

    /// <summary>Timeline 0 is easier than timeline 1 by more than the 2 % step between later timelines.</summary>
    public static float GetDifficultTimeline(float timeline) => timeline == 0f ? 0.9f : MathF.Pow(1.02f, timeline);

    private static float HeroStat(FormulaData d, int heroLevel)
    {
        var s = d.StatDefault;
        return ValueMultiply * (s + s / 5f * heroLevel) * d.Boost * Pow3(d.Age);
    }

    // Ages outside the table would throw in the middle of a battle; the nearest entry serves.
    private static float Difficulty(int age) => AgeDifficult[Math.Clamp(age, 0, AgeDifficult.Length - 1)];

    private static float Pow3(float x) => MathF.Pow(3f, x);

    // 8^x is taken as 2^(3x), which is exact for whole x.
    private static float Pow8(float x) => MathF.Pow(2f, 3f * x);
}
