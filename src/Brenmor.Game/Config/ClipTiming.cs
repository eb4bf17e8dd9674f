namespace Brenmor.DataConfigGame;

/// <summary>An animation clip's length and the moment of its one event (hit, launch, skill), in seconds.</summary>
public readonly record struct ClipTiming(float Length, float EventTime);
