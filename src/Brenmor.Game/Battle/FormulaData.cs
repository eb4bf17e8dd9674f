namespace Brenmor;

/// <summary>Input of the balancing formulas. Each formula reads only some fields; callers fill the rest.</summary>
public readonly record struct FormulaData(int Timeline, int Age, int Battle, float Boost, float StatDefault);
