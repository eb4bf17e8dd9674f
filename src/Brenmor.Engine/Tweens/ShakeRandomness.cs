namespace Brenmor.Engine.Tweens;

public enum ShakeRandomness
{
    /// <summary>Directions on all three axes.</summary>
    Full,
    /// <summary>Directions in the x-y plane (a camera's screen).</summary>
    Planar,
}
