extern alias game;

using Brenmor.Engine;
using Brenmor.Tests.Config;
using World = game::Brenmor.Game;

namespace Brenmor.Tests.Battle;

/// <summary>
/// The real scene with the shipped content, playing one campaign battle headless at a chosen frame rate.
/// It keeps the world's hash when the battle is decided, and the counts once every coin has landed.
/// </summary>
internal sealed class BattleHarness
{
    private long _startTick = -1;

    public BattleHarness(int battle, bool callUnits, int seed = 7)
    {
        Harness = new GameHarness(seed: seed);
        var holder = Harness.Scene.References.ScriptTableObjectReferenceInstance;
        // The scene may load the content itself; give it the shipped content only when it has none.
        if (holder.Content is null) holder.Fill(ShippedContent.Loaded);
        Player = BattleAutoPlayer.Attach(Game, battle, callUnits);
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
