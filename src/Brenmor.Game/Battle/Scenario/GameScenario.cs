using System.Globalization;
using Brenmor.Engine.Assets;
using Brenmor.Engine.Scenes;

namespace Brenmor;

/// <summary>
/// The enemy waves of a battle. Time left over when a sequence or wave ends flows into the next within
/// the same frame, so the schedule does not drift with the frame rate.
/// </summary>
public sealed class GameScenario : DataAsset
{
    public EntityWave[] waves = Array.Empty<EntityWave>();
    /// <summary>How many times the wave list runs; 0 or less runs it forever.</summary>
    public int cycles = 1;
    /// <summary>Added to the scenario's speed at the start of every further cycle.</summary>
    public float cycleSpeedUp = 0.5f;
    /// <summary>Game seconds before the campaign restarts the scenario.</summary>
    public float LoopCooldownTime;
    /// <summary>Game seconds between a battle's set-up and the scenario's start.</summary>
    public float SpawnTime;

    public State Begin()
    {
        if (waves.Length == 0) throw new InvalidOperationException($"Scenario '{this}' has no wave.");
        return new State(this);
    }

    public int GetAmountUnitInWave(int index)
    {
        var sum = 0;
        foreach (var s in waves[index].spawnSequences) sum += s.amount;
        return sum;
    }

    /// <summary>Game seconds one run of the wave list takes at speed 1.</summary>
    public double CycleDuration()
    {
        var total = 0d;
        foreach (var w in waves)
            foreach (var s in w.spawnSequences)
                total += (double)s.amount * s.cooldown;
        return total;
    }

    /// <summary>
    /// What is wrong with this scenario, empty when nothing is. An endless scenario whose cycle takes no
    /// time, or a negative cooldown, would loop forever inside one frame.
    /// </summary>
    public List<string> Validate()
    {
        var problems = new List<string>();
        if (waves.Length == 0) problems.Add($"{this}: no wave.");
        if (!float.IsFinite(cycleSpeedUp) || cycleSpeedUp < 0f) problems.Add($"{this}: cycleSpeedUp must be 0 or more.");
        if (!float.IsFinite(LoopCooldownTime) || LoopCooldownTime < 0f) problems.Add($"{this}: LoopCooldownTime must be 0 or more.");
        if (!float.IsFinite(SpawnTime) || SpawnTime < 0f) problems.Add($"{this}: SpawnTime must be 0 or more.");
        for (var w = 0; w < waves.Length; w++)
        {
            var sequences = waves[w].spawnSequences;
            if (sequences.Length == 0) problems.Add(string.Create(CultureInfo.InvariantCulture, $"{this}: wave {w} has no spawn sequence."));
            for (var s = 0; s < sequences.Length; s++)
            {
                var seq = sequences[s];
                if (seq.amount < 0) problems.Add(string.Create(CultureInfo.InvariantCulture,
                    $"{this}: wave {w} sequence {s}: amount must be 0 or more."));
                if (!float.IsFinite(seq.cooldown) || seq.cooldown < 0f) problems.Add(string.Create(CultureInfo.InvariantCulture,
                    $"{this}: wave {w} sequence {s}: cooldown must be 0 or more."));
                if (!Enum.IsDefined(seq.type)) problems.Add(string.Create(CultureInfo.InvariantCulture,
                    $"{this}: wave {w} sequence {s}: unknown unit order {(int)seq.type}."));
            }
        }
        if (cycles <= 0 && problems.Count == 0 && CycleDuration() <= 0d)
            problems.Add($"{this}: an endless scenario needs waves that take time; this one would spawn forever in one frame.");
        return problems;
    }

    public struct State
    {
        public GameScenario scenario;
        public int cycle;
        public int index;
        public float timeScale;
        public EntityWave.State wave;

        public State(GameScenario scenario)
        {
            this.scenario = scenario;
            cycle = 0;
            index = 0;
            timeScale = 1f;
            wave = scenario.waves[0].Begin();
        }

        /// <summary>Advances by this frame's game time (already paused or boosted); false once the last cycle ended.</summary>
        public bool Progress()
        {
            var loop = EngineLoop.Current ?? throw new InvalidOperationException("No engine loop exists on this thread.");
            return Progress(loop.Time.DeltaTime);
        }

        public bool Progress(float deltaTime)
        {
            var cycles = scenario.cycles;
            if (cycles > 0 && cycle >= cycles) return false;
            var t = wave.Progress(timeScale * deltaTime);
            while (t >= 0f)
            {
                if (++index >= scenario.waves.Length)
                {
                    cycle += 1;
                    if (cycles > 0 && cycle >= cycles) return false;
                    index = 0;
                    timeScale += scenario.cycleSpeedUp;
                }
                wave = scenario.waves[index].Begin();
                t = wave.Progress(t);
            }
            return true;
        }
    }
}
