namespace Brenmor.Desktop.Battle;

/// <summary>
/// A floating damage figure born at (<see cref="X"/>, <see cref="Y"/>), <see cref="Time"/> 0..1 through its rise.
/// <see cref="Side"/> is the side that was hit: own losses show in warning red.
/// </summary>
public readonly record struct DamageNumberView
{
    public DamageNumberView() { }

    public string? Text { get; init; }
    public FighterSide Side { get; init; }
    public float X { get; init; }
    public float Y { get; init; }
    public float Time { get; init; }
    public float Scale { get; init; } = 1f;
}
