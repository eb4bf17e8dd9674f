using Brenmor.DataConfigGame;
using Brenmor.Engine.Randomness;

namespace Brenmor;

/// <summary>
/// The live event's leaderboard, simulated on the device: 20 rivals around a player whose place follows the
/// event battles played, rivals that swap places and drain the world boss at every refresh. The random
/// draws come in a fixed order (fill, then the two swap places) so a seed replays a board.
/// </summary>
public sealed class EventLeaderBoard(DataManager data, EventLeaderBoardConfig config, IRandom random)
{
    public const int LastPlace = 5999;
    public const string PlayerName = "You";
    private const int LastStep = EventLeaderBoardConfig.StepCount - 1;

    // Rival score: the player's score plus 1.12^(20 − place) × (player place − place) ÷ 5.
    private const float RivalScoreBase = 1.12f;
    private const float RivalScoreDivisor = 5f;

    // Reward tiers past the top 25: (last place of the tier, index into the gem rewards).
    private static readonly (int LastPlace, int Reward)[] Tiers = [(100, 25), (500, 26), (2000, 27), (LastPlace - 1, 28)];
    private const int TopPlaces = 25;

    /// <summary>One simulation step; every refresh of the ranking runs one.</summary>
    public void RecalculateLeaderBoard()
    {
        var idle = EventClock.OverOneDayNotPlay(data);
        var rows = data.GetPlayerRankData();
        if (rows.Count < EventLeaderBoardConfig.RivalCount)
        {
            Fill(rows);
            data.SaveData();
        }

        var n = data.GetBattleEventCount();
        long place = LastPlace;
        for (var k = 0; k < n; k++) place -= config.RankUpgrade[Math.Min(k, LastStep)].X;
        if (idle) place += config.RankUpgrade[Math.Clamp(n - 1, 0, LastStep)].Y;
        var r = (int)Math.Clamp(place, 0, LastPlace);

        // A falling player is overtaken by the rivals between the old and the new place; a climbing one displaces nobody.
        var old = data.GetPlayerRankEvent();
        foreach (var row in rows)
            if (old < row.Rank && row.Rank <= r) row.Rank--;
        data.SetPlayerRankEvent(r);

        var a = n % 2 == 1 ? random.Range(9, 14) : random.Range(4, 9);
        var b = n % 2 == 1 ? random.Range(0, 4) : random.Range(14, 19);
        var first = rows.Find(x => x.Rank == a);
        var second = rows.Find(x => x.Rank == b);
        if (first is not null) first.Rank = b;
        if (second is not null) second.Rank = a;

        var drain = config.HealthBossUpgrade[Math.Min(n, LastStep)];
        var health = data.GetCurrentBossHealth() - drain.X;
        if (idle) health -= drain.Y;
        data.SetCurrentBossHealth(health);
        data.SaveData();
    }

    /// <summary>The rows of places 0 to 19 after a step: the player at its own place, else the rival there.</summary>
    public IReadOnlyList<LeaderBoardRow> Rows()
    {
        var rows = new LeaderBoardRow[EventLeaderBoardConfig.RivalCount];
        for (var i = 0; i < rows.Length; i++) rows[i] = Row(i);
        return rows;
    }

    public LeaderBoardRow Row(int place)
    {
        var rank = data.GetPlayerRankEvent();
        var score = data.GetPlayerScoreEvent();
        if (place == rank) return new LeaderBoardRow(place, PlayerName, score, config.GemRewards[place], true);
        // A place no rival holds shows the first nickname.
        var id = data.GetPlayerRankData().Find(x => x.Rank == place)?.ID ?? 0;
        var rival = score + MathF.Pow(RivalScoreBase, EventLeaderBoardConfig.RivalCount - place) * (rank - place) / RivalScoreDivisor;
        return new LeaderBoardRow(place, config.PlayerNickname[id].Nickname, rival, config.GemRewards[place], false);
    }

    /// <summary>The row pinned below the list: the player at any place, with its tier's reward.</summary>
    public LeaderBoardRow PinnedRow()
    {
        var rank = data.GetPlayerRankEvent();
        return new LeaderBoardRow(rank, PlayerName, data.GetPlayerScoreEvent(), RewardOfRank(rank), true);
    }

    /// <summary>Gems of a final place: the top 25 by place, then four tiers, and nothing at the last place.</summary>
    public float RewardOfRank(int rank)
    {
        if (rank < TopPlaces) return config.GemRewards[rank];
        foreach (var (last, reward) in Tiers)
            if (rank <= last) return config.GemRewards[reward];
        return 0f;
    }

    // Distinct nicknames, drawn from those no row uses yet, for the places from the row count up to 19.
    private void Fill(List<PlayerRankData> rows)
    {
        var free = new List<int>();
        for (var i = 0; i < config.PlayerNickname.Count; i++)
            if (!rows.Exists(x => x.ID == i)) free.Add(i);
        for (var p = rows.Count; p < EventLeaderBoardConfig.RivalCount; p++)
        {
            var j = random.Range(0, free.Count);
            rows.Add(new PlayerRankData { ID = free[j], Rank = p });
            free.RemoveAt(j);
        }
    }
}
