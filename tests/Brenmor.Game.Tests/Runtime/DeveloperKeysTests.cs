/*
 * Checks the developer keys, which call units, spawn enemies, pause and resume while a battle
 * runs. PressedKeys replaces the keyboard: the tests assign it to the Cheating component, and its
 * Press method reports keys as down during a single harness step. BattleUnderWay brings a battle
 * to its Begin state in a chosen debug mode, after which the tests compare unit counts, ticks and
 * time scale around the key presses.
 */
using Brenmor.Tests.Battle;

namespace Brenmor.Tests.Runtime;

/// <summary>Keys held down for exactly one frame.</summary>
internal sealed class PressedKeys : IKeyInput
{
    private readonly HashSet<KeyCode> _down = new();

    public bool GetKeyDown(KeyCode key) => _down.Contains(key);

    /// <summary>
    /// The keys must be set before the step, because that is when the game polls them, and cleared
    /// after it, or the next step would see a second press.
    /// </summary>
    public void Press(GameHarness harness, params KeyCode[] keys)
    {
        _down.UnionWith(keys);
        harness.Step();
        _down.Clear();
    }
}

public class DeveloperKeysTests
{
    private readonly PressedKeys _keys = new();

    /// <summary>
    /// Units are not called automatically, so that the tests can put changes in the counts down to
    /// the keys. The loop has no limit and relies on the battle reaching Begin.
    /// </summary>
    private BattleHarness BattleUnderWay(DebugMode mode)
    {
        var battle = new BattleHarness(battle: 1, callUnits: false);
        battle.Harness.Scene.Cheating._debugMode = mode;
        battle.Harness.Scene.Cheating.Keys = _keys;
        while (battle.Data.BattleState != BattleState.Begin) battle.Harness.Step();
        return battle;
    }

    [Fact]
    public void In_a_battle_the_number_keys_call_own_units_and_spawn_enemies_of_each_size()
    {
        var b = BattleUnderWay(DebugMode.Editor);
        var own = b.Game.OwnEntities.Count;
        var enemies = b.Game.EnemyEntities.Count;
        // Keys 1 and 3 add two own units. Keys 4, 6 and O, pressed a frame later, add three
        // enemies.
        _keys.Press(b.Harness, KeyCode.Alpha1, KeyCode.Alpha3);
        _keys.Press(b.Harness, KeyCode.Alpha4, KeyCode.Alpha6, KeyCode.O);
        Assert.Equal(own + 2, b.Game.OwnEntities.Count);
        Assert.Equal(enemies + 3, b.Game.EnemyEntities.Count);
        Assert.Contains(b.Game.EnemyEntities, e => e.UnitOrder == UnitOrder.Large);
    }

    [Fact]
    public void L_pauses_the_battle_and_M_resumes_at_speed_one_even_with_the_boost_on()
    {
        var b = BattleUnderWay(DebugMode.Editor);
        // With the boost on, a resume could restore the boosted speed; M must give exactly 1.
        Cheating.BoostSpeedGame(true);
        _keys.Press(b.Harness, KeyCode.L);
        b.Harness.Step();
        Assert.Equal(0f, b.Harness.Loop.Time.TimeScale);
        var tick = b.Game.TickCount;
        // The tick count stays the same over 64 frames, which shows that the simulation has
        // stopped and not just that the time scale reads zero.
        b.Harness.Step(64);
        Assert.Equal(tick, b.Game.TickCount);
        _keys.Press(b.Harness, KeyCode.M);
        b.Harness.Step();
        Assert.Equal(1f, b.Harness.Loop.Time.TimeScale);
    }

    [Fact]
    public void In_release_the_developer_keys_do_nothing()
    {
        var b = BattleUnderWay(DebugMode.Release);
        var own = b.Game.OwnEntities.Count;
        var enemies = b.Game.EnemyEntities.Count;
        _keys.Press(b.Harness, KeyCode.Alpha1, KeyCode.Alpha2, KeyCode.Alpha3, KeyCode.Alpha4, KeyCode.O, KeyCode.L);
        b.Harness.Step();
        Assert.Equal(own, b.Game.OwnEntities.Count);
        Assert.Equal(enemies, b.Game.EnemyEntities.Count);
        Assert.Equal(1f, b.Harness.Loop.Time.TimeScale);
    }

    [Fact]
    public void Before_any_battle_the_unit_keys_are_refused_without_harm()
    {
        // No battle has been started here, so the keys must neither throw nor add entities.
        var h = GameHarness.Start();
        h.Scene.Cheating._debugMode = DebugMode.Editor;
        h.Scene.Cheating.Keys = _keys;
        _keys.Press(h, KeyCode.Alpha1, KeyCode.O, KeyCode.Alpha6);
        h.Step();
        Assert.Empty(h.Scene.References.GameInstance.OwnEntities);
        Assert.Empty(h.Scene.References.GameInstance.EnemyEntities);
    }
}
