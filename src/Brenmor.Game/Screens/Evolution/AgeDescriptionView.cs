/*
 * Builds the node tree of one age row in its constructor and hands the parts out through read-only
 * properties. It chooses no look itself: AgeDescription creates it, switches Current, Collapsed,
 * Reached and Locked on and off, and animates the row's height. Folded makes both collapsed looks
 * from the same measures, differing in colours, and their labels and icons go to one TargetAge.
 * The tap button is added last so that it lies over whichever look is showing.
 */
using System.Numerics;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Evolution;

/// <summary>
/// An age row's nodes and its three looks: expanded with the age's icon, name, text and units; collapsed reached;
/// collapsed locked under a padlock. A tap anywhere on the row selects it.
/// </summary>
internal sealed class AgeDescriptionView
{
    /// <summary>
    /// AgeDescription.UpdateAge blanks the slots an age has no unit for, and units past the third
    /// are not shown.
    /// </summary>
    public const int UnitCount = 3;
    /// <summary>
    /// Equal to AgeDescription.ResizeSeconds, so the fade and the height change run side by side;
    /// change them together.
    /// </summary>
    public const float FadeSeconds = 0.3f;
    // Rows in a list keep this much of their height clear above and below their panel.
    private const float RowInset = 6f;
    private const float IconSize = 150f;
    private const float IconLeft = 40f;
    private const float IconTop = 30f;
    /// <summary>
    /// Clears the icon, whose right edge is at 40 + 150 = 190, by 30.
    /// </summary>
    private const float TextLeft = 220f;
    private const float TextRight = 30f;
    private const float TitleTop = 40f;
    private const float TitleHeight = 70f;
    private const float TitleSize = 56f;
    private const float DescriptionTop = 112f;
    private const float DescriptionHeight = 140f;
    private const float DescriptionSize = 36f;
    private const float DescriptionSmallest = 26f;
    private const float UnitSize = 170f;
    private const float UnitFrame = 20f;
    /// <summary>
    /// Leaves a picture of 170 + 20 - 2 × 16 = 158 inside each 190 slot.
    /// </summary>
    private const float UnitPadding = 16f;
    private const float UnitGap = 40f;
    /// <summary>
    /// Negative lifts the units off the foot. The open panel is 500 - 2 × 6 = 488 high, so they
    /// start at 488 - 30 - 190 = 268, 16 below the description's end at 112 + 140 = 252.
    /// </summary>
    private const float UnitsBottom = -30f;
    private const float UnitsSide = 60f;
    private const float SlotCorner = 20f;
    private const float PadlockSize = 100f;
    private const float PadlockRight = -40f;
    private const float FoldedIconSize = 130f;
    private const float FoldedIconLeft = 30f;
    private const float FoldedTextLeft = 190f;
    /// <summary>
    /// Keeps text off the padlock, which takes up 40 + 100 = 140 from the right. The reached look
    /// shares the margin though it has no padlock.
    /// </summary>
    private const float FoldedTextRight = 150f;
    private const float FoldedTitleTop = 24f;
    private const float FoldedTitleHeight = 64f;
    private const float FoldedTitleSize = 50f;
    private const float FoldedDescriptionTop = 90f;
    /// <summary>
    /// Ends at 90 + 90 = 180, inside the folded panel's 205 - 12 = 193.
    /// </summary>
    private const float FoldedDescriptionHeight = 90f;
    private const float FoldedDescriptionSize = 30f;
    private const float FoldedDescriptionSmallest = 22f;
    private const float LockedIconAlpha = 0.35f;

