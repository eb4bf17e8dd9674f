using Microsoft.Xna.Framework.Input;

namespace Brenmor.Desktop.DeveloperUi;

/// <summary>The window's keyboard as the game's developer aids read it: a key counts in the frame it went down.</summary>
public sealed class DesktopKeyInput : IKeyInput
{
    private static readonly Dictionary<KeyCode, Keys> Map = new()
    {
        [KeyCode.Alpha1] = Keys.D1, [KeyCode.Alpha2] = Keys.D2, [KeyCode.Alpha3] = Keys.D3,
        [KeyCode.Alpha4] = Keys.D4, [KeyCode.Alpha5] = Keys.D5, [KeyCode.Alpha6] = Keys.D6, [KeyCode.Alpha0] = Keys.D0,
        [KeyCode.B] = Keys.B, [KeyCode.I] = Keys.I, [KeyCode.L] = Keys.L, [KeyCode.M] = Keys.M,
        [KeyCode.N] = Keys.N, [KeyCode.O] = Keys.O, [KeyCode.P] = Keys.P, [KeyCode.U] = Keys.U,
    };

    private KeyboardState _now;
    private KeyboardState _before;

    /// <summary>This frame's keys, before the engine frame; keys a developer window is typing into are left out.</summary>
    public void Update(KeyboardState now)
    {
        _before = _now;
        _now = now;
    }

    public bool GetKeyDown(KeyCode key) => Map.TryGetValue(key, out var k) && _now.IsKeyDown(k) && _before.IsKeyUp(k);
}
