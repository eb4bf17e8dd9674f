using Brenmor.BattleControl;

namespace Brenmor;

// The dungeon modes' result popups (a victory each; a lost dungeon battle goes home without one) and the looks the
// dungeon screen restores when the player leaves it.
internal sealed partial class ScreensBuilder
{
    partial void BuildDungeonResults()
    {
        var game = _scene.References.GameInstance;
        var overlay = Manager.UIOverlayControl!;
        var zombieRush = Result("PopupVictoryZombieRush", VictoryOrDefeat.Victory, PopupVictoryDefeat.TypeBattle.ZombieRush, overlay);
        var bossDungeon = Result("PopupVictoryBossDungeon", VictoryOrDefeat.Victory, PopupVictoryDefeat.TypeBattle.BossDungeon, overlay);
        ((BattleZombieRushControl)game._battleZombieRushControl)._popupVictory = zombieRush;
        ((BattleBossDungeonControl)game._battleBossDungeonControl)._popupVictory = bossDungeon;
        Manager.PopupVictoryDefeats = [.. Manager.PopupVictoryDefeats, zombieRush, bossDungeon];
        References.Dungeon._environmentAndCastleControl = game._environmentAndCastleControl;
    }
}
