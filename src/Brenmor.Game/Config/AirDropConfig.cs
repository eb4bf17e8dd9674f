namespace Brenmor.DataConfigGame;

/// <summary>The air drop's rewards and its three lanes (top, middle, bottom).</summary>
public sealed record AirDropConfig
{
    public const int Lanes = 3;

    /// <summary>Coins of a coin plane, index = campaign battle number − 1.</summary>
    public IReadOnlyList<float> CoinEachBattle { get; init; } = [];
    /// <summary>Gems of a gem plane.</summary>
    public float Gem { get; init; }
    public IReadOnlyList<AirDropLane> BeginToEnd { get; init; } = [];
}
