/*
 * Pairs a companion's unit body with starting damage and health multipliers, which stay 0, not 1,
 * unless set.
 */
using Brenmor.Engine.Assets;

namespace Brenmor.DataConfigGame;

public sealed class CompanionUnitConfig : DataAsset
{
    public string Name { get; init; } = "";
    public UnitConfig? UnitConfig { get; init; }
    public double StartingUnitDamageMultiplier { get; init; }
    public double StartingUnitHealthMultiplier { get; init; }
}
