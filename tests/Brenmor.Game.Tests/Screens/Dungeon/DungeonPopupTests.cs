/*
 * Drives the dungeon screen's zombie and boss popups through a running game and checks difficulty
 * browsing, rewards, timeline locks and the timed boost. Tests that depend on saved progress
 * arrange it before the game starts. Input then goes in as taps on named nodes, each followed by
 * stepped time so that presses and openings finish before anything is read. Levels and stages are
 * stored from zero and shown from one, so (1, 0) reads 2-1.
 */
using Brenmor.Engine.Ui;

namespace Brenmor.Tests.Screens.Dungeon;

public class DungeonPopupTests
{
    /// <summary>
    /// The browsing test runs on this mode alone; the two-mode loop compares with it to pick the
    /// expected values.
    /// </summary>
    private const string Mode = DungeonScreens.ZombieRush;

    // Newest difficulty reached; taps: P previous, N next; then the difficulty shown and which arrows are lit.
    [Theory]
    [InlineData(0, 0, "", "1-1", false, false)]
    [InlineData(0, 0, "PN", "1-1", false, false)]
    [InlineData(1, 0, "", "2-1", false, true)]
    [InlineData(1, 0, "P", "1-10", true, true)]
    [InlineData(1, 0, "PPN", "1-10", true, true)]
    [InlineData(1, 0, "PNN", "2-1", false, true)]
    [InlineData(2, 5, "PPPPPPP", "2-9", true, true)]
    public void Browsing_stops_at_the_first_difficulty_and_at_the_newest_and_crosses_levels_by_stage(int level, int stage, string taps, string shown,
        bool next, bool previous)
    {
        // Ten stages make a level, so a step back from stage 0 lands on the last stage of the
        // level before. From (2, 5) the seven taps go from 3-6 through 3-5, 3-4, 3-3, 3-2, 3-1 and
        // 2-10 to 2-9. In the PNN row the second N changes nothing, as 2-1 is the newest.
        var h = DungeonScreens.OnDungeonScreen(change: d => (d.CurrentLevelZombieRush, d.CurrentSubLevelZombieRush) = (level, stage)).OpenMode(Mode);
        foreach (var tap in taps)
        {
            h.Tap(Mode + (tap == 'P' ? "Previous" : "Next"));
            h.StepSeconds(0.2);
        }
        var c = SceneReferences.Constant;
        Assert.Equal(shown, h.Label(Mode + "DifficultyText"));
        // Rows such as PN at 1-1 tap arrows that are not lit, so the limits must hold in the tap
        // handling and not just in the picture.
        Assert.Equal(next ? c.EnableIconArrow : c.DisableIconArrow, h.Node<UiImage>(Mode + "NextIcon").Sprite);
        Assert.Equal(previous ? c.EnableIconArrow : c.DisableIconArrow, h.Node<UiImage>(Mode + "PreviousIcon").Sprite);
    }

    [Fact]
    public void The_stage_marks_follow_the_newest_stage_while_the_boss_marker_follows_the_stage_shown_and_the_zombie_marker_the_newest()
    {
        var h = DungeonScreens.OnDungeonScreen(change: d =>
        {
            (d.CurrentLevelZombieRush, d.CurrentSubLevelZombieRush) = (1, 3);
            (d.CurrentLevelBossDungeon, d.CurrentSubLevelBossDungeon) = (0, 3);
        });
        foreach (var mode in new[] { DungeonScreens.ZombieRush, DungeonScreens.BossDungeon })
        {
            h.OpenMode(mode);
            // Back to the previous level for the zombies, one stage back for the boss.
            for (var i = 0; i < (mode == Mode ? 5 : 1); i++)
            {
                h.Tap(mode + "Previous");
                h.StepSeconds(0.2);
            }
            var popup = h.Mode(mode);
            var stages = Enumerable.Range(0, 10).ToArray();
            // Zombies go back from 2-4 through 2-3, 2-2, 2-1 and 1-10 to 1-9; the boss goes from
            // 1-4 to 1-3.
            Assert.Equal(mode == Mode ? "1-9" : "1-3", h.Label(mode + "DifficultyText"));
            // The newest stage index is 3 in both modes, so stage 3 keeps the current mark and 4
            // to 9 the lock, though the popups now show stage indexes 8 and 2.
            Assert.Equal(stages.Select(i => i == 3), stages.Select(i => h.Node<UiNode>(mode + "Stage" + i + "Current").Active));
            Assert.Equal(stages.Select(i => i > 3), stages.Select(i => h.Node<UiNode>(mode + "Stage" + i + "Locked").Active));
            // The zombie marker stays on the newest index 3, while the boss marker has moved to
            // index 2, the 1-3 now shown.
            var pointed = mode == Mode ? 3 : 2;
            Assert.Equal(DungeonPopupView.MarkerX(pointed), h.Node<UiNode>(mode + "StageMarker").AnchoredPosition.X, 3);
            // A tap beside the panel closes it.
            Assert.Equal(mode + "CloseBackground", h.Ui.TapAt(new System.Numerics.Vector2(540f, 200f))?.Name);
            // The popup needs time to close before the next pass taps the other mode's card on the
            // screen beneath.
            h.StepSeconds(0.3);
            Assert.False(popup.IsOpen);
        }
    }

