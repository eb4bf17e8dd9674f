namespace Brenmor.Desktop;

/// <summary>
/// Which video driver SDL (under MonoGame's window) picked. With no usable display (no DISPLAY, or one nobody
/// answers on) SDL quietly falls back to its offscreen driver, and the window would run where no one sees it.
/// </summary>
public static class VideoDriver
{
    // SDL's drivers that show nothing on a screen.
    private static readonly string[] Invisible = ["offscreen", "dummy"];

    /// <summary>True when <paramref name="driver"/> (null: video never started) shows a window to the player.</summary>
    public static bool ShowsWindows(string? driver) => driver is not null && !Invisible.Contains(driver, StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// The current driver's name once MonoGame has set SDL up (after the game object exists), null when video never
    /// started. False when SDL could not be asked at all; then nothing is known and nothing should be refused.
    /// </summary>
    public static bool TryGetCurrent(out string? driver) => SdlLibrary.TryGetCurrentVideoDriver(out driver);
}
