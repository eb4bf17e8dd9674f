using Brenmor.BattleControl;

namespace Brenmor;

// The dungeon modes' result popups (a victory each; a lost dungeon battle goes home without one), what the boss fight
// shows and what fades when it ends.
internal sealed partial class ScreensBuilder
{
    private void BuildDungeonResults()
    {
        var game = _scene.References.GameInstance;
        var overlay = Manager.UIOverlayControl!;
        var zombieRush = Result("PopupVictoryZombieRush", VictoryOrDefeat.Victory, PopupVictoryDefeat.TypeBattle.ZombieRush, overlay);
        var bossDungeon = Result("PopupVictoryBossDungeon", VictoryOrDefeat.Victory, PopupVictoryDefeat.TypeBattle.BossDungeon, overlay);
        ((BattleZombieRushControl)game._battleZombieRushControl)._popupVictory = zombieRush;
        var boss = (BattleBossDungeonControl)game._battleBossDungeonControl;
        boss._popupVictory = bossDungeon;
        boss._fadeInObject = References.Dungeon.BossDungeon.InBattle;
        // The boss bar the boss battles switch on is the interface's bar.
        if (boss._bossHealthBar is { } bar) bar.AddComponent<ShowWhileActive>().Node = Ui.Find("BossHealthBar");
        Manager.PopupVictoryDefeats = [.. Manager.PopupVictoryDefeats, zombieRush, bossDungeon];
    }
}
