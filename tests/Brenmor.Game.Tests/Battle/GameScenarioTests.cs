/*
 * Checks how a GameScenario turns elapsed time into enemy spawns, and which scenario data its JSON
 * loader accepts. Begin returns a state that Progress advances by some seconds, returning false
 * once the last cycle is over. Spawns go through the game to the running battle mode, so the
 * constructor loads the world and starts a default battle first. The tests then count the spawns
 * in the call log of that mode. The loader tests feed it JSON text and a factory lookup of their
 * own.
 */
using Brenmor.Engine.Scenes;

namespace Brenmor.Tests.Battle;

public class GameScenarioTests : IDisposable
{
    private readonly TestWorld _w = new();

    public GameScenarioTests()
    {
        _w.Load();
        _w.Game.PlayBattle(BattleType.Default);
    }

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Counts the logged calls that begin with "Enemy". The log line ends with the unit order, so
    /// passing "Small" narrows the count to small units.
    /// </summary>
    private int Spawned(string? order = null) =>
        _w.Default.Calls.Count(c => c.StartsWith("Enemy", StringComparison.Ordinal) && (order is null || c.EndsWith(order, StringComparison.Ordinal)));

    private static EntitySpawnSequence Seq(int amount, float cooldown, UnitOrder type = UnitOrder.Medium) =>
        new() { amount = amount, cooldown = cooldown, type = type };

    /// <summary>
    /// Each array of sequences becomes one wave. Zero cycles stands for an endless scenario.
    /// </summary>
    private static GameScenario Scenario(int cycles, params EntitySpawnSequence[][] waves) => new()
    {
        AssetName = "test",
        cycles = cycles,
        waves = waves.Select(s => new EntityWave { spawnSequences = s }).ToArray(),
    };

    /// <summary>
    /// Each unit is followed by its full cooldown, the last one too: units at 0, 2 and 4 s, and the
    /// end at 4 + 2 = 6 s.
    /// </summary>
    [Fact]
    public void Three_units_two_seconds_apart_come_at_0_2_and_4_and_the_scenario_ends_at_6()
    {
        var state = Scenario(1, new[] { Seq(3, 2f) }).Begin();
        var spawnTimes = new List<float>();
        var ended = -1f;
        for (var step = 0; step <= 16; step++)
        {
            var before = Spawned();
            // The first call passes zero seconds and still spawns a unit, because the first one is
            // due at the start of its sequence.
            var running = state.Progress(step == 0 ? 0f : 0.5f);
            if (Spawned() > before) spawnTimes.Add(step * 0.5f);
            if (!running && ended < 0f) ended = step * 0.5f;
        }
        Assert.Equal(new[] { 0f, 2f, 4f }, spawnTimes);
        Assert.Equal(6f, ended);
        // Progress on a finished scenario keeps returning false and spawns nothing more, so
        // calling it again does no harm.
        Assert.False(state.Progress(5f));
        Assert.Equal(3, Spawned());
    }

    [Fact]
    public void A_long_step_spawns_the_whole_sequence_and_carries_the_rest_into_the_next()
    {
        var state = Scenario(1, new[] { Seq(3, 1f, UnitOrder.Small), Seq(10, 2f, UnitOrder.Large) }).Begin();
        Assert.True(state.Progress(10f));
        // The first sequence ends at 3 s; the 7 s left give the next units at 0, 2, 4 and 6.
        Assert.Equal((3, 4), (Spawned("Small"), Spawned("Large")));
        // Seven seconds into the second sequence lies halfway between the units due at 6 and 8, so
        // the counter stands at 1.
        Assert.Equal(1f, state.wave.sequence.cooldown, 5);
    }

    /// <summary>
    /// No units take no time even with a cooldown of 5, and four units with no cooldown all come at
    /// once. The whole 0.25 s therefore reaches the second wave and spawns its first large unit.
    /// One more second makes 1.25 s, past the second unit due at 1.
    /// </summary>
    [Fact]
    public void Empty_and_instant_sequences_hand_their_step_on_and_leftovers_cross_waves()
    {
        var state = Scenario(1, new[] { Seq(0, 5f, UnitOrder.Small), Seq(4, 0f, UnitOrder.Medium) }, new[] { Seq(2, 1f, UnitOrder.Large) }).Begin();
        Assert.True(state.Progress(0.25f));
        Assert.Equal((0, 4, 1), (Spawned("Small"), Spawned("Medium"), Spawned("Large")));
        Assert.Equal(1, state.index);
        Assert.True(state.Progress(1f));
        Assert.Equal(2, Spawned("Large"));
    }

    /// <summary>
    /// Each cycle adds 0.5 to the time scale, so the one-second cycle lasts 1 s, then about 0.67,
    /// 0.5 and 0.4 s. Four cycles take about 2.6 s of the 4 s run here, and steps of 0.1 s are
    /// short enough to see every one of those scales.
    /// </summary>
    [Fact]
    public void An_endless_scenario_speeds_up_each_cycle_and_never_ends()
    {
        var state = Scenario(0, new[] { Seq(1, 1f) }).Begin();
        var scales = new List<float>();
        for (var i = 0; i < 40; i++)
        {
            Assert.True(state.Progress(0.1f));
            if (scales.Count == 0 || scales[^1] != state.timeScale) scales.Add(state.timeScale);
        }
        Assert.Equal(new[] { 1f, 1.5f, 2f, 2.5f }, scales.Take(4));
        Assert.True(state.cycle >= 4);
    }

