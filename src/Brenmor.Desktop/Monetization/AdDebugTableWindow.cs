/*
 * Draws the ad table and its log as one ImGui window, rebuilt from scratch every frame. It keeps
 * no state of its own: sizes, labels and log entries are read from the IAATableGUI component, and
 * drags and button clicks are passed back to it. The table's sizes are in canvas pixels, so each
 * is multiplied by the scale on the way to ImGui, and mouse movement is divided by it on the way
 * back. ImGui's begin/end and push/pop calls must stay paired on every path.
 */
using System.Globalization;
using System.Numerics;
using Brenmor.InAppAdvertising;
using Brenmor.InAppAdvertising.Internal;
using ImGuiNET;

namespace Brenmor.Desktop.Monetization;

/// <summary>
/// Draws the ad wrapper's debug table with ImGui. Call <see cref="Draw"/> once per frame between the host's
/// ImGui new-frame and render calls; it draws nothing while the table is closed.
/// </summary>
public static class AdDebugTableWindow
{
    private static readonly Vector4 Green = new(0.3f, 0.9f, 0.3f, 1f);
    private static readonly Vector4 Red = new(1f, 0.35f, 0.3f, 1f);
    private static readonly Vector4 White = new(1f, 1f, 1f, 1f);
    /// <summary>
    /// Divides a text size to give ImGui's font scale: a size of 26 at scale 1 draws the font at
    /// twice its base size.
    /// </summary>
    private const float BaseFontSize = 13f;

