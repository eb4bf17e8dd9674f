using Brenmor.Engine.Ui;

namespace Brenmor;

/// <summary>A screen whose own page is still to come: its backdrop, its title as a heading and its tab's picture.</summary>
public class TitledUIState : UIStateBase
{
    public string Title { get; set; } = "";
    /// <summary>The tab's picture, shown large and faint in the middle; none for no picture.</summary>
    public string? Icon { get; set; }
    /// <summary>False: the screen shows the lane through (the home screen's stand-in).</summary>
    public bool Backdrop { get; set; } = true;

    protected override void BuildView(UiNode view, ScreenContext context)
    {
        // Opaque: the lane behind is the home screen's, not this one's.
        if (Backdrop) view.Add(Widgets.Box("Backdrop", ScreenLook.BackdropColor).Stretch()).CatchTaps();
        if (Icon is not null)
            view.Add(Widgets.Image("Picture", Icon, Engine.Tweens.Color4.White.WithAlpha(0.22f)).Place(Anchor.Center, 0f, -80f, 420f, 420f))
                .PassThrough();
        ScreenLook.Heading(view, Title);
    }
}
