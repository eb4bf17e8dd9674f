namespace Brenmor.Desktop.Battle;

/// <summary>
/// An effect at (<see cref="X"/>, <see cref="Y"/>) and <see cref="Depth"/>: a one-shot one <see cref="Time"/> 0..1
/// through its life, a skill's lasting one <see cref="Time"/> 0..1 through its repeating cycle.
/// </summary>
public readonly record struct EffectView
{
    public EffectView() { }

    public EffectKind Kind { get; init; }
    public FighterSide Side { get; init; }
    public float X { get; init; }
    public float Y { get; init; }
    public float Depth { get; init; }
    public float Time { get; init; }
    public float Scale { get; init; } = 1f;
}
