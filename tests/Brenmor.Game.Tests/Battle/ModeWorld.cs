extern alias game;

using Brenmor.BattleControl;
using Brenmor.Tests.Config;
using World = game::Brenmor.Game;

namespace Brenmor.Tests.Battle;

/// <summary>The real scene with the shipped content, started up, for driving a side mode by hand.</summary>
internal sealed class ModeWorld
{
    public ModeWorld(int seed = 3)
    {
        Harness = new GameHarness(seed: seed);
        var holder = Harness.Scene.References.ScriptTableObjectReferenceInstance;
        if (holder.Content is null) holder.Fill(ShippedContent.Loaded);
        Harness.Step(2);
    }

    public GameHarness Harness { get; }
    public World Game => Harness.Scene.References.GameInstance;
    public DataManager Data => Harness.Data;
    public BattleZombieRushControl ZombieRush => Game.ZombieRushMode();
    public BattleBossDungeonControl BossDungeon => Game.BossDungeonMode();
    public BattleEventControl Event => Game.EventMode();

    /// <summary>Frames of 1/64 s, real and game time alike.</summary>
    public void Seconds(double s) => Harness.Step((int)Math.Round(s * 64));

    /// <summary>Decides the running battle and waits out the result's delay.</summary>
    public void Decide(BattleResult result)
    {
        Game.DoneBattle(result);
        Seconds(BattleControl.BattleControl.ResultDelay + 0.1);
    }

    /// <summary>Counts the battle-end signal, which every mode raises when it returns home.</summary>
    public Func<int> CountReturns()
    {
        var n = 0;
        Harness.Scene.Assets.BattleEnd.OnEventRaised += () => n++;
        return () => n;
    }
}

/// <summary>The battle world's side modes, by kind.</summary>
internal static class SideModes
{
    public static BattleZombieRushControl ZombieRushMode(this World game) => (BattleZombieRushControl)game._battleZombieRushControl;
    public static BattleBossDungeonControl BossDungeonMode(this World game) => (BattleBossDungeonControl)game._battleBossDungeonControl;
    public static BattleEventControl EventMode(this World game) => (BattleEventControl)game._battleEventControl;
}
