using System.Globalization;
using System.Numerics;
using Brenmor.Cheat;
using ImGuiNET;

namespace Brenmor.Desktop.DeveloperUi;

/// <summary>
/// Draws the developer console with ImGui while it is open: the tab buttons, then either the chat-style log
/// with the command line, its hint and its buttons, or the quick-command page's preset buttons. Every press
/// goes straight to the console in the game; the window keeps nothing but the state of its input field.
/// </summary>
public sealed class DeveloperConsoleWindow
{
    public const string Title = "Developer console";
    private const int MaxInput = 256;
    private static readonly Vector2 CanvasPosition = new(40f, 260f);
    private static readonly Vector2 CanvasSize = new(1000f, 1500f);

    private string _shownInput = "";
    private int _inputGeneration;
    private bool _focusInput = true;
    private int _seenPosts;

    /// <param name="scale">Window pixels per canvas pixel, so the console covers the same part of the canvas at any window size.</param>
    public void Draw(Cheating console, float scale)
    {
        if (!console.IsConsoleOpen) return;
        ImGui.SetNextWindowPos(CanvasPosition * scale, ImGuiCond.Appearing);
        ImGui.SetNextWindowSize(CanvasSize * scale, ImGuiCond.Appearing);
        // Opaque: the console covers the game it pauses.
        ImGui.SetNextWindowBgAlpha(1f);
        if (ImGui.Begin(Title, ImGuiWindowFlags.NoCollapse))
        {
            DrawTabs(console);
            if (console.IsQuickCommandTabShown) DrawQuickCommands(console.QuickCommandPage);
            else DrawTextCommand(console);
        }
        ImGui.End();
    }

    private void DrawTabs(Cheating console)
    {
        if (ImGui.Button("Text command")) console.ShowTextCommandTab();
        ImGui.SameLine();
        if (ImGui.Button("Quick command")) console.ShowQuickCommandTab();
        ImGui.SameLine();
        ImGui.BeginDisabled(console.QuickAccess);
        if (ImGui.Button("Quick access")) console.SwitchOnQuickAccess();
        ImGui.EndDisabled();
        ImGui.SameLine();
        if (ImGui.Button("Close")) console.CloseCheating();
        ImGui.Separator();
    }

    private void DrawTextCommand(Cheating console)
    {
        var footer = 3f * ImGui.GetFrameHeightWithSpacing();
        if (ImGui.BeginChild("log", new Vector2(0f, -footer), ImGuiChildFlags.Borders))
        {
            DrawRichText(console.LogText);
            // A new reply scrolls the log to its end.
            if (console.LogPostCount != _seenPosts)
            {
                _seenPosts = console.LogPostCount;
                ImGui.SetScrollHereY(1f);
            }
        }
        ImGui.EndChild();
        DrawRichText(console.HintText);

        // The console may change the input itself (a run clears it, completion and recall fill it); a new field takes that text.
        if (console.InputText != _shownInput)
        {
            _shownInput = console.InputText;
            _inputGeneration++;
            _focusInput = true;
        }
        if (_focusInput)
        {
            ImGui.SetKeyboardFocusHere();
            _focusInput = false;
        }
        var text = _shownInput;
        ImGui.SetNextItemWidth(-1f);
        var id = "##command" + _inputGeneration.ToString(CultureInfo.InvariantCulture);
        var entered = ImGui.InputText(id, ref text, MaxInput, ImGuiInputTextFlags.EnterReturnsTrue);
        if (text != _shownInput)
        {
            _shownInput = text;
            console.OnTextChange(text);
        }
        if (ImGui.Button("Run") || entered)
        {
            console.ProcessingCommand(_shownInput);
            _focusInput = true;
        }
        ImGui.SameLine();
        if (ImGui.Button("Complete")) console.FillCommand(_shownInput);
        ImGui.SameLine();
        if (ImGui.Button("Recall")) console.RecallPreviousCommand();
    }

    private static void DrawQuickCommands(QuickCommand? page)
    {
        if (page is null) return;
        if (ImGui.Button("Back")) page.LoadCommand();
        ImGui.Separator();
        var buttons = page.CurrentButtons;
        // A press rebuilds the page, so take the press after drawing the whole list.
        ButtonQuickCommand? pressed = null;
        for (var i = 0; i < buttons.Count; i++)
            if (ImGui.Button(buttons[i].Label + "##quick" + i.ToString(CultureInfo.InvariantCulture), new Vector2(-1f, 0f))) pressed = buttons[i];
        pressed?.Choose();
    }

    private static void DrawRichText(string text)
    {
        // Long replies wrap at the window's edge instead of running out of sight.
        ImGui.PushTextWrapPos(0f);
        DrawRichLines(text);
        ImGui.PopTextWrapPos();
    }

    private static void DrawRichLines(string text)
    {
        foreach (var line in RichTextSpans.Lines(text))
        {
            if (line.Count == 0)
            {
                ImGui.NewLine();
                continue;
            }
            for (var i = 0; i < line.Count; i++)
            {
                if (i > 0) ImGui.SameLine(0f, 0f);
                if (line[i].Color is { } c) ImGui.PushStyleColor(ImGuiCol.Text, new Vector4(c.R, c.G, c.B, c.A));
                ImGui.TextUnformatted(line[i].Text);
                if (line[i].Color is not null) ImGui.PopStyleColor();
            }
        }
    }
}
