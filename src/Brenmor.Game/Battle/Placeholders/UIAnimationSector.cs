using Brenmor.Engine.Scenes;

namespace Brenmor;

// filled by its owner: a group of interface animations played together; until then playing only counts.
public class UIAnimationSector : Component
{
    public int FadeOutsPlayed { get; private set; }

    /// <returns>False when the sector refuses (an animation of it is still running).</returns>
    public virtual bool PlayAnimationFadeOut(float customDelay)
    {
        FadeOutsPlayed++;
        return true;
    }
}
