extern alias game;

using Brenmor.Engine.Ui;
using Brenmor.Tests.Battle;
using Brenmor.Tests.Config;

namespace Brenmor.Tests.Screens.Dungeon;

public class DungeonBattleTests
{
    private static int FirstWave(int stage) => ShippedContent.Loaded.ZombieRushScenarios[stage].Waves[0].AmountUnits;

    [Fact]
    public void A_zombie_rush_entered_by_the_buttons_counts_kills_to_the_target_pays_its_gems_and_reopens_on_the_next_stage()
    {
        var h = DungeonScreens.OnDungeonScreen().OpenMode(DungeonScreens.ZombieRush);
        var popup = h.Dungeon()._popupZombieRush;
        Assert.Equal("1-1", popup.View.TextLevelDifficult.Text);
        Assert.Equal(PopupZombieRush.GemPrefix + "50", popup._gemRewardZombieRush.Text);

        h.Fight(DungeonScreens.ZombieRush);
        Assert.Equal(BattleType.ZombieRush, h.Data.BattleType);
        Assert.False(popup.IsOpen);
        Assert.Null(h.Ui.FindShown("DungeonHolder"));
        Assert.Equal(PopupZombieRush.KillText(0, FirstWave(0)), h.Text("KillProgressText"));
        Assert.Null(h.Ui.FindShown("NavigationBarHolder"));

        h.PlayOut(callUnits: true);
        var result = h.OpenResult();
        Assert.NotNull(result);
        Assert.Equal(PopupVictoryDefeat.TypeBattle.ZombieRush, result.Battle);
        Assert.Equal(FirstWave(0), h.Data.CurrentKillDungeonZombie);
        // The popup pays for the stage now open, 1-2: still 50.
        Assert.Equal(PopupVictoryDefeat.GemLinePrefix + "50", result.View.TextCoinCollect.Text);
        var gems = h.Data.GetGem();
        h.Collect();
        Assert.Equal(gems + 50f, h.Data.GetGem());
        Assert.True(popup.IsOpen);
        Assert.Equal("1-2", popup.View.TextLevelDifficult.Text);
        Assert.Equal(DungeonEntries.PopupKeyCounter("KeyZombie", 1), popup.View.TextAmountKey.Text);
        Assert.NotNull(h.Ui.FindShown("DungeonHolder"));
        Assert.Null(h.Ui.FindShown("KillProgress"));
        Assert.NotNull(h.Ui.FindShown("NavigationBarHolder"));
    }
}
