using System.Numerics;
using ImGuiNET;

namespace Brenmor.Desktop.DeveloperUi;

/// <summary>
/// The frame-rate counter's texts on one line in the window's top-left corner, in the strip above the header that no
/// screen puts a control in; it takes no input. The benchmark's average shows once the benchmark has measured.
/// </summary>
public sealed class FrameRateWindow
{
    private const ImGuiWindowFlags Flags = ImGuiWindowFlags.NoDecoration | ImGuiWindowFlags.NoInputs | ImGuiWindowFlags.AlwaysAutoResize
                                           | ImGuiWindowFlags.NoFocusOnAppearing | ImGuiWindowFlags.NoNav | ImGuiWindowFlags.NoSavedSettings;
    private static readonly Vector2 Corner = new(4f, 3f);
    private static readonly Vector2 Padding = new(4f, 1f);

    private string? _shownDisplay;
    private string? _shownAverage;
    private string _line = "";

    public void Draw(FrameRateCounter counter)
    {
        if (counter.Display.Length == 0) return;
        ImGui.SetNextWindowPos(Corner, ImGuiCond.Always, Vector2.Zero);
        ImGui.SetNextWindowBgAlpha(0.5f);
        ImGui.PushStyleVar(ImGuiStyleVar.WindowPadding, Padding);
        ImGui.PushStyleVar(ImGuiStyleVar.WindowMinSize, Vector2.One);
        if (ImGui.Begin("Frame rate", Flags)) ImGui.TextUnformatted(Line(counter));
        ImGui.End();
        ImGui.PopStyleVar(2);
    }

    /// <summary>"FPS 64 63 60", then "Average 61.20" once the benchmark has a sample; remade only when a text changes.</summary>
    public string Line(FrameRateCounter counter)
    {
        var average = counter.HasAverage ? counter.DisplayFPSOvertime : null;
        if (ReferenceEquals(counter.Display, _shownDisplay) && ReferenceEquals(average, _shownAverage)) return _line;
        (_shownDisplay, _shownAverage) = (counter.Display, average);
        var figures = counter.Display.Replace('\n', ' ');
        _line = average is null ? figures : figures + "   " + average;
        return _line;
    }
}
