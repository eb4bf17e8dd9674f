namespace Brenmor.DataConfigGame;

/// <summary>One authored daily mission; the mission manager makes the running mission from it.</summary>
public sealed record MissionDefinition
{
    public MissionKind Kind { get; init; }
    public string NameMission { get; init; } = "";
    public int GemReward { get; init; }
    /// <summary>The authored target; the coin, kill and food kinds compute theirs when they start.</summary>
    public float TargetOfMission { get; init; }
    /// <summary>The unit a specific-spawn mission asks for.</summary>
    public UnitOrder UnitType { get; init; }
    /// <summary>The unit a kill mission counts, or <see cref="AnyUnit"/>.</summary>
    public int KilledUnit { get; init; } = AnyUnit;

    public const int AnyUnit = -1;
}