    public AgeDescriptionView(string name)
    {
        Row = Widgets.Node(name + "Row");
        // Starts at the open height, matching the state 0 that AgeDescription sets straight after.
        // The zero width is also what its resize aims for.
        Row.SizeDelta = new Vector2(0f, AgeDescription.ExpandedHeight);
        // Folding squeezes the open look into a row too short for it: at 205 the units would start
        // 27 above the panel's top (193 - 30 - 190). Clipping keeps them off the neighbouring
        // rows.
        Row.ClipChildren = true;

        Current = Row.Add(ScreenLook.Panel(name + "Current", Theme.Current).Stretch(0f, RowInset, 0f, RowInset));
        Icon = Current.Add(new UiImage(name + "Icon").Place(Anchor.TopLeft, IconLeft, IconTop, IconSize, IconSize));
        Icon.PreserveAspect = true;
        Title = Current.Add(Widgets.Label(name + "Title", "", TitleSize, Theme.Title, FontWeight.Bold)
            .Band(Anchor.Top, TitleTop, TitleHeight, TextLeft, TextRight));
        Title.HorizontalAlign = HorizontalAlign.Left;
        Text = Current.Add(Widgets.Label(name + "Text", "", DescriptionSize, Theme.Text)
            .Band(Anchor.Top, DescriptionTop, DescriptionHeight, TextLeft, TextRight));
        Fit(Text, DescriptionSmallest);
        var units = Current.Add(Widgets.Row(name + "Units", UnitGap).Band(Anchor.Bottom, UnitsBottom, UnitSize + UnitFrame, UnitsSide, UnitsSide));
        ((LinearLayout)units.Layout!).Align = LayoutAlign.Center;
        Units = new UiRenderImage[UnitCount];
        for (var i = 0; i < UnitCount; i++)
        {
            var slot = units.Add(ScreenLook.Panel(name + "UnitSlot" + i, Theme.PanelDark, SlotCorner).Sized(UnitSize + UnitFrame, UnitSize + UnitFrame));
            Units[i] = slot.Add(Widgets.RenderImage(name + "Unit" + i, "").Stretch(UnitPadding, UnitPadding, UnitPadding, UnitPadding));
        }

        // Has a fixed height instead of stretching, so the folded look keeps its shape whatever
        // height the row has.
        Collapsed = Row.Add(Widgets.Node(name + "Collapsed").Band(Anchor.Top, 0f, AgeDescription.CollapsedHeight));
        // Reached and Locked fill the same space, and nothing is hidden here;
        // AgeDescription.SetState leaves just one of them on when the row is collapsed.
        Reached = Collapsed.Add(ScreenLook.Panel(name + "Reached", Theme.CardLight).Stretch(0f, RowInset, 0f, RowInset));
        Locked = Collapsed.Add(ScreenLook.Panel(name + "Locked", Theme.LockedDark).Stretch(0f, RowInset, 0f, RowInset));
        var reached = Folded(Reached, name + "Reached", Theme.Title, Theme.Text, Theme.Text);
        var locked = Folded(Locked, name + "Locked", Theme.LockedText, Theme.LockedText, Theme.Text.WithAlpha(LockedIconAlpha));
        Locked.Add(Widgets.Image(name + "Padlock", "Lock").Place(Anchor.Right, PadlockRight, 0f, PadlockSize, PadlockSize)).PassThrough();
        // Index 0 is the reached look and index 1 the locked one in all three arrays, so their
        // order must stay in step.
        Target = new TargetAge([reached.Title, locked.Title], [reached.Text, locked.Text], [reached.Icon, locked.Icon]);

        // Covers the full row, so one handler serves all three states. It carries the bare name,
        // without a suffix, as the row's tap target.
        Tap = Row.Add(Widgets.Button(name, null).Stretch());
        // Fades the open look only; the collapsed looks switch without a fade.
        Fade = new UIAnimationSector(Current, FadeSeconds, FadeSeconds, UIAnimation.Fade(Current));
    }

    /// <summary>The row itself: its height is what the list lays out.</summary>
    public UiNode Row { get; }
    public UiNode Current { get; }
    public UiImage Icon { get; }
    public UiLabel Title { get; }
    public UiLabel Text { get; }
    public UiRenderImage[] Units { get; }
    /// <summary>Holds the reached and the locked look, one of them shown.</summary>
    public UiNode Collapsed { get; }
    public UiNode Reached { get; }
    public UiNode Locked { get; }
    public TargetAge Target { get; }
    public UiButton Tap { get; }
    public UIAnimationSector Fade { get; }

    // Descriptions run to a couple of lines; long ones shrink rather than spill.
    private static void Fit(UiLabel label, float smallest)
    {
        label.HorizontalAlign = HorizontalAlign.Left;
        label.VerticalAlign = VerticalAlign.Top;
        label.Wrap = true;
        // The font shrinks from its starting size only as far as the given floor, 36 to 26 in the
        // open look and 30 to 22 in a folded one.
        label.AutoSize = true;
        label.MinFontSize = smallest;
    }

    /// <summary>
    /// Colours are passed in because they are all that differs; the locked look sends a faint icon
    /// colour.
    /// </summary>
    private static (UiLabel Title, UiLabel Text, UiImage Icon) Folded(UiNode panel, string name, Color4 title, Color4 text, Color4 icon)
    {
        // Anchored to the left edge with no vertical offset, so the icon stays centred in the
        // panel's height.
        var image = panel.Add(new UiImage(name + "Icon") { Color = icon }.Place(Anchor.Left, FoldedIconLeft, 0f, FoldedIconSize, FoldedIconSize));
        image.PreserveAspect = true;
        var label = panel.Add(Widgets.Label(name + "Title", "", FoldedTitleSize, title, FontWeight.Bold)
            .Band(Anchor.Top, FoldedTitleTop, FoldedTitleHeight, FoldedTextLeft, FoldedTextRight));
        label.HorizontalAlign = HorizontalAlign.Left;
        var description = panel.Add(Widgets.Label(name + "Text", "", FoldedDescriptionSize, text)
            .Band(Anchor.Top, FoldedDescriptionTop, FoldedDescriptionHeight, FoldedTextLeft, FoldedTextRight));
        Fit(description, FoldedDescriptionSmallest);
        return (label, description, image);
    }
}
