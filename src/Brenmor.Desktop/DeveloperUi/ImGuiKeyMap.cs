/*
 * Pairs MonoGame keys with their ImGui counterparts as one flat list, made once when the class is
 * first used, which a caller walks to report the state of each pair. `Build` starts from the
 * hand-written pairs and adds the letters, top-row digits and function keys by counting.
 */
using ImGuiNET;
using Microsoft.Xna.Framework.Input;

namespace Brenmor.Desktop.DeveloperUi;

/// <summary>Which MonoGame key is which ImGui key; keys ImGui has no use for are left out.</summary>
public static class ImGuiKeyMap
{
    private static readonly (Keys Key, ImGuiKey ImGui)[] Named =
    [
        (Keys.Tab, ImGuiKey.Tab), (Keys.Left, ImGuiKey.LeftArrow), (Keys.Right, ImGuiKey.RightArrow),
        (Keys.Up, ImGuiKey.UpArrow), (Keys.Down, ImGuiKey.DownArrow), (Keys.PageUp, ImGuiKey.PageUp),
        (Keys.PageDown, ImGuiKey.PageDown), (Keys.Home, ImGuiKey.Home), (Keys.End, ImGuiKey.End),
        (Keys.Insert, ImGuiKey.Insert), (Keys.Delete, ImGuiKey.Delete), (Keys.Back, ImGuiKey.Backspace),
        (Keys.Space, ImGuiKey.Space), (Keys.Enter, ImGuiKey.Enter), (Keys.Escape, ImGuiKey.Escape),
        (Keys.LeftControl, ImGuiKey.LeftCtrl), (Keys.RightControl, ImGuiKey.RightCtrl),
        (Keys.LeftShift, ImGuiKey.LeftShift), (Keys.RightShift, ImGuiKey.RightShift),
        (Keys.LeftAlt, ImGuiKey.LeftAlt), (Keys.RightAlt, ImGuiKey.RightAlt),
    ];

    public static IReadOnlyList<(Keys Key, ImGuiKey ImGui)> All { get; } = Build();

    /// <summary>
    /// Adding an offset works because both enums number these runs consecutively: `i` = 25 turns A
    /// into Z on both sides. `Named` must stay declared above `All`, since static initialisers run
    /// in textual order.
    /// </summary>
    private static (Keys, ImGuiKey)[] Build()
    {
        var all = new List<(Keys, ImGuiKey)>(Named);
        for (var i = 0; i < 26; i++) all.Add((Keys.A + i, ImGuiKey.A + i));
        for (var i = 0; i < 10; i++) all.Add((Keys.D0 + i, ImGuiKey._0 + i));
        for (var i = 0; i < 12; i++) all.Add((Keys.F1 + i, ImGuiKey.F1 + i));
        return all.ToArray();
    }
}
