using System.Numerics;
using ImGuiNET;

namespace Brenmor.Desktop.DeveloperUi;

/// <summary>The frame-rate counter's texts in a small window at the top right, which takes no input.</summary>
public static class FrameRateWindow
{
    private const ImGuiWindowFlags Flags = ImGuiWindowFlags.NoDecoration | ImGuiWindowFlags.NoInputs | ImGuiWindowFlags.AlwaysAutoResize
                                           | ImGuiWindowFlags.NoFocusOnAppearing | ImGuiWindowFlags.NoNav | ImGuiWindowFlags.NoSavedSettings;

    public static void Draw(FrameRateCounter counter)
    {
        if (counter.Display.Length == 0) return;
        var io = ImGui.GetIO();
        ImGui.SetNextWindowPos(new Vector2(io.DisplaySize.X - 8f, 8f), ImGuiCond.Always, new Vector2(1f, 0f));
        ImGui.SetNextWindowBgAlpha(0.5f);
        if (ImGui.Begin("Frame rate", Flags))
        {
            ImGui.TextUnformatted(counter.Display);
            ImGui.TextUnformatted(counter.DisplayFPSOvertime);
        }
        ImGui.End();
    }
}
