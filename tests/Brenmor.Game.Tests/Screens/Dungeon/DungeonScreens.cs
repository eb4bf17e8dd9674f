extern alias game;

using Brenmor.Engine.Storage;
using Brenmor.Engine.Time;
using Brenmor.Engine.Ui;
using Brenmor.Tests.Battle;
using World = game::Brenmor.Game;

namespace Brenmor.Tests.Screens.Dungeon;

/// <summary>A player on the dungeon screen, and ways through its popups and battles by the screen's own buttons.</summary>
internal static class DungeonScreens
{
    public const string ZombieRush = "PopupZombieRush";
    public const string BossDungeon = "PopupBossDungeon";

    /// <summary>A veteran at <paramref name="timeline"/> (both modes open from 3), on the dungeon screen.</summary>
    public static GameHarness OnDungeonScreen(int timeline = 3, Action<DataGame>? change = null, ManualClock? clock = null)
    {
        var store = BattleScreens.Veteran(d =>
        {
            d.CurrentTimeline = timeline;
            change?.Invoke(d);
        });
        var h = GameHarness.Start(store, clock);
        h.StepSeconds(0.3);
        h.Tap("TabDungeonButton");
        return h.StepSeconds(0.5);
    }

    public static DungeonUIState Dungeon(this GameHarness h) => h.UIManager.StateReferences.Dungeon;

    /// <summary>The popup of <paramref name="popup"/>, <see cref="ZombieRush"/> or <see cref="BossDungeon"/>.</summary>
    public static PopupDungeon Mode(this GameHarness h, string popup) => popup == ZombieRush ? h.Dungeon().ZombieRush : h.Dungeon().BossDungeon;
    public static World Game(this GameHarness h) => h.Scene.References.GameInstance;

    /// <summary>Taps a mode's card and lets its popup open.</summary>
    public static GameHarness OpenMode(this GameHarness h, string popup)
    {
        h.Tap(popup == ZombieRush ? "ButtonOpenPopupZombieRush" : "ButtonOpenPopupBossDungeon");
        return h.StepSeconds(0.5);
    }

    /// <summary>Taps the open popup's fight button and lets the press run.</summary>
    public static GameHarness Fight(this GameHarness h, string popup)
    {
        h.Tap(popup + "Fight");
        return h.StepSeconds(0.3);
    }

    /// <summary>
    /// Plays the running battle to its end: greedy (the dearest card the food pays, each frame) or idle, then waits
    /// until the mode has gone home or opened its result.
    /// </summary>
    public static GameHarness PlayOut(this GameHarness h, bool callUnits, double maxSeconds = 600)
    {
        var toolbar = h.UIManager.ToolbarBattle!;
        for (var i = 0; i < maxSeconds * 64; i++)
        {
            if (callUnits && h.Data.BattleState is BattleState.Prepare or BattleState.Begin)
                for (var order = UnitOrder.Large; order >= UnitOrder.Small && !toolbar.CallEntity(order); order--) { }
            h.Step();
            if (h.Data.BattleState == BattleState.Lobby) return h.StepSeconds(0.5);
        }
        throw new TimeoutException("The battle did not end.");
    }

    /// <summary>Decides the running battle at once and waits out the result's delay.</summary>
    public static GameHarness Decide(this GameHarness h, BattleResult result)
    {
        h.Game().DoneBattle(result);
        return h.StepSeconds(2.5);
    }

    /// <summary>The result popup the mode opened, or null.</summary>
    public static PopupVictoryDefeat? OpenResult(this GameHarness h) => h.UIManager.PopupVictoryDefeats.FirstOrDefault(p => p.IsOpen);

    /// <summary>Leaves the result through its collect button and the fade home.</summary>
    public static GameHarness Collect(this GameHarness h)
    {
        h.Tap("Collect");
        return h.StepSeconds(1.5);
    }

    public static string Text(this GameHarness h, string label) => ((UiLabel)h.Ui.Shown(label)).Text;

    /// <summary>A label's text, shown or not.</summary>
    public static string Label(this GameHarness h, string name) => h.Node<UiLabel>(name).Text;
}
