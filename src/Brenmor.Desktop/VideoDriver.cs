using System.Runtime.InteropServices;

namespace Brenmor.Desktop;

/// <summary>
/// Which video driver SDL (under MonoGame's window) picked. With no usable display (no DISPLAY, or one nobody
/// answers on) SDL quietly falls back to its offscreen driver, and the window would run where no one sees it.
/// </summary>
public static class VideoDriver
{
    // SDL's drivers that show nothing on a screen.
    private static readonly string[] Invisible = ["offscreen", "dummy"];

    // The names MonoGame's own copy goes by; asking the loaded library by its name finds that same copy.
    internal static readonly string[] LibraryNames = ["libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "SDL2"];

    /// <summary>True when <paramref name="driver"/> (null: video never started) shows a window to the player.</summary>
    public static bool ShowsWindows(string? driver) => driver is not null && !Invisible.Contains(driver, StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// The current driver's name once MonoGame has set SDL up (after the game object exists), null when video never
    /// started. False when SDL could not be asked at all; then nothing is known and nothing should be refused.
    /// </summary>
    public static unsafe bool TryGetCurrent(out string? driver)
    {
        driver = null;
        foreach (var name in LibraryNames)
        {
            if (!NativeLibrary.TryLoad(name, typeof(VideoDriver).Assembly, null, out var library)) continue;
            try
            {
                if (!NativeLibrary.TryGetExport(library, "SDL_GetCurrentVideoDriver", out var export)) continue;
                driver = Marshal.PtrToStringUTF8(((delegate* unmanaged<IntPtr>)export)());
                return true;
            }
            finally
            {
                NativeLibrary.Free(library);
            }
        }
        return false;
    }
}
