using System.Numerics;

namespace Brenmor.DataConfigGame;

/// <summary>One one-shot effect: what it shows, how long it plays and where it sits relative to its start point.</summary>
public sealed record EffectTemplate
{
    public EffectKind Kind { get; init; }
    public float Duration { get; init; } = 0.5f;
    public Vector3 Offset { get; init; }
}
