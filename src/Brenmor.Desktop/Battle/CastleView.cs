namespace Brenmor.Desktop.Battle;

/// <summary>A castle at lane x <see cref="X"/>, grown by <see cref="Level"/>, with its figure and two bars above it.</summary>
public readonly record struct CastleView
{
    public CastleView() { }

    public float X { get; init; }
    public FighterSide Side { get; init; }
    public AgeStyle Style { get; init; }

    /// <summary>Castle-health level, 0 upwards; each level adds height and towers (the drawing stops growing at 4).</summary>
    public int Level { get; init; }

    public float HealthFraction { get; init; } = 1f;
    public float TrailFraction { get; init; } = 1f;

    /// <summary>The health figure, already formatted by the caller (so drawing never formats numbers).</summary>
    public string? HealthText { get; init; }

    public bool ShowHealth { get; init; } = true;

    /// <summary>How far the castle has sunk into the ground, in lane units (it falls by 1.6).</summary>
    public float Sink { get; init; }

    /// <summary>The hit pulse scale, 1 at rest.</summary>
    public float Pulse { get; init; } = 1f;
}
