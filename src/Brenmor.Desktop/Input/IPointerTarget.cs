using Microsoft.Xna.Framework;

namespace Brenmor.Desktop.Input;

/// <summary>Something that takes mouse presses on the canvas: an overlay, a developer window, later the screens.</summary>
public interface IPointerTarget
{
    /// <summary>True while this target keeps every press from the targets below it, taken or not.</summary>
    bool BlocksInput { get; }

    /// <summary>A press at a canvas point; true when this target took it (it then hears the release).</summary>
    bool OnPress(Point canvas);

    /// <summary>The release of a press this target took.</summary>
    void OnRelease(Point canvas);
}
