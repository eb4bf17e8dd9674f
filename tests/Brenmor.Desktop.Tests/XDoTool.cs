using System.Diagnostics;

namespace Brenmor.Desktop.Tests;

/// <summary>Drives a window under X: clicks and key presses held about 0.1 s, so at least one frame sees them.</summary>
internal sealed class XDoTool
{
    private readonly string _display;

    private XDoTool(string display, string path)
    {
        _display = display;
        Path = path;
    }

    public string Path { get; }

    public static XDoTool? Find(string display)
    {
        var path = (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(System.IO.Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => System.IO.Path.Combine(dir, "xdotool"))
            .FirstOrDefault(File.Exists);
        return path is null ? null : new XDoTool(display, path);
    }

    /// <summary>The id of the first window whose title matches, waiting for it to appear.</summary>
    public string WaitForWindow(string title)
    {
        // A search races windows that come and go while the game starts (X answers BadWindow); look again.
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (true)
        {
            try
            {
                return Run("search", "--sync", "--onlyvisible", "--name", title).Split('\n')[0].Trim();
            }
            catch (InvalidOperationException) when (DateTime.UtcNow < deadline)
            {
                Thread.Sleep(200);
            }
        }
    }

    public void Click(string window, int x, int y) =>
        Run("mousemove", "--window", window, x.ToString(), y.ToString(), "mousedown", "1", "sleep", "0.1", "mouseup", "1");

    /// <summary>Resizes the window's drawing area, as a player dragging its corner would.</summary>
    public void Resize(string window, int width, int height) => Run("windowsize", window, width.ToString(), height.ToString());

    /// <summary>Where the window is on the screen and how large.</summary>
    public (int X, int Y, int Width, int Height) Geometry(string window)
    {
        var values = Run("getwindowgeometry", "--shell", window).Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => l.Split('=', 2)).Where(p => p.Length == 2).ToDictionary(p => p[0], p => int.Parse(p[1]));
        return (values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
    }

    public void Press(string key) => Run("keydown", key, "sleep", "0.1", "keyup", key);

    /// <summary>Types text into the focused window; it arrives as text input, which no frame can miss.</summary>
    public void Type(string text) => Run("type", "--delay", "40", text);

    private string Run(params string[] args)
    {
        var start = new ProcessStartInfo(Path) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = _display;
        using var p = Process.Start(start)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromSeconds(20)))
        {
            p.Kill();
            throw new TimeoutException($"xdotool {string.Join(' ', args)} did not finish.");
        }
        if (p.ExitCode != 0) throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed: {error.Result}");
        return output.Result;
    }
}
