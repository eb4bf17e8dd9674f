using Microsoft.Xna.Framework;

namespace Brenmor.Desktop.Input;

/// <summary>A pointer target that also follows a press as it moves (drags) and hears the wheel.</summary>
public interface IPointerMotionTarget : IPointerTarget
{
    /// <summary>The pointer moved while a press this target took is down.</summary>
    void OnMove(Point canvas);

    /// <summary>The wheel turned over a canvas point (positive: away from the player); true when this target took it.</summary>
    bool OnWheel(Point canvas, int delta);
}
