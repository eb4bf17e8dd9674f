using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor;

/// <summary>Builds an age row's three looks: expanded, collapsed reached and collapsed locked.</summary>
internal static class AgeDescriptionView
{
    private const float IconSize = 150f;
    private const float UnitSize = 170f;
    private static readonly Color4 CurrentColor = ScreenLook.Hex("#3D6FB0");
    private static readonly Color4 ReachedColor = ScreenLook.Hex("#35527F");
    private static readonly Color4 LockedColor = ScreenLook.Hex("#2A2F3B");
    private static readonly Color4 LockedText = ScreenLook.Hex("#8C93A3");
    private static readonly Color4 SlotColor = ScreenLook.Hex("#1E2A3E");

    public static void Build(AgeDescription row, string name)
    {
        var node = row._layoutElement;
        node.ClipChildren = true;

        row._current = node.Add(ScreenLook.Panel(name + "Current", CurrentColor).Stretch(0f, 6f, 0f, 6f));
        row._iconAge = row._current.Add(new UiImage(name + "Icon").Place(Anchor.TopLeft, 40f, 30f, IconSize, IconSize));
        row._iconAge.PreserveAspect = true;
        row._textNameAges = row._current.Add(Widgets.Label(name + "Title", "", 56, ScreenLook.TitleColor, FontWeight.Bold)
            .Band(Anchor.Top, 40f, 70f, 220f, 30f));
        row._textNameAges.HorizontalAlign = HorizontalAlign.Left;
        row._textDescription = row._current.Add(Widgets.Label(name + "Text", "", 36, ScreenLook.TextColor).Band(Anchor.Top, 112f, 140f, 220f, 30f));
        Fit(row._textDescription, 26f);
        var units = row._current.Add(Widgets.Row(name + "Units", 40f).Band(Anchor.Bottom, -30f, UnitSize + 20f, 60f, 60f));
        ((LinearLayout)units.Layout!).Align = LayoutAlign.Center;
        for (var i = 0; i < row._iconCharacters.Length; i++)
        {
            var slot = units.Add(ScreenLook.Panel(name + "UnitSlot" + i, SlotColor, 20f).Sized(UnitSize + 20f, UnitSize + 20f));
            row._iconCharacters[i] = slot.Add(Widgets.RenderImage(name + "Unit" + i, "").Stretch(16f, 16f, 16f, 16f));
        }

        row._notCurrentHolder = node.Add(Widgets.Node(name + "Collapsed").Band(Anchor.Top, 0f, AgeDescription.CollapsedHeight));
        row._unlock = row._notCurrentHolder.Add(ScreenLook.Panel(name + "Reached", ReachedColor).Stretch(0f, 6f, 0f, 6f));
        row._lock = row._notCurrentHolder.Add(ScreenLook.Panel(name + "Locked", LockedColor).Stretch(0f, 6f, 0f, 6f));
        var reached = Collapsed(row._unlock, name + "Reached", ScreenLook.TitleColor, ScreenLook.TextColor, Color4.White);
        var locked = Collapsed(row._lock, name + "Locked", LockedText, LockedText, Color4.White.WithAlpha(0.35f));
        row._lock.Add(Widgets.Image(name + "Padlock", "Lock").Place(Anchor.Right, -40f, 0f, 100f, 100f)).PassThrough();
        row._targetAge._textNameAge = [reached.Title, locked.Title];
        row._targetAge._textDescriptionAge = [reached.Text, locked.Text];
        row._targetAge._iconAge = [reached.Icon, locked.Icon];

        row._buttonClickAge = node.Add(Widgets.Button(name, null).Stretch());
        row._uiAnimationSector = new UIAnimationSector(row._current, 0.3f, 0.3f, UIAnimation.Fade(row._current));
        row.SetState(0);
    }

    // Descriptions run to a couple of lines; long ones shrink rather than spill.
    private static void Fit(UiLabel label, float smallest)
    {
        label.HorizontalAlign = HorizontalAlign.Left;
        label.VerticalAlign = VerticalAlign.Top;
        label.Wrap = true;
        label.AutoSize = true;
        label.MinFontSize = smallest;
    }

    private static (UiLabel Title, UiLabel Text, UiImage Icon) Collapsed(UiNode panel, string name, Color4 title, Color4 text, Color4 icon)
    {
        var image = panel.Add(new UiImage(name + "Icon") { Color = icon }.Place(Anchor.Left, 30f, 0f, 130f, 130f));
        image.PreserveAspect = true;
        var label = panel.Add(Widgets.Label(name + "Title", "", 50, title, FontWeight.Bold).Band(Anchor.Top, 24f, 64f, 190f, 150f));
        label.HorizontalAlign = HorizontalAlign.Left;
        var description = panel.Add(Widgets.Label(name + "Text", "", 30, text).Band(Anchor.Top, 90f, 90f, 190f, 150f));
        Fit(description, 22f);
        return (label, description, image);
    }
}
