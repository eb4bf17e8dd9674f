using Brenmor.Desktop.Input;
using Microsoft.Xna.Framework.Input;

namespace Brenmor.Desktop.DeveloperUi;

/// <summary>The window's keyboard as the game reads it: a key counts in the frame it went down.</summary>
/// <param name="keypadEnterHeld">Whether the number pad's Enter is held (MonoGame's state has one Enter for both).</param>
public sealed class DesktopKeyInput(Func<bool>? keypadEnterHeld = null) : IKeyInput
{
    private static readonly Dictionary<KeyCode, Keys> Map = new()
    {
        [KeyCode.Alpha1] = Keys.D1, [KeyCode.Alpha2] = Keys.D2, [KeyCode.Alpha3] = Keys.D3,
        [KeyCode.Alpha4] = Keys.D4, [KeyCode.Alpha5] = Keys.D5, [KeyCode.Alpha6] = Keys.D6, [KeyCode.Alpha0] = Keys.D0,
        [KeyCode.B] = Keys.B, [KeyCode.I] = Keys.I, [KeyCode.L] = Keys.L, [KeyCode.M] = Keys.M,
        [KeyCode.N] = Keys.N, [KeyCode.O] = Keys.O, [KeyCode.P] = Keys.P, [KeyCode.U] = Keys.U,
    };

    private readonly Func<bool> _keypadEnterHeld = keypadEnterHeld ?? SdlKeypad.EnterHeld;
    private KeyboardState _now;
    private KeyboardState _before;
    private bool _keypadEnterNow;
    private bool _keypadEnterBefore;

    /// <summary>This frame's keys, before the engine frame; keys a developer window is typing into are left out.</summary>
    public void Update(KeyboardState now)
    {
        _before = _now;
        _now = now;
        _keypadEnterBefore = _keypadEnterNow;
        // Left out with the rest when the state given is empty (a developer window typing, the window in the background).
        _keypadEnterNow = now.IsKeyDown(Keys.Enter) && _keypadEnterHeld();
    }

    public bool GetKeyDown(KeyCode key) => key == KeyCode.KeypadEnter
        ? _keypadEnterNow && !_keypadEnterBefore
        : Map.TryGetValue(key, out var k) && _now.IsKeyDown(k) && _before.IsKeyUp(k);
}
