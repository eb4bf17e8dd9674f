/*
 * Reads lists of battle scenarios, each a nest of waves and, inside them, spawn sequences of one
 * unit kind with an amount and a cooldown. The caller supplies the exact number of scenarios and
 * how many unit kinds its spawner can make, so one reader serves modes with different limits.
 * Nodes that are not objects are skipped inside a scenario, but a whole scenario of that sort
 * becomes an empty one, which keeps later scenarios at their index.
 */
using System.Globalization;

namespace Brenmor.DataConfigGame;

/// <summary>Reads the wave scenarios; omitted settings take a new scenario's defaults.</summary>
internal static class ScenarioReader
{
    public const int CampaignScenarios = 3;
    public const int ZombieRushStages = 10;

    public static IReadOnlyList<GameScenarioData> ReadList(ContentNode list, int count, int kinds) =>
        list.Items(exactly: count).Select(s => Read(s, kinds)).ToList();

    /// <summary>One scenario; <paramref name="kinds"/> is how many unit kinds the spawner can make.</summary>
    private static GameScenarioData Read(ContentNode s, int kinds)
    {
        if (!s.IsObject()) return new GameScenarioData([], 1, 0.5f, 0f, 0f);
        var waves = new List<EntityWaveData>();
        foreach (var w in s["waves"].Items(atLeast: 1))
        {
            if (!w.IsObject()) continue;
            var sequences = new List<EntitySpawnSequenceData>();
            foreach (var q in w["sequences"].Items(atLeast: 1))
            {
                if (!q.IsObject()) continue;
                var type = q["type"].Enum<UnitOrder>();
                // Kinds count from 0: when kinds is 2, the values 0 and 1 pass and 2 fails.
                if ((int)type >= kinds && q["type"].Exists)
                    q["type"].Fail(string.Create(CultureInfo.InvariantCulture,
                        $"asks for unit kind {type} ({(int)type}), but only {kinds} kinds exist"));
                sequences.Add(new EntitySpawnSequenceData(type, q["amount"].Int(min: 0), q["cooldown"].NonNegative()));
            }
            waves.Add(new EntityWaveData(sequences));
        }
        return new GameScenarioData(waves,
            s["cycles"].IntOr(1),
            s["cycleSpeedUp"].Exists ? s["cycleSpeedUp"].NonNegative() : 0.5f,
            s["loopCooldownTime"].Exists ? s["loopCooldownTime"].NonNegative() : 0f,
            s["spawnTime"].Exists ? s["spawnTime"].NonNegative() : 0f);
    }
}
