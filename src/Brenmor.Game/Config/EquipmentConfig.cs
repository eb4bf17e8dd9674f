/*
 * Describes one equipment item with its hero boost and passive stat; ID defaults to 0, so each
 * item must set its own catalogue index.
 */
using Brenmor.Engine.Assets;

namespace Brenmor.DataConfigGame;

/// <summary>One equipment item; <see cref="ID"/> equals its catalogue index.</summary>
public sealed class EquipmentConfig : DataAsset
{
    public int ID { get; init; }
    public string Name { get; init; } = "";
    public Rarity Rarity { get; init; }
    public string Icon { get; init; } = "";
    public TypeEquipment TypeEquipment { get; init; }
    public HeroStatBoost StatBoost { get; init; }
    /// <summary>
    /// Unless set, this is a unit damage entry of value 0, so readers get an object rather than
    /// null.
    /// </summary>
    public StatPassive StatPassive { get; init; } = new(StatType.UnitDamageMultiplier, 0f);
}
