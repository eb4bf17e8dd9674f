/*
 * Plays zombie rush and boss dungeon battles from the dungeon screen to their result and back.
 * Each test opens a mode's popup, fights, plays the battle out and then reads the result popup,
 * the reopened mode popup and the stored data. Calling units wins the battle and calling none
 * loses it. A win moves to the next stage and pays on Collect, while a defeat shows no result and
 * changes neither the stage nor the entries used.
 */
extern alias game;

using Brenmor.DataConfigGame;
using Brenmor.Engine.Ui;
using Brenmor.Tests.Battle;
using Brenmor.Tests.Config;

namespace Brenmor.Tests.Screens.Dungeon;

public class DungeonBattleTests
{
    // How opaque a node draws: its own alpha times its parents'.
    private static float DrawnAlpha(UiNode? node)
    {
        // Multiplies up to the root, so 0.5 inside a parent at 0.5 gives 0.25, and one parent at 0
        // hides the node whatever its own alpha. A null node gives 1.
        var alpha = 1f;
        for (; node is not null; node = node.Parent) alpha *= node.Alpha;
        return alpha;
    }

    /// <summary>
    /// Read from the shipped configuration, so the kill target in the test follows a change to the
    /// scenario.
    /// </summary>
    private static int FirstWave(int stage) => ShippedContent.Loaded.ZombieRushScenarios[stage].Waves[0].AmountUnits;

    [Fact]
    public void A_zombie_rush_entered_by_the_buttons_counts_kills_to_the_target_pays_its_gems_and_reopens_on_the_next_stage()
    {
        var h = DungeonScreens.OnDungeonScreen().OpenMode(DungeonScreens.ZombieRush);
        var popup = h.Dungeon().ZombieRush;
        Assert.Equal("1-1", h.Label(DungeonScreens.ZombieRush + "DifficultyText"));
        Assert.Equal(PopupZombieRush.GemPrefix + "50", h.Label("GemRewardText"));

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
        // The kill count is still in the data after the win and equals the whole first wave.
        Assert.Equal(FirstWave(0), h.Data.CurrentKillDungeonZombie);
        // The popup pays for the stage now open, 1-2: still 50.
        Assert.Equal(PopupVictoryDefeat.GemLinePrefix + "50", result.View.TextCoinCollect.Text);
        // Read with the result popup already open: the gems are added by Collect, not when the
        // popup appears.
        var gems = h.Data.GetGem();
        h.Collect();
        Assert.Equal(gems + 50f, h.Data.GetGem());
        Assert.True(popup.IsOpen);
        Assert.Equal("1-2", h.Label(DungeonScreens.ZombieRush + "DifficultyText"));
        // The win has used one entry, and the reopened popup shows it.
        Assert.Equal(DungeonEntries.PopupKeyCounter("KeyZombie", 1), h.Label(DungeonScreens.ZombieRush + "KeyText"));
        Assert.NotNull(h.Ui.FindShown("DungeonHolder"));
        Assert.Null(h.Ui.FindShown("KillProgress"));
        Assert.NotNull(h.Ui.FindShown("NavigationBarHolder"));
    }

