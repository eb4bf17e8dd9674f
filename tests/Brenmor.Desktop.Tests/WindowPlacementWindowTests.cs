namespace Brenmor.Desktop.Tests;

/// <summary>
/// The real program on a 1920 x 1080 screen: the first window fits with room to spare, and the size the player
/// gives it is the size it opens at next time.
/// </summary>
[Collection(WindowTests.Name)]
public sealed class WindowPlacementWindowTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    [SkippableFact]
    public void On_a_1080_line_screen_the_first_window_fits_and_a_resize_is_kept_for_the_next_launch()
    {
        using var display = XvfbDisplay.Open(screen: "1920x1080");
        Skip.If(display is null, "Xvfb is not installed (apt-get install xvfb).");
        var xdo = XDoTool.Find(display.Name);
        Skip.If(xdo is null, "xdotool is not installed (apt-get install xdotool).");
        using var temp = new TempFolder();
        var data = temp["data"];
        var logPath = Path.Combine(data, "logs", "game.log");
        var log = new GameLog(logPath);

        Launch(data, temp.Path, display.Name, log, "fitted to its display", window =>
        {
            var first = xdo.Geometry(window);
            Assert.True(first.Height <= 972 && first.Y >= 0 && first.Y + first.Height <= 1080, $"first window {first} is not on the screen");
            Assert.Equal(1080.0 / 2280.0, first.Width / (double)first.Height, 2);
            new WindowDriver(xdo, window, log).Confirm(() => xdo.Resize(window, 400, 844), "Window geometry kept: 400x844",
                wait: TimeSpan.FromSeconds(5));
        });

        // The next launch's lines only: the last run's must not answer for it.
        File.Delete(logPath);
        Launch(data, temp.Path, display.Name, log, "where it was left", window =>
        {
            var again = xdo.Geometry(window);
            Assert.Equal((400, 844), (again.Width, again.Height));
        });
    }

    // One launch until its window shows and its opening line is logged, then the checks, then SIGTERM (a closed window).
    private static void Launch(string data, string work, string display, GameLog log, string opening, Action<string> check)
    {
        using var game = DesktopProgram.Start(DesktopProgram.DllPath, ["--data-dir", data], work, display);
        var stderr = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEndAsync();
        try
        {
            log.WaitFor("Window opens at", Patience);
            Assert.Contains(opening, log.Text());
            check(XDoTool.Find(display)!.WaitForWindow(AppVersion.ProductName));
            Assert.Equal(0, XvfbDisplay.SendSignal(game.Id, XvfbDisplay.SigTerm));
            Assert.True(game.WaitForExit(Patience), "the game did not quit on SIGTERM");
        }
        finally
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
        }
        Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}; stderr: {stderr.Result}");
    }
}
