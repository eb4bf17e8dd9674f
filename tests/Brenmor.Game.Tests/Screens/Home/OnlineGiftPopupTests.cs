/*
 * Drives the online gift popup in a running game: opening it, claiming one mark and relaunching.
 * Home yields a game with the Editor debug mode set, and OpenFromConsole then opens the popup by
 * console command. Marks reads the ticks and lock texts on screen, so a claim is judged by what
 * the player sees as well as by the coin balance.
 */
using Brenmor.Engine.Ui;

namespace Brenmor.Tests.Screens.Home;

public class OnlineGiftPopupTests
{
    private static PopupOnlineGift Popup(GameHarness h) => ((BattleUIState)h.UIManager.StateReferences.Battle).PopupOnlineGift!;

    /// <summary>
    /// Relaunching from an earlier harness carries its claims over; without one, a new veteran game
    /// starts.
    /// </summary>
    private static GameHarness Home(GameHarness? before = null)
    {
        var h = before?.Relaunch() ?? GameHarness.Start(ScreenSetup.Veteran());
        h.Scene.Cheating._debugMode = DebugMode.Editor;
        return h.StepSeconds(0.5);
    }

    /// <summary>
    /// The log must end with the success line, so a refused command fails here rather than later as
    /// a missing popup.
    /// </summary>
    private static void OpenFromConsole(GameHarness h)
    {
        var console = h.Scene.Cheating;
        console.OpenCheating();
        console.ProcessingCommand("openonlinegift");
        Assert.EndsWith(Cheating.OnlineGiftShown + "\n", console.LogText);
        console.CloseCheating();
        h.StepSeconds(0.4);
    }

    private static int MarkCount(GameHarness h) => h.Node<UiNode>("OnlineGiftMarks").Children.Count;

    // Per mark: ticked, and the text of its lock band (empty while hidden).
    private static (bool Claimed, string Lock)[] Marks(GameHarness h) => Enumerable.Range(0, MarkCount(h))
        .Select(i => (h.Ui.FindShown("OnlineGiftMark" + i + "Claimed") is not null,
            h.Ui.FindShown("OnlineGiftMark" + i + "Cooldown") is not null ? ((UiLabel)h.Ui.Find("OnlineGiftMark" + i + "CooldownText")!).Text : ""))
        .ToArray();

    [Fact]
    public void Nothing_in_play_opens_the_online_gift()
    {
        var h = Home();
        Assert.Null(h.Ui.FindShown(PopupOnlineGift.EntryButton));
        // Opening the popup directly must fail too: it stays shut by itself, not merely because
        // its entry button is hidden.
        Popup(h).OpenPopup();
        h.Step();
        Assert.False(Popup(h).IsOpen);
    }

    [Fact]
    public void The_console_shows_the_chain_whose_claim_pays_the_current_mark_once_and_a_relaunch_shows_it_claimed()
    {
        var h = Home();
        OpenFromConsole(h);
        Assert.True(Popup(h).IsOpen);
        Assert.Equal(5, MarkCount(h));
        Assert.Equal("5 min", ((UiLabel)h.Ui.Find("OnlineGiftMark0Wait")!).Text);
        Assert.Equal("<sprite name=\"Coin\">300", ((UiLabel)h.Ui.Find("OnlineGiftMark0Gift")!).Text);
        Assert.All(Marks(h), m => Assert.Equal((false, OnlineGiftMark.LockText), m));

        var coins = h.Data.GetCoin(DataType.Default);
        h.Tap("ClaimOnlineGift");
        h.StepSeconds(0.5);
        Assert.Equal(coins + 300f, h.Data.GetCoin(DataType.Default));
        Assert.Equal((true, ""), Marks(h)[0]);
        // The button stays off: a second tap pays nothing.
        Assert.False(((UiButton)h.Ui.Find("ClaimOnlineGift")!).Interactable);
        h.Tap("ClaimOnlineGift");
        h.StepSeconds(0.5);
        Assert.Equal(coins + 300f, h.Data.GetCoin(DataType.Default));
        h.Tap("CloseOnlineGift");
        h.StepSeconds(0.3);
        Assert.False(Popup(h).IsOpen);

        var next = Home(h);
        OpenFromConsole(next);
        // The tick outlives the relaunch while the button is live again, now for the second mark.
        Assert.Equal([(true, ""), (false, OnlineGiftMark.LockText)], Marks(next).Take(2));
        Assert.True(((UiButton)next.Ui.Find("ClaimOnlineGift")!).Interactable);
    }
}
