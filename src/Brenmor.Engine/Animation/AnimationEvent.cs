namespace Brenmor.Engine.Animation;

/// <summary>A named moment in a clip, in seconds from its start (0 to its length).</summary>
public readonly record struct AnimationEvent(float Time, string Name);