    /// <param name="scale">Window pixels per canvas pixel: the table's sizes are the canvas's, like the phone's screen.</param>
    public static void Draw(float scale = 1f)
    {
        // Null when there is no controller yet or it carries no table; either way the frame is
        // skipped.
        var table = IAAController.instance?.GetComponent<IAATableGUI>();
        if (table is null) return;
        // Comes before any size or label is read, so this frame draws what the refresh left.
        table.Refresh();

        ImGui.SetNextWindowPos(Vector2.Zero, ImGuiCond.FirstUseEver);
        // The position is only a first suggestion, so the window can be moved, but the size is set
        // each frame because the table owns it and Resize may have changed it.
        ImGui.SetNextWindowSize(new Vector2(table.BackgroundWidth, table.BackgroundHeight) * scale, ImGuiCond.Always);
        // The frame is only a few pixels wider than the five cells: no room for the default padding.
        ImGui.PushStyleVar(ImGuiStyleVar.WindowPadding, new Vector2(2f, 2f));
        var open = ImGui.Begin("IAA", ImGuiWindowFlags.NoTitleBar | ImGuiWindowFlags.NoResize | ImGuiWindowFlags.NoCollapse | ImGuiWindowFlags.NoScrollbar);
        // Begin has already used the padding. Popping here, before the early return, balances the
        // stack on both paths.
        ImGui.PopStyleVar();
        if (!open)
        {
            // ImGui requires End after Begin even when Begin returns false.
            ImGui.End();
            return;
        }
        // The table resizes by horizontal drags inside it.
        if (ImGui.IsWindowHovered() && ImGui.IsMouseDragging(ImGuiMouseButton.Left) && ImGui.GetIO().MouseDelta.X != 0f)
            table.Resize(ImGui.GetIO().MouseDelta.X / scale);
        var big = scale * table.textSize / BaseFontSize;
        var small = scale * table.SmallTextSize / BaseFontSize;
        var cellWidth = scale * table.cellWidth;
        var cellHeight = scale * table.cellHeight;
        ImGui.SetWindowFontScale(big);

        // Unlike windows and children, a table is ended only if BeginTable returned true, so
        // EndTable sits inside this block.
        if (ImGui.BeginTable("iaa", IAATableGUI.numCols, ImGuiTableFlags.Borders | ImGuiTableFlags.NoPadOuterX))
        {
            // A column's width leaves out its cell padding and border; the five then fill the table's width.
            var inner = cellWidth - 2f * ImGui.GetStyle().CellPadding.X - 1f;
            // Columns must be set up before the first row. A cell width of 60 with a padding of 4
            // leaves 60 - 8 - 1 = 51 for each.
            for (var c = 0; c < IAATableGUI.numCols; c++)
                ImGui.TableSetupColumn("c" + c.ToString(CultureInfo.InvariantCulture), ImGuiTableColumnFlags.WidthFixed, inner);

            ImGui.TableNextRow(ImGuiTableRowFlags.None, cellHeight);
            ImGui.TableSetColumnIndex(0);
            ImGui.TextUnformatted(IAATableGUI.Title);
            ImGui.TableSetColumnIndex(4);
            if (ImGui.Button(IAATableGUI.LogButton, new Vector2(cellWidth - 5f, cellHeight * 0.8f))) table.ToggleLog();

            ImGui.TableNextRow(ImGuiTableRowFlags.Headers, cellHeight);
            for (var c = 0; c < IAATableGUI.numCols; c++)
            {
                ImGui.TableSetColumnIndex(c);
                ImGui.TextUnformatted(IAATableGUI.Headers[c]);
            }

            // Expects labelContent to hold at least numRows rows and numCols columns. Column 0 is
            // the row's label in large text; the rest use the small size.
            for (var r = 0; r < table.numRows; r++)
            {
                ImGui.TableNextRow(ImGuiTableRowFlags.None, cellHeight);
                ImGui.TableSetColumnIndex(0);
                ImGui.TextUnformatted(table.labelContent[r, 0] ?? "");
                ImGui.SetWindowFontScale(small);
                for (var c = 1; c < IAATableGUI.numCols; c++)
                {
                    ImGui.TableSetColumnIndex(c);
                    ImGui.TextUnformatted(table.labelContent[r, c] ?? "");
                }
                // The font scale belongs to the window, not the cell, so it is put back for the
                // next row's label and the buttons.
                ImGui.SetWindowFontScale(big);
            }

            ImGui.TableNextRow(ImGuiTableRowFlags.None, cellHeight);
            var button = new Vector2(0.9f * cellWidth, cellHeight * 0.8f);
            ImGui.TableSetColumnIndex(0);
            if (ImGui.Button(table.CountdownText() + "##countdown", button)) table.PressCountdown();
            for (var c = 1; c < IAATableGUI.numCols; c++)
            {
                ImGui.TableSetColumnIndex(c);
                // ImGui tells buttons apart by label. The part after ## is not displayed, so the
                // buttons can share one text while "##show1", "##show2" and so on keep their
                // clicks separate.
                if (ImGui.Button(IAATableGUI.ShowButton + "##show" + c.ToString(CultureInfo.InvariantCulture), button)) IAATableGUI.PressShow(c);
            }
            ImGui.EndTable();
        }

        if (table.showLog)
        {
            ImGui.Dummy(new Vector2(0f, 0.5f * cellHeight));
            ImGui.PushStyleVar(ImGuiStyleVar.ScrollbarSize, cellWidth / 6f);
            if (ImGui.BeginChild("iaa-log", new Vector2(scale * table.TableWidth, scale * table.logHeight), ImGuiChildFlags.Borders))
            {
                foreach (var entry in table.logContainer)
                {
                    var colour = entry.type switch { IAALogType.Success => Green, IAALogType.Error => Red, _ => White };
                    ImGui.PushStyleColor(ImGuiCol.Text, colour);
                    // Wraps each entry slightly short of the log's width; this push and the
                    // colour's are undone within the same pass.
                    ImGui.PushTextWrapPos(scale * table.TableWidth - 5f);
                    ImGui.TextUnformatted(entry.content);
                    ImGui.PopTextWrapPos();
                    ImGui.PopStyleColor();
                }
            }
            // Called whether or not BeginChild returned true, as ImGui requires for children.
            ImGui.EndChild();
            ImGui.PopStyleVar();
        }
        ImGui.End();
    }
}
