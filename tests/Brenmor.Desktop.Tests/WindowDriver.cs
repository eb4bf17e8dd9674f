using Microsoft.Xna.Framework;

namespace Brenmor.Desktop.Tests;

/// <summary>
/// Clicks and keys for the game's window, each confirmed by the log line it must cause and given again, a few times
/// with a short wait, when that line does not come: a busy machine can run no frame while a press is held.
/// </summary>
internal sealed class WindowDriver(XDoTool xdo, string window, GameLog log)
{
    public const int Tries = 5;
    public static readonly TimeSpan ShortWait = TimeSpan.FromSeconds(2);

    /// <summary>The window's X id, for input that confirms itself another way.</summary>
    public string Id => window;

    public void Click(Point at, string confirmedBy, int tries = Tries, TimeSpan? wait = null) =>
        Confirm(() => xdo.Click(window, at.X, at.Y), confirmedBy, tries, wait);

    public void Press(string key, string confirmedBy, int tries = Tries, TimeSpan? wait = null) =>
        Confirm(() => xdo.Press(key), confirmedBy, tries, wait);

    /// <summary>Gives the input until the log holds one more <paramref name="line"/> than before the first try.</summary>
    public void Confirm(Action input, string line, int tries = Tries, TimeSpan? wait = null)
    {
        var before = log.Count(line);
        for (var i = 0; i < tries; i++)
        {
            input();
            if (log.WaitFor(() => log.Count(line) > before, wait ?? ShortWait)) return;
        }
        Assert.Fail($"\"{line}\" never came after {tries} tries; log:\n{log.Text()}");
    }
}
