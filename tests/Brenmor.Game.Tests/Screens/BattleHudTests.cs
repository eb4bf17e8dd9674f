/*
 * Checks what the header and toolbar show in each kind of battle and once more in the lobby
 * afterwards. Begin starts a battle by its name through the screens a player would tap, and Drawn
 * counts pictures in the display list built from the interface. Taps are followed by steps, so
 * that the interface has acted on them before the result is read.
 */
using Brenmor.Engine.Ui;
using Brenmor.Tests.Screens.Dungeon;
using Brenmor.Tests.Screens.Event;

namespace Brenmor.Tests.Screens;

public class BattleHudTests
{
    /// <summary>
    /// These names are the keys of the switch in Begin. A name it does not list falls to the
    /// dungeon branch, and there anything but "zombie rush" starts the boss dungeon.
    /// </summary>
    public static TheoryData<string> Battles => ["campaign battle 2", "campaign after ten battles", "event", "zombie rush", "boss dungeon"];

    // Each battle started the way the player starts it, and given time for its parts to come in.
    private static GameHarness Begin(string battle)
    {
        GameHarness h;
        switch (battle)
        {
            case "campaign battle 2":
                h = GameHarness.Start(ScreenSetup.Veteran(battles: 1)).StepSeconds(0.5).PlayTapped();
                break;
            case "campaign after ten battles":
                h = GameHarness.Start(ScreenSetup.Veteran(battles: 10)).StepSeconds(0.5).PlayTapped();
                break;
            case "event":
                h = EventScreens.StartAtTimeline1().OpenEvent().Fight();
                break;
            default:
                var mode = battle == "zombie rush" ? DungeonScreens.ZombieRush : DungeonScreens.BossDungeon;
                h = DungeonScreens.OnDungeonScreen().OpenMode(mode).Fight(mode);
                break;
        }
        // Fails here if the battle did not start, rather than letting the tests check the lobby's
        // header by mistake.
        Assert.NotEqual(BattleState.Lobby, h.Data.BattleState);
        return h.StepSeconds(1);
    }

    // Pictures on screen by name: what the player counts, whichever node draws them.
    private static int Drawn(GameHarness h, params string[] sprites)
    {
        var n = 0;
        // Reads the built list, not the node tree, so two nodes drawing one sprite count as two.
        // Items without a name or with zero alpha are left out.
        foreach (var item in h.Ui.BuildDisplayList().Items)
            if (item.Name is { } name && item.Color.A > 0f && sprites.Contains(name)) n++;
        return n;
    }

    [Theory]
    [MemberData(nameof(Battles))]
    public void Every_battle_shows_one_coin_counter_one_settings_gear_and_no_gem_or_ticket_pill(string battle)
    {
        var h = Begin(battle);
        var constant = h.Scene.Constant;
        // Both coin sprites go into one count, so a campaign coin beside an event coin gives 2 and
        // fails.
        Assert.Equal(1, Drawn(h, constant.CoinDefault, constant.CoinEvent));
        Assert.Equal(1, Drawn(h, "Gear"));
        Assert.Null(h.Ui.FindShown("GemPlaceholder"));
        Assert.Null(h.Ui.FindShown("TicketPlaceholder"));
        // The one gear opens the settings, over the battle.
        h.Tap(h.Ui.FindShown("ToolbarSetting") is null ? "Setting" : "ToolbarSetting");
        h.StepSeconds(0.3);
        Assert.True(h.UIManager.PopupSetting.IsOpen);
    }

    [Fact]
    public void The_header_comes_back_whole_in_the_lobby_after_the_battle_and_the_gear_keeps_its_place()
    {
        var h = GameHarness.Start(ScreenSetup.Veteran(battles: 10)).StepSeconds(0.5);
        // Taken in the lobby before Play, because the gear in battle is another node that must sit
        // at the same centre.
        var gear = h.Ui.Shown("Setting").CanvasRect;
        h.PlayTapped().StepSeconds(1);
        Assert.Equal(gear.Center, h.Ui.Shown("ToolbarSetting").CanvasRect.Center);
        Assert.Equal(h.Ui.Find("CoinPlaceholder")!.CanvasRect.Center.Y, h.Ui.Shown("CoinCollectPlaceHolder").CanvasRect.Center.Y, 1f);

        // Decided returns as soon as the popup is open, so this time passes with it open before
        // BackHome is tapped.
        h.Decided(BattleResult.Victory, 40f).StepSeconds(3.6);
        h.Tap("BackHome");
        h.StepSeconds(1.5);
        foreach (var pill in new[] { "CoinPlaceholder", "GemPlaceholder", "TicketPlaceholder", "EnterShopCoin", "Setting" })
            Assert.NotNull(h.Ui.FindShown(pill));
        Assert.Null(h.Ui.FindShown("CoinCollectPlaceHolder"));
    }
}
