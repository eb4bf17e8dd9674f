namespace Brenmor.Desktop.Battle;

/// <summary>
/// One figure on the lane as the drawing sees it: feet at (<see cref="X"/>, <see cref="Y"/>) in lane units,
/// <see cref="Depth"/> into the screen, and the pose at <see cref="PoseTime"/> (0..1 through the pose).
/// </summary>
public readonly record struct FighterView
{
    public FighterView() { }

    public float X { get; init; }
    public float Y { get; init; }
    public float Depth { get; init; }
    public FighterSide Side { get; init; }
    public FighterSlot Slot { get; init; }
    public FighterKind Kind { get; init; }
    public AgeStyle Style { get; init; }
    public float BodyScale { get; init; } = 1f;
    public bool FacesLeft { get; init; }
    public PoseKind Pose { get; init; }
    public float PoseTime { get; init; }

    /// <summary>Where in the attack the blow lands (0..1); the lunge peaks there.</summary>
    public float HitFraction { get; init; } = 0.5f;

    /// <summary>0 = normal colours, 1 = the brightest hit flash.</summary>
    public float HitFlash { get; init; }

    public float HealthFraction { get; init; } = 1f;

    /// <summary>The trailing part of the bar, which runs down after the health.</summary>
    public float TrailFraction { get; init; } = 1f;

    public bool ShowBar { get; init; }

    /// <summary>A boss's kind of swing: 0 a single blow, 1 an area blow around it, 2 a sweep ahead.</summary>
    public int Swing { get; init; }

    /// <summary>Which of the dungeon bosses' looks to draw (one per dungeon level).</summary>
    public int Variant { get; init; }
}
