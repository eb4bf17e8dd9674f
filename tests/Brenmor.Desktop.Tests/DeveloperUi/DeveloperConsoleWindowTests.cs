/*
 * Drives the real program with synthetic key presses and follows what it does through its log
 * file. Launch starts a program with its own temp folder and returns a Run once the window and the
 * start line are there; the Run presses keys and ends the process when disposed. Input can get
 * lost, so key presses and the typed command are repeated until the expected log line appears.
 */
using Brenmor.Desktop.DeveloperUi;

namespace Brenmor.Desktop.Tests.DeveloperUi;

/// <summary>The real program under X: F6 is refused in Release; in Editor it opens the console, and a typed command changes the game.</summary>
public sealed class DeveloperConsoleWindowTests
{
    [SkippableFact]
    public void The_console_stays_shut_in_release_and_in_editor_a_typed_command_adds_coins()
    {
        using var display = XvfbDisplay.Open();
        Skip.If(display is null, "No DISPLAY is set and Xvfb is not installed (apt-get install xvfb).");
        var xdo = XDoTool.Find(display.Name);
        Skip.If(xdo is null, "xdotool is not installed (apt-get install xdotool).");

        // The block ends the Release program before the Editor one starts, so two game windows do
        // not compete for the keys.
        using (var release = Launch(display.Name, xdo, "Release"))
        {
            release.PressUntil("F6", $"{DeveloperHost.RefusedInRelease}: F6 ignored");
            // A line that must not come cannot be waited for, so a console opened by mistake gets
            // 300 ms to log itself.
            Thread.Sleep(300);
            Assert.DoesNotContain(ConsoleText.Opened, release.Log.Text());
        }

        using var editor = Launch(display.Name, xdo, "Editor");
        editor.PressUntil("F6", ConsoleText.Opened);
        const string replied = ConsoleText.LogPrefix + "Current Coin 100";
        for (var attempt = 0; attempt < 4 && !editor.Log.Text().Contains(replied); attempt++)
        {
            // A run that did not take leaves its line in the input; clear it first.
            for (var i = 0; i < 20; i++) xdo.Press("BackSpace");
            xdo.Type("addingcoin 100");
            xdo.Press("Return");
            // The result is not needed: the loop condition and the final assertion read the log
            // again.
            editor.Log.WaitFor(() => editor.Log.Text().Contains(replied), TimeSpan.FromSeconds(2));
        }
        Assert.Contains(replied, editor.Log.Text());
    }

    private static Run Launch(string display, XDoTool xdo, string mode)
    {
        var temp = new TempFolder();
        var data = temp["data"];
        // The 64 * 60 = 3840 frames bound the run even if nothing kills it; --frames is accepted
        // only together with --screenshot.
        var program = DesktopProgram.Start(DesktopProgram.DllPath,
            ["--debug-mode", mode, "--seed", "1", "--data-dir", data, "--screenshot", temp["shot.png"], "--frames", (64 * 60).ToString()],
            temp.Path, display);
        // Both pipes are drained, or the program could block once a pipe's buffer is full.
        _ = program.StandardError.ReadToEndAsync();
        _ = program.StandardOutput.ReadToEndAsync();
        var run = new Run(temp, program, xdo, new GameLog(Path.Combine(data, "logs", "game.log")));
        xdo.WaitForWindow(AppVersion.ProductName);
        run.Log.WaitFor("started:");
        return run;
    }

    /// <summary>
    /// Owns the temp folder and the process it is given.
    /// </summary>
    private sealed class Run(TempFolder temp, System.Diagnostics.Process program, XDoTool xdo, GameLog log) : IDisposable
    {
        public GameLog Log { get; } = log;

        /// <summary>Presses until the log line the key must cause comes; a busy machine drops input.</summary>
        public void PressUntil(string key, string marker)
        {
            for (var i = 0; i < 5 && !Log.Text().Contains(marker); i++)
            {
                xdo.Press(key);
                Log.WaitFor(() => Log.Text().Contains(marker), TimeSpan.FromSeconds(1.5));
            }
            Assert.Contains(marker, Log.Text());
        }

        public void Dispose()
        {
            // The process must be gone before its temp folder is disposed, because it writes its
            // log and data there.
            if (!program.HasExited) program.Kill(entireProcessTree: true);
            program.WaitForExit();
            program.Dispose();
            temp.Dispose();
        }
    }
}
