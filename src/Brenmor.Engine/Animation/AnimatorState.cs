namespace Brenmor.Engine.Animation;

/// <summary>
/// A state of a controller: plays one clip at a rate of <see cref="Speed"/>, times the float parameter
/// <see cref="SpeedParameter"/> when one is named.
/// </summary>
public sealed record AnimatorState(string Name, AnimationClip Clip, float Speed = 1f, string? SpeedParameter = null);
