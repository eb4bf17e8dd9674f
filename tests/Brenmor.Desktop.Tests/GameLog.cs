namespace Brenmor.Desktop.Tests;

/// <summary>The game's log file, read while the program still writes it.</summary>
internal sealed class GameLog(string path)
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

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

    /// <summary>Waits for the marker; fails with the whole log when it does not come.</summary>
    public void WaitFor(string marker) => WaitFor(marker, Patience);

    /// <summary>Waits up to <paramref name="timeout"/> for the marker; fails with the whole log when it does not come.</summary>
    public void WaitFor(string marker, TimeSpan timeout)
    {
        if (!WaitFor(() => Text().Contains(marker, StringComparison.Ordinal), timeout))
            Assert.Fail($"the game log never said \"{marker}\"; log:\n{Text()}");
    }

    /// <summary>True as soon as the condition holds, false when the time runs out first.</summary>
    public bool WaitFor(Func<bool> condition, TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (!condition())
        {
            if (DateTime.UtcNow > deadline) return false;
            Thread.Sleep(50);
        }
        return true;
    }
}
