using Brenmor.Engine;
using Microsoft.Xna.Framework.Input;

namespace Brenmor.Desktop.DeveloperUi;

/// <summary>
/// The window's side of the developer tools: the game's developer keys, the function keys that open the console
/// and cast skills, and the console and frame-rate windows. Outside Release only; in Release a function key is
/// only logged as refused.
/// </summary>
public sealed class DeveloperHost
{
    public const Keys ToggleConsole = Keys.F6;
    public const Keys ToggleQuickCommands = Keys.F12;
    /// <summary>F1 to F5 cast the five active skills, in their order.</summary>
    public const Keys FirstSkill = Keys.F1;
    public const string RefusedInRelease = "Developer keys are off in Release";

    private readonly GameScene _scene;
    private readonly DebugMode _debugMode;
    private readonly DeveloperConsoleWindow _console = new();
    private readonly FrameRateWindow _frameRate = new();
    private KeyboardState _before;

    public DeveloperHost(GameScene scene, DesktopKeyInput keys, DebugMode debugMode)
    {
        _scene = scene;
        GameKeys = keys;
        _debugMode = debugMode;
    }

    public DesktopKeyInput GameKeys { get; }

    /// <summary>Before the engine frame. The function keys read the whole keyboard, the game's keys only what no window types into.</summary>
    public void HandleKeys(KeyboardState now, KeyboardState forGame)
    {
        GameKeys.Update(forGame);
        foreach (var key in now.GetPressedKeys())
            if (_before.IsKeyUp(key)) OnPress(key);
        _before = now;
    }

    private void OnPress(Keys key)
    {
        var skill = key - FirstSkill;
        var isSkill = skill >= 0 && skill < Enum.GetValues<ActiveSkill>().Length;
        if (key is not (ToggleConsole or ToggleQuickCommands) && !isSkill) return;
        if (_debugMode == DebugMode.Release)
        {
            Log.Info($"{RefusedInRelease}: {key} ignored");
            return;
        }
        if (isSkill)
        {
            Cheating.CastSkill(skill);
            return;
        }
        var console = _scene.Cheating;
        var quick = key == ToggleQuickCommands;
        if (console.IsConsoleOpen && console.IsQuickCommandTabShown == quick)
        {
            console.CloseCheating();
            return;
        }
        if (quick) console.ShowQuickCommandTab();
        else console.ShowTextCommandTab();
        if (!console.IsConsoleOpen) console.OpenCheating();
    }

    /// <summary>Between the ImGui frame's start and end.</summary>
    public void DrawWindows(float scale)
    {
        if (_debugMode == DebugMode.Release) return;
        _console.Draw(_scene.Cheating, scale);
        if (_scene.FrameRateCounter is { } counter) _frameRate.Draw(counter);
    }
}
