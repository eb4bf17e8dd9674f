using Brenmor.Engine.Assets;

namespace Brenmor.DataConfigGame;

/// <summary>The live event's simulated leaderboard.</summary>
public sealed partial class EventLeaderBoardConfig : DataAsset
{
    public const int RewardBandCount = 29;
    public const int StepCount = 20;
    /// <summary>Distinct rivals drawn for the board.</summary>
    public const int RivalCount = 20;

    private IReadOnlyList<ListPlayerNickname> _playerNickname = [];

    /// <summary>Gem reward by reward band, 29 entries.</summary>
    public IReadOnlyList<float> GemRewards { get; init; } = [];
    /// <summary>By event battles played (0..19): x places climbed, y places dropped after a day away.</summary>
    public IReadOnlyList<IntVector2> RankUpgrade { get; init; } = [];
    public IReadOnlyList<ListPlayerNickname> PlayerNickname { get => _playerNickname; init => _playerNickname = value; }
    /// <summary>By event battles played (0..19): x boss health drained per recalculation, y extra after a day away.</summary>
    public IReadOnlyList<IntVector2> HealthBossUpgrade { get; init; } = [];
}
