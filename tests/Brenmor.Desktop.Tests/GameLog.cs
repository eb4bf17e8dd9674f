namespace Brenmor.Desktop.Tests;

/// <summary>The running game's log file, read while the game still writes it.</summary>
internal sealed class GameLog(string path)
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

    public void WaitFor(string marker) => WaitFor(() => Text().Contains(marker), TimeSpan.FromSeconds(15), true, marker);

    public void WaitFor(Func<bool> condition, TimeSpan timeout, bool throwOnTimeout, string? what = null)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (!condition())
        {
            if (DateTime.UtcNow > deadline)
            {
                if (throwOnTimeout) Assert.Fail($"the game log never said \"{what}\"; log:\n{Text()}");
                return;
            }
            Thread.Sleep(50);
        }
    }
}
