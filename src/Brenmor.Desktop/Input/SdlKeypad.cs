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

    // The table lives as long as SDL does, so it is asked for once.
    private static void FindState() => _state = SdlLibrary.KeyboardState(out _count);
}
