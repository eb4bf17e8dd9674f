using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Brenmor.Desktop.Tests;

/// <summary>
/// A display for window tests: the one in DISPLAY, or a private Xvfb started here (it picks a free display number
/// itself and reports it when ready) and stopped on dispose. Null when neither is available (or, for a given screen
/// size, when Xvfb is not installed).
/// </summary>
internal sealed class XvfbDisplay : IDisposable
{
    private readonly Process? _server;

    private XvfbDisplay(string name, Process? server)
    {
        Name = name;
        _server = server;
    }

    public string Name { get; }

    public const string TestScreen = "1280x1400";

    /// <param name="screen">A screen size the test needs: then always a private Xvfb of that size, never DISPLAY.</param>
    public static XvfbDisplay? Open(string? screen = null)
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (screen is null && !string.IsNullOrEmpty(existing)) return new XvfbDisplay(existing, null);
        var xvfb = FindOnPath("Xvfb");
        if (xvfb is null) return null;

        var start = new ProcessStartInfo(xvfb)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", (screen ?? TestScreen) + "x24", "-nolisten", "tcp" })
            start.ArgumentList.Add(a);
        var server = Process.Start(start)!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(20)) || !int.TryParse(line.Result, out var number))
        {
            server.Kill(entireProcessTree: true);
            server.Dispose();
            throw new InvalidOperationException("Xvfb did not report a display within 20 s.");
        }
        return new XvfbDisplay($":{number}", server);
    }

    public void Dispose()
    {
        if (_server is null) return;
        // SIGTERM lets Xvfb remove its socket and lock file; a kill would leave them behind.
        if (!_server.HasExited && (SendSignal(_server.Id, SigTerm) != 0 || !_server.WaitForExit(TimeSpan.FromSeconds(10))))
            _server.Kill(entireProcessTree: true);
        _server.WaitForExit();
        _server.Dispose();
    }

    internal const int SigTerm = 15;

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    internal static extern int SendSignal(int pid, int signal);

    private static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
        .Select(dir => Path.Combine(dir, name))
        .FirstOrDefault(File.Exists);
}
