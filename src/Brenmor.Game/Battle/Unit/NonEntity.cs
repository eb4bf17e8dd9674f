namespace Brenmor.Unit;

/// <summary>A fighter's projectile and hit-effect template indices; -1 is none.</summary>
public sealed class NonEntity
{
    public int ArtifactIndex = -1;
    public int EffectHitIndex = -1;
}
