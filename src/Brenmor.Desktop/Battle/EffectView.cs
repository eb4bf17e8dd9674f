namespace Brenmor.Desktop.Battle;

/// <summary>A one-shot effect at (<see cref="X"/>, <see cref="Y"/>), <see cref="Time"/> 0..1 through its life.</summary>
public readonly record struct EffectView
{
    public EffectView() { }

    public EffectKind Kind { get; init; }
    public FighterSide Side { get; init; }
    public float X { get; init; }
    public float Y { get; init; }
    public float Time { get; init; }
    public float Scale { get; init; } = 1f;
}