    [Fact]
    public void A_boss_win_entered_by_the_buttons_drops_the_seeded_item_into_the_saved_collection_and_pays_its_meat()
    {
        var h = DungeonScreens.OnDungeonScreen();
        h.Data.UnlockEquipment(5);
        // Rates of level 0: common 0.7, uncommon 0.2; a draw of 0.75 is uncommon, and the second candidate is taken.
        h.Game().BossDungeonMode().DropRandom = new ScriptedRandom(values: [0.75f], picks: [1]);
        // The pick is an index into the candidates, so this slot order must match the one the drop
        // uses. Uncommon items are listed slot by slot in this order, and index 1 is the second of
        // them. The draw of 0.75 lies past 0.7 and short of 0.7 + 0.2 = 0.9, hence uncommon.
        TypeEquipment[] order = [TypeEquipment.Armor, TypeEquipment.Weapon, TypeEquipment.Helmet, TypeEquipment.Neck, TypeEquipment.Ring, TypeEquipment.Belt];
        var expected = order.SelectMany(slot => ShippedContent.Loaded.ListEquipmentConfig.ListEquipmentConfigs
            .Where(e => e.Rarity == Rarity.Uncommon && e.TypeEquipment == slot)).ElementAt(1);
        h.OpenMode(DungeonScreens.BossDungeon);
        var popup = h.Dungeon().BossDungeon;
        Assert.Equal(("5", "1"), (h.Label("MeatRewardText"), h.Label("EquipmentRewardText")));

        h.Fight(DungeonScreens.BossDungeon);
        Assert.NotNull(h.Ui.FindShown("BossHealthBar"));
        h.PlayOut(callUnits: true);
        Assert.Null(h.Ui.FindShown("BossHealthBar"));
        var result = h.OpenResult();
        Assert.NotNull(result);
        Assert.Equal(PopupVictoryDefeat.TypeBattle.BossDungeon, result.Battle);
        Assert.Equal("5", result.View.TextMeatReward!.Text);
        // Six boxes exist and one item dropped, so only the first is shown.
        Assert.Equal([true, false, false, false, false, false], result.View.BoxEquipment.Select(b => b.Active));
        Assert.Equal(expected.Icon, result.View.IconEquipment[0].Sprite);
        // The lone item sits in the middle of the popup; the boss's pill has faded out of the header it slid into.
        Assert.Equal(h.Node<UiNode>("EquipmentBoxes").Rect.Center.X, result.View.BoxEquipment[0].Rect.Center.X, 3);
        Assert.Equal(0f, DrawnAlpha(h.Node<UiNode>("BossDifficulty")));
        h.Collect();
        Assert.True(popup.IsOpen);
        Assert.Equal("1-2", h.Label(DungeonScreens.BossDungeon + "DifficultyText"));

        // Read from a relaunched game, so the item, the meat and the stage must all have been
        // saved.
        var next = h.Relaunch();
        Assert.NotNull(next.Data.GetDataEquipmentByID(expected.ID));
        Assert.Equal(5f, next.Data.GetMeat());
        // Levels and stages are stored from 0 and shown from 1, so (0, 1) is the "1-2" seen above.
        Assert.Equal((0, 1), (next.Data.GetCurrentLevelBossDungeon(), next.Data.GetCurrentSubLevelBossDungeon()));
    }

    [Theory]
    [InlineData(DungeonScreens.ZombieRush)]
    [InlineData(DungeonScreens.BossDungeon)]
    public void A_lost_dungeon_battle_shows_no_result_and_reopens_its_popup_with_the_ladder_and_the_entries_unchanged(string mode)
    {
        // With no units called the player's side loses.
        var h = DungeonScreens.OnDungeonScreen().OpenMode(mode).Fight(mode).PlayOut(callUnits: false);
        var popup = h.Mode(mode);
        Assert.Null(h.OpenResult());
        Assert.True(popup.IsOpen);
        Assert.Equal("1-1", h.Label(mode + "DifficultyText"));
        // Entries used stays 0, so a defeat costs no free entry, and the newest stage stays at the
        // first.
        Assert.Equal((0, 0, 0), (popup.Used, popup.NewestLevel, popup.NewestStage));
        Assert.Equal(DungeonEntries.PopupKeyCounter(popup.KeySprite, 0), h.Label(mode + "KeyText"));

        // Leaving the screen puts the campaign's battle type and looks back.
        h.Tap(mode + "Close");
        h.StepSeconds(0.3);
        Assert.False(popup.IsOpen);
        h.Tap("TabHomeButton");
        h.StepSeconds(0.5);
        // Closing the popup is not enough for this check: the battle type and the scenery are read
        // after the move to the home tab.
        Assert.Equal(BattleType.Default, h.Data.BattleType);
        Assert.Equal(EnvironmentAndCastleType.Default, h.Game()._environmentAndCastleControl!.CurrentEnvironmentType);
    }
}
