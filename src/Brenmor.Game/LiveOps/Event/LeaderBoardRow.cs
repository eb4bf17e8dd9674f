namespace Brenmor;

/// <summary>One drawn leaderboard row: place (0 = first), name, score and gem reward, with their texts.</summary>
public sealed record LeaderBoardRow(int Place, string Name, float Score, float Reward, bool IsPlayer)
{
    public const string RewardPrefix = "<voffset=-0.1em><size=55><sprite name=\"Gem\"></voffset></size> ";

    /// <summary>Places are shown counted from 1.</summary>
    public string PlaceText => (Place + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
    public string ScoreText => Constant.ConvertNumber(Score);
    public string RewardText => RewardPrefix + Constant.ConvertNumber(Reward);
}
