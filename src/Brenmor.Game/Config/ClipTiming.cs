namespace Brenmor.DataConfigGame;

/// <summary>
/// An animation clip's length and the moment of its one event (hit, launch, skill), in seconds; a boss's swing
/// may also show an effect at <see cref="EffectTime"/>.
/// </summary>
public readonly record struct ClipTiming(float Length, float EventTime, float? EffectTime = null);
