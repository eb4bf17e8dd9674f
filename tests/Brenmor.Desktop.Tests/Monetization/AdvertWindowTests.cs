using Brenmor.Desktop.Monetization;
using Microsoft.Xna.Framework;

namespace Brenmor.Desktop.Tests.Monetization;

/// <summary>The real program under X: a first start asks for the terms then consent, F7 shows the test advert, only watching pays.</summary>
[Collection(WindowTests.Name)]
public sealed class AdvertWindowTests
{
    // Ends the program if the test cannot; the flow kills it once done, retries included.
    private const int Frames = Engine.Time.GameTime.FrameRate * 120;

    [SkippableFact]
    public void In_the_window_F7_shows_the_test_advert_and_only_watching_it_to_the_end_grants_the_reward()
    {
        using var display = XvfbDisplay.Open();
        Skip.If(display is null, "No DISPLAY is set and Xvfb is not installed (apt-get install xvfb).");
        var xdo = XDoTool.Find(display.Name);
        Skip.If(xdo is null, "xdotool is not installed (apt-get install xdotool).");
        using var temp = new TempFolder();
        var data = temp.File("data");
        var log = new GameLog(Path.Combine(data, "logs", "game.log"));
        using var program = DesktopProgram.Start(DesktopProgram.DllPath,
            ["--debug-mode", "Editor", "--seed", "1", "--data-dir", data, "--screenshot", temp.File("shot.png"), "--frames", Frames.ToString()],
            temp.Path, display.Name);
        var stderr = program.StandardError.ReadToEndAsync();
        _ = program.StandardOutput.ReadToEndAsync();
        try
        {
            var window = new WindowDriver(xdo, xdo.WaitForWindow(AppVersion.ProductName), log);
            var box = Letterbox.Fit(DesktopGame.DefaultWindowWidth, DesktopGame.DefaultWindowHeight);
            Point At(System.Numerics.Vector2 canvas) => box.ToWindow(new Vector2(canvas.X, canvas.Y)).ToPoint();

            // A first start asks for the terms, and only then for consent.
            var (accept, agree) = FirstLaunchButtons.Centres();
            window.Click(At(accept), "Consent dialog shown");
            window.Click(At(agree), "Consent dialog closed");

            var close = At(new System.Numerics.Vector2(AdOverlayView.CloseButton.Center.X, AdOverlayView.CloseButton.Center.Y));
            RequestAdvert(window, () => xdo.Press("F7"));
            window.Click(close, "Advert closed early");
            Thread.Sleep(500);
            Assert.DoesNotContain(MonetizationHost.RewardGrantedText, log.Text());

            RequestAdvert(window, () => xdo.Press("F7"));
            Thread.Sleep(TimeSpan.FromSeconds(InAppAdvertising.StandIns.SimulatedAdvert.RewardedSeconds + 0.5));
            window.Click(close, "watched to the end");
            log.WaitFor($"{MonetizationHost.RewardGrantedText}: {MonetizationHost.TestRewardGems} gems");

            // F9 opens the debug table; its rewarded "Show" button (fourth column of the button row) asks for one too.
            window.Press("F9", AdDeveloperKeys.DebugTableShownText);
            RequestAdvert(window, () => xdo.Click(window.Id, TableButtonX, TableButtonY));
            Assert.Contains("taken by ImGuiPointerTarget", log.Text());
        }
        finally
        {
            // The program's own frame count would end it later; the flow is done, so do not wait for it.
            if (!program.HasExited) program.Kill(entireProcessTree: true);
            program.WaitForExit();
        }
        Assert.DoesNotContain("Error:", stderr.Result);
    }

    // The table is laid out in canvas pixels at half size: cells of 100 x 30, the button row the fifth.
    private const int TableButtonX = 3 * 100 + 50;
    private const int TableButtonY = 4 * 30 + 16;

    /// <summary>Asks until one more rewarded advert is on screen; the first loads take a moment, so it asks for a while.</summary>
    private static void RequestAdvert(WindowDriver window, Action ask) =>
        window.Confirm(ask, $"{MonetizationHost.AdvertOnScreenText}: Reward", tries: 10, wait: TimeSpan.FromSeconds(1.5));
}
