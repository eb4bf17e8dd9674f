namespace Brenmor;

/// <summary>One simulated leaderboard row: the rival's name index and rank.</summary>
public sealed class PlayerRankData
{
    public int ID;
    public int Rank;
}
