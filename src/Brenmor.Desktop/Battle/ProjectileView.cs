namespace Brenmor.Desktop.Battle;

/// <summary>A projectile in flight at (<see cref="X"/>, <see cref="Y"/>), heading <see cref="Angle"/> radians (0 = +x, up positive).</summary>
public readonly record struct ProjectileView
{
    public ProjectileView() { }

    public ProjectileKind Kind { get; init; }
    public FighterSide Side { get; init; }
    public float X { get; init; }
    public float Y { get; init; }
    public float Depth { get; init; }
    public float Angle { get; init; }

    /// <summary>Spin in radians for tumbling shots; added to the heading.</summary>
    public float Spin { get; init; }

    public float Scale { get; init; } = 1f;
}
