namespace Brenmor.DataConfigGame;

/// <summary>Daily missions, the login calendar, the air drop and the online gift.</summary>
public sealed record LiveOpsConfig
{
    /// <summary>Boxes of the login calendar: a claim is offered while at most 7 were claimed, so 8.</summary>
    public const int LoginDays = 8;

    public MissionFactory MissionFactory { get; init; } = new();
    public IReadOnlyList<LoginDayBoxConfig> LoginDayBoxes { get; init; } = [];
    public AirDropConfig AirDrop { get; init; } = new();
    public IReadOnlyList<OnlineGiftMarkConfig> OnlineGiftMarks { get; init; } = [];
}
