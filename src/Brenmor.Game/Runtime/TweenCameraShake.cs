using Brenmor.Engine.Scenes;
using Brenmor.Engine.Tweens;

namespace Brenmor;

/// <summary>Shakes the camera object with a position tween; a new shake ends the one before it where it started.</summary>
public sealed class TweenCameraShake : ICameraShake
{
    public void ShakePosition(Transform target, float duration, float strength, int vibrato, float randomness, bool snapping, bool fadeOut)
    {
        target.KillTweens(complete: true);
        target.TweenShakePosition(duration, strength, vibrato, randomness, snapping, fadeOut);
    }
}
