using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;

namespace Brenmor.Desktop;

/// <summary>
/// The few SDL calls MonoGame does not pass on (the video driver, the displays' usable areas, the window icon, the
/// physical keys), made on MonoGame's own copy of the library: asking by the names it goes by finds that same copy.
/// Each call answers "not known" instead of throwing when the library or the function is not there.
/// </summary>
internal static unsafe class SdlLibrary
{
    private static readonly string[] LibraryNames = ["libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "SDL2"];
    private static readonly Lazy<IntPtr> Library = new(Load);

    // SDL_PIXELFORMAT_ABGR8888: the bytes R, G, B, A in memory, as MonoGame's colours lie.
    private const uint PixelFormatRgba32 = 0x16762004;

    [StructLayout(LayoutKind.Sequential)]
    private struct SdlRect
    {
        public int X, Y, W, H;
    }

    /// <summary>SDL's current video driver; false when SDL could not be asked.</summary>
    public static bool TryGetCurrentVideoDriver(out string? driver)
    {
        driver = null;
        if (!TryExport("SDL_GetCurrentVideoDriver", out var f)) return false;
        driver = Marshal.PtrToStringUTF8(((delegate* unmanaged<IntPtr>)f)());
        return true;
    }

    /// <summary>Each display's area that windows may use (without panels and docks), in desktop coordinates.</summary>
    public static IReadOnlyList<Rectangle> UsableDisplayBounds()
    {
        if (!TryExport("SDL_GetNumVideoDisplays", out var count) || !TryExport("SDL_GetDisplayUsableBounds", out var usable))
            return [];
        var n = ((delegate* unmanaged<int>)count)();
        var result = new List<Rectangle>();
        for (var i = 0; i < n; i++)
        {
            SdlRect r;
            if (((delegate* unmanaged<int, SdlRect*, int>)usable)(i, &r) == 0 && r.W > 0 && r.H > 0)
                result.Add(new Rectangle(r.X, r.Y, r.W, r.H));
        }
        return result;
    }

    /// <summary>The display the window is on, or -1 when not known.</summary>
    public static int DisplayOf(IntPtr window) =>
        window != IntPtr.Zero && TryExport("SDL_GetWindowDisplayIndex", out var f) ? ((delegate* unmanaged<IntPtr, int>)f)(window) : -1;

    /// <summary>Sets the window's icon from straight-alpha RGBA pixels; false when SDL could not take it.</summary>
    public static bool SetWindowIcon(IntPtr window, byte[] rgba, int width, int height)
    {
        if (window == IntPtr.Zero || !TryExport("SDL_CreateRGBSurfaceWithFormatFrom", out var create)
            || !TryExport("SDL_SetWindowIcon", out var set) || !TryExport("SDL_FreeSurface", out var free)) return false;
        fixed (byte* pixels = rgba)
        {
            var surface = ((delegate* unmanaged<void*, int, int, int, int, uint, IntPtr>)create)(pixels, width, height, 32, width * 4,
                PixelFormatRgba32);
            if (surface == IntPtr.Zero) return false;
            // SDL copies the pixels into the window's own icon, so the surface can go at once.
            ((delegate* unmanaged<IntPtr, IntPtr, void>)set)(window, surface);
            ((delegate* unmanaged<IntPtr, void>)free)(surface);
        }
        return true;
    }

    /// <summary>SDL's table of held physical keys (scancodes) and its length; null when SDL could not be asked.</summary>
    public static byte* KeyboardState(out int count)
    {
        count = 0;
        if (!TryExport("SDL_GetKeyboardState", out var f)) return null;
        int n;
        var state = ((delegate* unmanaged<int*, byte*>)f)(&n);
        count = n;
        return state;
    }

    private static bool TryExport(string name, out IntPtr export)
    {
        export = IntPtr.Zero;
        return Library.Value != IntPtr.Zero && NativeLibrary.TryGetExport(Library.Value, name, out export);
    }

    private static IntPtr Load()
    {
        foreach (var name in LibraryNames)
            if (NativeLibrary.TryLoad(name, typeof(SdlLibrary).Assembly, null, out var library)) return library;
        return IntPtr.Zero;
    }
}
