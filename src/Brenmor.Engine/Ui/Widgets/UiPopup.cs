using Brenmor.Engine.Tweens;

namespace Brenmor.Engine.Ui;

/// <summary>
/// A popup: covers the whole canvas with <see cref="DimColor"/> and catches every tap that misses its content, so
/// nothing below it answers. Opened and closed through <see cref="UiRoot.Popups"/>; Escape closes the top one.
/// </summary>
public class UiPopup : UiNode
{
    public UiPopup(string name) : base(name)
    {
        RaycastTarget = true;
        AnchorMax = System.Numerics.Vector2.One;
    }

    /// <summary>The veil over what lies below.</summary>
    public Color4 DimColor { get; set; } = new(0f, 0f, 0f, 0.6f);
    /// <summary>False: Escape leaves the popup open (it is swallowed all the same).</summary>
    public bool ClosesOnEscape { get; set; } = true;
    /// <summary>Runs instead of closing when Escape reaches the popup (an animated close, say).</summary>
    public Action? OnEscape { get; set; }
    public bool IsOpen { get; internal set; }

    public event Action? Opened;
    public event Action? Closed;

    /// <summary>Closes the popup if it is open (hides it and takes it off the stack).</summary>
    public void Close() => Root?.Popups.Close(this);

    internal void RaiseOpened() => Raise(Opened);
    internal void RaiseClosed() => Raise(Closed);

    private protected override void Draw(UiDisplayList list, float alpha)
    {
        var colour = DimColor.WithAlpha(DimColor.A * alpha);
        if (colour.A > 0f) list.AddQuad(UiDrawKind.Rectangle, ToCanvas, Rect, colour);
    }

    private void Raise(Action? handler)
    {
        if (handler is not null) Guard(this, handler, static (_, h) => h());
    }
}
