namespace Brenmor.Engine.Animation;

/// <summary>A component on an animated object that hears the events of the clips played there, by name.</summary>
public interface IAnimationEventReceiver
{
    void OnAnimationEvent(string eventName);
}
