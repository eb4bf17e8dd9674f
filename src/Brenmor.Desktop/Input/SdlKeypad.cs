using System.Runtime.InteropServices;

namespace Brenmor.Desktop.Input;

/// <summary>
/// Whether the number pad's Enter is held. MonoGame reports it and the main Enter both as one key, so this reads
/// SDL's table of physical keys (scancodes), which tells them apart.
/// </summary>
public static unsafe class SdlKeypad
{
    // SDL_SCANCODE_KP_ENTER.
    private const int EnterScancode = 88;

    private static byte* _state;
    private static int _count;
    private static bool _asked;

    /// <summary>False when SDL cannot be asked.</summary>
    public static bool EnterHeld()
    {
        if (!_asked)
        {
            _asked = true;
            FindState();
        }
        return _state is not null && EnterScancode < _count && _state[EnterScancode] != 0;
    }

    // The table lives as long as SDL does, so it is asked for once; the library stays loaded beside MonoGame's own copy.
    private static void FindState()
    {
        foreach (var name in VideoDriver.LibraryNames)
        {
            if (!NativeLibrary.TryLoad(name, typeof(SdlKeypad).Assembly, null, out var library)) continue;
            if (!NativeLibrary.TryGetExport(library, "SDL_GetKeyboardState", out var export)) continue;
            int count;
            _state = ((delegate* unmanaged<int*, byte*>)export)(&count);
            _count = count;
            return;
        }
    }
}
