namespace Brenmor.Desktop.Tests;

/// <summary>The running program's log file, read while it writes, for window tests that wait for its lines.</summary>
internal sealed class GameLogFile(string path)
{
    public string Text()
    {
        if (!File.Exists(path)) return "";
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return new StreamReader(stream).ReadToEnd();
    }

    public int Count(string marker)
    {
        var text = Text();
        var n = 0;
        for (var i = text.IndexOf(marker, StringComparison.Ordinal); i >= 0; i = text.IndexOf(marker, i + 1, StringComparison.Ordinal)) n++;
        return n;
    }

    public void WaitFor(string marker, double seconds = 15) =>
        WaitFor(() => Text().Contains(marker), TimeSpan.FromSeconds(seconds), throwOnTimeout: true, marker);

    /// <summary>Polls <paramref name="condition"/>; false (or a failed test) when it has not held within <paramref name="timeout"/>.</summary>
    public bool WaitFor(Func<bool> condition, TimeSpan timeout, bool throwOnTimeout, string? what = null)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (!condition())
        {
            if (DateTime.UtcNow > deadline)
            {
                if (throwOnTimeout) Assert.Fail($"the game log never said \"{what}\"; log:\n{Text()}");
                return false;
            }
            Thread.Sleep(50);
        }
        return true;
    }
}
