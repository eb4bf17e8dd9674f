using Brenmor.Engine;

namespace Brenmor.Desktop;

/// <summary>
/// Keeps the window's geometry in the desktop settings once the player has moved or resized it and it has stood
/// still for <see cref="Settle"/> (a drag is not written at every step), and once more at exit. The geometry the
/// window opened with is the starting point: a window nobody touched writes nothing.
/// </summary>
internal sealed class WindowKeeper(string path)
{
    public static readonly TimeSpan Settle = TimeSpan.FromSeconds(1);

    private WindowGeometry? _kept;
    private WindowGeometry _seen;
    private TimeSpan _seenSince;

    /// <summary>Looks at the window once a frame; writes it when it changed and then held still.</summary>
    public void Observe(WindowGeometry now, TimeSpan time)
    {
        if (!Usable(now)) return;
        _kept ??= now;
        if (now != _seen)
        {
            (_seen, _seenSince) = (now, time);
            return;
        }
        if (now != _kept && time - _seenSince >= Settle) Keep(now);
    }

    /// <summary>Writes the geometry unless it is the one kept already.</summary>
    public void Keep(WindowGeometry now)
    {
        if (!Usable(now) || now == _kept) return;
        _kept = now;
        if (WindowSettings.Save(path, now)) Log.Info($"Window geometry kept: {now}.");
    }

    // A minimised window reports no size; that is not where the player wants it back.
    private static bool Usable(WindowGeometry g) => g.Width >= WindowSettings.MinSide && g.Height >= WindowSettings.MinSide;
}
