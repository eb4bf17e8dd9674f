using Brenmor.Desktop.Monetization;
using Microsoft.Xna.Framework;

namespace Brenmor.Desktop.Tests.Monetization;

/// <summary>The real program under X: a first start asks for consent, F7 shows the test advert, only watching pays.</summary>
public sealed class AdvertWindowTests
{
    private const int Frames = 64 * 30;

    [SkippableFact]
    public void In_the_window_F7_shows_the_test_advert_and_only_watching_it_to_the_end_grants_the_reward()
    {
        using var display = XvfbDisplay.Open();
        Skip.If(display is null, "No DISPLAY is set and Xvfb is not installed (apt-get install xvfb).");
        var xdo = XDoTool.Find(display.Name);
        Skip.If(xdo is null, "xdotool is not installed (apt-get install xdotool).");
        using var temp = new TempFolder();
        var data = temp["data"];
        var log = new GameLogFile(Path.Combine(data, "logs", "game.log"));
        using var program = DesktopProgram.Start(DesktopProgram.DllPath,
            ["--debug-mode", "Editor", "--seed", "1", "--data-dir", data, "--screenshot", temp["shot.png"], "--frames", Frames.ToString()],
            temp.Path, display.Name);
        var stderr = program.StandardError.ReadToEndAsync();
        _ = program.StandardOutput.ReadToEndAsync();
        try
        {
            var window = xdo.WaitForWindow(AppVersion.ProductName);
            var box = Letterbox.Fit(ReferenceCanvas.DefaultWindowWidth, ReferenceCanvas.DefaultWindowHeight);
            Point At(Rectangle canvas) => box.ToWindow(canvas.Center.ToVector2()).ToPoint();

            log.WaitFor("Consent dialog shown");
            var agree = At(AdOverlayView.AgreeButton);
            xdo.Click(window, agree.X, agree.Y);
            log.WaitFor("Consent dialog closed");

            var close = At(AdOverlayView.CloseButton);
            RequestTestAdvert(xdo, log, 1);
            xdo.Click(window, close.X, close.Y);
            log.WaitFor("Advert closed early");
            Thread.Sleep(500);
            Assert.DoesNotContain(MonetizationHost.RewardGrantedText, log.Text());

            RequestTestAdvert(xdo, log, 2);
            Thread.Sleep(TimeSpan.FromSeconds(InAppAdvertising.StandIns.SimulatedAdvert.RewardedSeconds + 0.5));
            xdo.Click(window, close.X, close.Y);
            log.WaitFor("watched to the end");
            log.WaitFor($"{MonetizationHost.RewardGrantedText}: {MonetizationHost.TestRewardGems} gems");

            // F9 opens the debug table; its rewarded "Show" button (fourth column of the button row) asks for one too.
            xdo.Press("F9");
            RequestAdvert(() => xdo.Click(window, TableButtonX, TableButtonY), log, 3);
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

    private static void RequestTestAdvert(XDoTool xdo, GameLogFile log, int count) => RequestAdvert(() => xdo.Press("F7"), log, count);

    /// <summary>Asks until the count-th rewarded advert is on screen; the first loads take a moment.</summary>
    private static void RequestAdvert(Action ask, GameLogFile log, int count)
    {
        var marker = $"{MonetizationHost.AdvertOnScreenText}: Reward";
        var deadline = DateTime.UtcNow.AddSeconds(15);
        while (log.Count(marker) < count)
        {
            Assert.True(DateTime.UtcNow < deadline, $"no rewarded advert number {count} on screen; log:\n{log.Text()}");
            ask();
            log.WaitFor(() => log.Count(marker) >= count, TimeSpan.FromSeconds(1.5), throwOnTimeout: false);
        }
    }
}
