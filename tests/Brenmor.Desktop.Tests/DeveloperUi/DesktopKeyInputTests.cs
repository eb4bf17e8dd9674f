using Brenmor.Desktop.DeveloperUi;
using Microsoft.Xna.Framework.Input;

namespace Brenmor.Desktop.Tests.DeveloperUi;

public class DesktopKeyInputTests
{
    private bool _keypadHeld;

    // The window's state and SDL's physical key, as one frame sees them.
    private static readonly (Keys[] State, bool Keypad, bool Down)[] Frames =
    [
        ([Keys.Enter], false, false),  // the main Enter
        ([], false, false),
        ([Keys.Enter], true, true),    // the number pad's Enter goes down
        ([Keys.Enter], true, false),   // and is held
        ([], true, false),             // a developer window is typing: the game is given no keys
        ([Keys.Enter], true, true),
    ];

    [Fact]
    public void The_number_pads_enter_counts_once_when_it_goes_down_and_the_main_enter_never()
    {
        var input = new DesktopKeyInput(() => _keypadHeld);
        var seen = new List<bool>();
        foreach (var (state, keypad, _) in Frames)
        {
            _keypadHeld = keypad;
            input.Update(new KeyboardState(state));
            seen.Add(input.GetKeyDown(KeyCode.KeypadEnter));
        }
        Assert.Equal(Frames.Select(f => f.Down), seen);
    }
}