    // The rewards of the newest difficulty: zombie gems; boss meat and items.
    [Theory]
    [InlineData(0, 0, "50", "5", "1")]
    [InlineData(0, 2, "51", "5", "1")]
    [InlineData(1, 0, "55", "10", "2")]
    [InlineData(3, 9, "69", "20", "4")]
    public void Each_difficulty_shows_its_reward(int level, int stage, string gems, string meat, string items)
    {
        // The rows fit 50 gems plus 5 per level plus half the stage, rounded down, with 5 meat and
        // 1 item per level counted from one. So (3, 9) gives 50 + 15 + 4 = 69 gems, 20 meat and 4
        // items.
        var h = DungeonScreens.OnDungeonScreen(change: d =>
        {
            (d.CurrentLevelZombieRush, d.CurrentSubLevelZombieRush) = (level, stage);
            (d.CurrentLevelBossDungeon, d.CurrentSubLevelBossDungeon) = (level, stage);
        });
        h.OpenMode(DungeonScreens.ZombieRush);
        Assert.Equal(PopupZombieRush.GemPrefix + gems, h.Label("GemRewardText"));
        h.Tap(DungeonScreens.ZombieRush + "Close");
        h.StepSeconds(0.3).OpenMode(DungeonScreens.BossDungeon);
        Assert.Equal((meat, items), (h.Label("MeatRewardText"), h.Label("EquipmentRewardText")));
    }

    [Fact]
    public void The_floor_begins_under_the_last_card_so_no_card_straddles_its_edge()
    {
        var h = DungeonScreens.OnDungeonScreen().StepSeconds(0.5);
        var floor = h.Node<UiNode>("DungeonFloor").Rect;
        // Y grows downward, so a card lies wholly above the floor when its bottom is less than the
        // floor's top. The card's name is the failure message, to tell which one crossed.
        Assert.All(["ZombieRushCard", "BossDungeonCard"], card => Assert.True(h.Node<UiNode>(card).Rect.Bottom < floor.Top, card));
    }

    [Theory]
    [InlineData(0, true, true)]
    [InlineData(1, false, true)]
    [InlineData(2, false, true)]
    [InlineData(3, false, false)]
    public void The_timeline_locks_each_mode_behind_a_cover_that_takes_the_taps(int timeline, bool zombieLocked, bool bossLocked)
    {
        var h = DungeonScreens.OnDungeonScreen(timeline);
        var screen = h.Dungeon();
        Assert.Equal((zombieLocked, bossLocked), (h.Node<UiNode>("ZombieRushLocked").Active, h.Node<UiNode>("BossDungeonLocked").Active));
        // OpenMode taps the card whether it is locked or not and checks nothing itself, so the
        // result is read from the popup's own state.
        h.OpenMode(DungeonScreens.ZombieRush);
        Assert.Equal(!zombieLocked, screen.ZombieRush.IsOpen);
        if (!zombieLocked)
        {
            // An open zombie popup is closed first, so that it does not lie over the boss card.
            h.Tap(DungeonScreens.ZombieRush + "Close");
            h.StepSeconds(0.3);
        }
        h.OpenMode(DungeonScreens.BossDungeon);
        Assert.Equal(!bossLocked, screen.BossDungeon.IsOpen);
    }

    [Fact]
    public void In_a_dungeon_battle_the_screen_counts_the_timed_boost_down_in_real_seconds_and_ends_it_at_zero()
    {
        var h = DungeonScreens.OnDungeonScreen(change: d => (d.BoostSpeedGame, d.BoostSpeedGameTime) = (true, 126.1f))
            .OpenMode(DungeonScreens.BossDungeon).Fight(DungeonScreens.BossDungeon);
        var label = h.UIManager.ToolbarBattle!.View!.TextBoostSpeedGame;
        // 126.1 less the fight's 0.3 s and this frame: 125.7 and a bit.
        h.Step();
        // The 1.3 seconds stepped before the fight are not counted; with them about 124.5 would be
        // left, reading 02:04. The fraction is dropped, as 125.7 rounded would read 02:06.
        Assert.Equal(DungeonUIState.RewindPrefix + "02:05", label.Text);
        // A tenth of a second runs out within the 0.2 stepped next, so the boost crosses zero, its
        // flag is cleared and the time scale is back at 1.
        h.Data.SetBoostSpeedGameTime(0.1f);
        h.StepSeconds(0.2);
        Assert.Equal(DungeonUIState.BoostEndedLabel, label.Text);
        Assert.False(h.Data.GetBoostSpeedGame());
        Assert.Equal(1f, h.Loop.Time.TimeScale);
    }
}
