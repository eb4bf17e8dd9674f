using System.Numerics;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Event;

/// <summary>
/// The frame every tab of the event popup sits in: a holder over the tab area, hidden until its tab opens, the
/// panel that catches taps, an optional title, and the section that slides the panel up as the tab opens.
/// </summary>
public sealed class EventTabFrame
{
    public const float TitleSize = 64f;
    public const float TitleTop = 26f;
    public const float TitleHeight = 80f;
    private const float SectionIn = 0.25f;
    private const float SectionOut = 0.2f;
    private static readonly Vector2 SlideFrom = new(0f, 120f);

    /// <summary>Nodes named <paramref name="stem"/> + "Tab", "Panel" and "Title".</summary>
    public EventTabFrame(UiNode tabArea, string stem, string? title = null)
    {
        Holder = tabArea.Add(Widgets.Node(stem + "Tab").Stretch().Hidden());
        Panel = Holder.Add(ScreenLook.Panel(stem + "Panel", Theme.Panel).Stretch());
        Panel.RaycastTarget = true;
        if (title is not null)
            Panel.Add(Widgets.Label(stem + "Title", title, TitleSize, Theme.Title, FontWeight.Bold).Band(Anchor.Top, TitleTop, TitleHeight)).PassThrough();
        Section = new UIAnimationSector(Holder, SectionIn, SectionOut, UIAnimation.FadeAndMove(Panel, SlideFrom));
    }

    public UiNode Holder { get; }
    public UiImage Panel { get; }
    public UIAnimationSector Section { get; }
}
