using Brenmor.Engine;
using Brenmor.Unit;
using World = Brenmor.Game;

namespace Brenmor.Testing;

/// <summary>
/// The real scene with the shipped content, playing one battle headless at a chosen frame rate: campaign battle
/// N, or a side mode at a dungeon level and stage. It keeps one hash of the fighting when the battle is decided,
/// and the counts once every coin has landed.
/// </summary>
public sealed class BattleHarness
{
    private long _startTick = -1;

    public BattleHarness(int battle, bool callUnits, int seed = 7, BattleType mode = BattleType.Default, int level = 0, int stage = 0)
    {
        Harness = new GameHarness(seed: seed);
        Player = BattleAutoPlayer.Attach(Game, battle, callUnits);
        Player.Mode = mode;
        Player.Level = level;
        Player.Stage = stage;
        Player.ReturnHome = true;
        Game.BattleDecided += r =>
        {
            Result = r;
            DecidedHash = Hash(r);
            DecidedTicks = Game.TickCount - _startTick;
        };
    }

    public GameHarness Harness { get; }
    public BattleAutoPlayer Player { get; }
    public World Game => Harness.Scene.References.GameInstance;
    public DataManager Data => Harness.Data;
    public BattleResult? Result { get; private set; }
    public ulong DecidedHash { get; private set; }
    public long DecidedTicks { get; private set; }

    /// <summary>Plays until the battle is decided and its coins are home, or the time runs out.</summary>
    public BattleHarness Play(int framesPerSecond, double maxSeconds = 900)
    {
        var dt = 1.0 / framesPerSecond;
        var frames = (int)(maxSeconds * framesPerSecond);
        for (var i = 0; i < frames; i++)
        {
            Harness.Step(1, dt);
            if (_startTick < 0 && Data.BattleState != BattleState.Lobby) _startTick = Game.TickCount - 1;
            if (Result is not null && Data.BattleState == BattleState.Lobby && Game.Coins.IsEmpty) break;
        }
        return this;
    }

    /// <summary>The result and the battle's own tick count, then the world's hash.</summary>
    private ulong Hash(BattleResult result)
    {
        var h = new StateHasher();
        h.Add((int)result);
        h.Add(Game.TickCount - _startTick);
        h.Add(Game.StateHash());
        return h.Value;
    }
}
