/*
 * Describes one catalogue card. ListCardConfig finds it by list position, not by ID, and groups
 * positions by Rarity for draws, so ID has to equal the position.
 */
using Brenmor.Engine.Assets;

namespace Brenmor.Data.Card;

/// <summary>One card of the catalogue.</summary>
public sealed class CardDataConfig : DataAsset
{
    public int ID { get; init; }
    public string Name { get; init; } = "";
    public string Description { get; init; } = "";
    public string Icon { get; init; } = "";
    public Rarity Rarity { get; init; }
    public IReadOnlyList<CardStat> CardStat { get; init; } = [];
}