    [Fact]
    public void A_copied_state_keeps_its_own_progress()
    {
        var state = Scenario(1, new[] { Seq(3, 2f) }).Begin();
        state.Progress(0f);
        // Assignment copies the state as a value, nested wave and sequence included. Advancing the
        // copy by 2 s brings its count to 2 while the first stays at 1.
        var copy = state;
        copy.Progress(2f);
        Assert.Equal((1, 2), (state.wave.sequence.count, copy.wave.sequence.count));
    }

    [Fact]
    public void The_scenario_follows_game_time_so_a_pause_stops_it_and_a_faster_game_speeds_it()
    {
        var state = Scenario(1, new[] { Seq(5, 1f) }).Begin();
        // With the scale at zero the frames add no game time, so ten of them spawn just the unit
        // due at the start.
        _w.Loop.Time.TimeScale = 0f;
        for (var i = 0; i < 10; i++)
        {
            _w.Frame(0.25);
            state.Progress();
        }
        Assert.Equal(1, Spawned());
        // Four frames of 0.25 s at double speed make 2 s of game time, which brings the units due
        // at 1 and 2.
        _w.Loop.Time.TimeScale = 2f;
        for (var i = 0; i < 4; i++)
        {
            _w.Frame(0.25);
            state.Progress();
        }
        Assert.Equal(3, Spawned());
    }

    [Fact]
    public void The_first_wave_s_total_is_the_sum_of_its_sequences()
    {
        var s = Scenario(1, new[] { Seq(3, 1f), Seq(4, 1f) }, new[] { Seq(9, 1f) });
        Assert.Equal(7, s.GetAmountUnitInWave(0));
        Assert.Equal(9, s.GetAmountUnitInWave(1));
    }

    /// <summary>
    /// An endless scenario whose cycle takes no time would loop forever inside one Progress call,
    /// whether its cooldown or its amount is zero. The other rows cover negative numbers, empty
    /// lists, an unknown factory, an unknown unit order and a misspelt property. Each message must
    /// name the culprit, or for the unit order the asset, so that the data can be found.
    /// </summary>
    [Theory]
    [InlineData("""{"cycles":0,"waves":[{"spawnSequences":[{"amount":3,"cooldown":0}]}]}""", "endless")]
    [InlineData("""{"cycles":0,"waves":[{"spawnSequences":[{"amount":0}]}]}""", "endless")]
    [InlineData("""{"waves":[{"spawnSequences":[{"cooldown":-1}]}]}""", "cooldown")]
    [InlineData("""{"waves":[{"spawnSequences":[{"amount":-2}]}]}""", "amount")]
    [InlineData("""{"waves":[]}""", "no wave")]
    [InlineData("""{"waves":[{"spawnSequences":[]}]}""", "no spawn sequence")]
    [InlineData("""{"cycleSpeedUp":-0.5,"waves":[{}]}""", "cycleSpeedUp")]
    [InlineData("""{"waves":[{"spawnSequences":[{"factory":"Nobody"}]}]}""", "Nobody")]
    [InlineData("""{"waves":[{"spawnSequences":[{"type":"Huge"}]}]}""", "test")]
    [InlineData("""{"wave":[{}]}""", "wave")]
    public void Scenario_data_that_would_hang_or_make_no_sense_is_refused_at_load(string json, string mention)
    {
        var e = Assert.Throws<InvalidDataException>(() => GameScenarioJson.Load(json, "test", Factory));
        Assert.Contains(mention, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Loaded_scenario_data_takes_the_defaults_of_a_new_asset_where_it_is_silent()
    {
        var s = GameScenarioJson.Load("""
            { "cycles": 0, "SpawnTime": 2, "LoopCooldownTime": 5,
              "waves": [ { "spawnSequences": [ { "factory": "Units", "type": "Large", "amount": 3, "cooldown": 2 }, {} ] }, {} ] }
            """, "campaign 1", Factory);
        Assert.Equal((0, 0.5f, 5f, 2f), (s.cycles, s.cycleSpeedUp, s.LoopCooldownTime, s.SpawnTime));
        var first = s.waves[0].spawnSequences[0];
        Assert.Equal((UnitOrder.Large, 3, 2f), (first.type, first.amount, first.cooldown));
        Assert.Same(_w.Units, first.factory);
        // A wave written as {} gets one default sequence, while an explicitly empty list is
        // refused. Likewise a sequence that names no factory loads with null, but an unknown name
        // is an error.
        var silent = s.waves[1].spawnSequences.Single();
        Assert.Equal((UnitOrder.Medium, 1, 1f, (EntityFactory?)null), (silent.type, silent.amount, silent.cooldown, silent.factory));
    }

    private EntityFactory? Factory(string name) => name == "Units" ? _w.Units : null;
}
