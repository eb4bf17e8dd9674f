namespace Brenmor.Desktop.Battle;

/// <summary>A coin in flight at (<see cref="X"/>, <see cref="Y"/>); <see cref="Spin"/> turns it (one turn per 1.0).</summary>
public readonly record struct CoinView
{
    public CoinView() { }

    public float X { get; init; }
    public float Y { get; init; }
    public float Spin { get; init; }
    public float Scale { get; init; } = 1f;

    /// <summary>Whether to draw its shadow on the ground (only while it is over the field).</summary>
    public bool Shadow { get; init; } = true;
}
