using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brenmor;

/// <summary>
/// Reads a wave scenario from authored JSON and refuses one that breaks a rule. Field names are those of
/// the scenario types; a missing field takes the default of a newly made asset, an unknown one is an error,
/// and a sequence names its unit factory by asset name.
/// </summary>
public static class GameScenarioJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter<UnitOrder>(allowIntegerValues: false) },
    };

    private sealed class ScenarioData
    {
        public WaveData[] waves { get; set; } = Array.Empty<WaveData>();
        public int cycles { get; set; } = 1;
        public float cycleSpeedUp { get; set; } = 0.5f;
        public float LoopCooldownTime { get; set; }
        public float SpawnTime { get; set; }
    }

    private sealed class WaveData
    {
        public SequenceData[] spawnSequences { get; set; } = { new() };
    }

    private sealed class SequenceData
    {
        public string? factory { get; set; }
        public UnitOrder type { get; set; } = UnitOrder.Medium;
        public int amount { get; set; } = 1;
        public float cooldown { get; set; } = 1f;
    }

    /// <exception cref="InvalidDataException">The text is not a valid scenario; the message lists every problem.</exception>
    public static GameScenario Load(string json, string assetName, Func<string, EntityFactory?> findFactory)
    {
        ScenarioData data;
        try
        {
            data = JsonSerializer.Deserialize<ScenarioData>(json, Options) ?? throw new InvalidDataException($"{assetName}: empty scenario.");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{assetName}: {e.Message}", e);
        }
        var problems = new List<string>();
        var scenario = new GameScenario
        {
            AssetName = assetName,
            cycles = data.cycles,
            cycleSpeedUp = data.cycleSpeedUp,
            LoopCooldownTime = data.LoopCooldownTime,
            SpawnTime = data.SpawnTime,
            waves = data.waves.Select((w, i) => new EntityWave
            {
                AssetName = string.Create(CultureInfo.InvariantCulture, $"{assetName} wave {i}"),
                spawnSequences = (w.spawnSequences ?? Array.Empty<SequenceData>()).Select(s => new EntitySpawnSequence
                {
                    factory = ResolveFactory(s.factory, findFactory, assetName, problems),
                    type = s.type,
                    amount = s.amount,
                    cooldown = s.cooldown,
                }).ToArray(),
            }).ToArray(),
        };
        problems.AddRange(scenario.Validate());
        if (problems.Count > 0) throw new InvalidDataException(string.Join(Environment.NewLine, problems));
        return scenario;
    }

    private static EntityFactory? ResolveFactory(string? name, Func<string, EntityFactory?> findFactory, string assetName, List<string> problems)
    {
        if (name is null) return null;
        var factory = findFactory(name);
        if (factory is null) problems.Add($"{assetName}: unknown unit factory \"{name}\".");
        return factory;
    }
}
