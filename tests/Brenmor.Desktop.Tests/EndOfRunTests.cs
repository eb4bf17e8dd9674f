/*
 * Starts the program without --screenshot, as a player would, and checks the exit code, standard
 * error and data folder once it has ended. One test gives it no usable display; the other waits
 * for the log to say it has started, sends SIGTERM and expects a normal quit. Both look for the
 * crash marker, a file that exists while the game runs and must be gone after a clean end.
 */
using Brenmor.InAppAdvertising.StandIns;

namespace Brenmor.Desktop.Tests;

/// <summary>How a player's launch ends when it cannot show its window, or when the system asks it to stop.</summary>
public sealed class EndOfRunTests
{
    /// <summary>
    /// Applies separately to the start and to the quit, so the SIGTERM test may wait up to twice
    /// this long.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    [Theory]
    [InlineData(null)]
    [InlineData("a display nobody answers on")]
    public void A_player_launch_without_a_usable_display_exits_with_code_1_and_a_clear_line(string? display)
    {
        using var temp = new TempFolder();
        var data = temp["data"];

        // The theory's text is just a label: null means no display, anything else a display number
        // without a server.
        var run = DesktopProgram.Run(["--data-dir", data], temp.Path, display is null ? null : UnansweredDisplay());

        Assert.True(run.ExitCode == 1, $"exit code {run.ExitCode}; stderr: {run.StandardError}");
        Assert.Contains("No display to show the game window on", run.StandardError);
        Assert.DoesNotContain("The game stopped", run.StandardError);
        // Nothing crashed: the next start must not say so.
        Assert.False(File.Exists(Path.Combine(data, LocalCrashReportService.MarkerName)));
    }

    [SkippableFact]
    public void Sigterm_quits_like_closing_the_window_saving_and_leaving_no_crash_marker()
    {
        using var display = XvfbDisplay.Open();
        Skip.If(display is null, "No DISPLAY is set and Xvfb is not installed (apt-get install xvfb).");
        using var temp = new TempFolder();
        var data = temp["data"];
        var log = Path.Combine(data, "logs", "game.log");

        using var game = DesktopProgram.Start(DesktopProgram.DllPath, ["--data-dir", data], temp.Path, display.Name);
        // Read from the start so that the pipe cannot fill up; the text is complete once the game
        // has exited.
        var stderr = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEndAsync();
        try
        {
            var until = DateTime.UtcNow + Patience;
            while (!LogSays(log, "started") && !game.HasExited && DateTime.UtcNow < until) Thread.Sleep(100);
            // Result is read only after an exit, since it would block while the game still holds
            // its standard error open.
            Assert.True(LogSays(log, "started"), $"the game did not start; stderr: {(game.HasExited ? stderr.Result : "")}");
            // Without this check, the missing marker at the end could also mean that none was ever
            // written.
            Assert.True(File.Exists(Path.Combine(data, LocalCrashReportService.MarkerName)), "no marker while running");

            Assert.Equal(0, XvfbDisplay.SendSignal(game.Id, XvfbDisplay.SigTerm));
            Assert.True(game.WaitForExit(Patience), "the game did not quit on SIGTERM");
        }
        finally
        {
            // A failed assertion above must not leave the game running.
            if (!game.HasExited) game.Kill(entireProcessTree: true);
        }

        Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}; stderr: {stderr.Result}");
        Assert.True(LogSays(log, "SIGTERM received"));
        Assert.False(File.Exists(Path.Combine(data, LocalCrashReportService.MarkerName)), "the crash marker was left behind");
        Assert.True(File.Exists(Path.Combine(data, "prefs.json")), "nothing was saved");
    }

    private static bool LogSays(string log, string text)
    {
        try
        {
            // The game still has the log open for writing, so the reader must share write access
            // or the open can fail.
            using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            return reader.ReadToEnd().Contains(text, StringComparison.Ordinal);
        }
        catch (IOException)
        {
            // A log or folder that does not exist yet also lands here, so the caller simply polls
            // again.
            return false;
        }
    }

    // An X display number with no server behind it.
    private static string UnansweredDisplay()
    {
        // A socket or a lock file marks a number as taken: if 90 has either and 91 has neither,
        // the result is ":91".
        for (var n = 90; ; n++)
            if (!File.Exists($"/tmp/.X11-unix/X{n}") && !File.Exists($"/tmp/.X{n}-lock")) return $":{n}";
    }
}
