using Brenmor.Engine.Scenes;

namespace Brenmor;

/// <summary>Shakes an object's position for a while; the tweens do the work.</summary>
public interface ICameraShake
{
    void ShakePosition(Transform target, float duration, float strength, int vibrato, float randomness, bool snapping, bool fadeOut);
}
