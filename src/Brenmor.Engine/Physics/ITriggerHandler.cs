namespace Brenmor.Engine.Physics;

/// <summary>
/// A component that hears trigger contacts of the colliders on its object: when a trigger collider there starts
/// or stops touching another collider, and when its object's solid collider enters or leaves someone's trigger.
/// </summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider other);
    void OnTriggerExit(Collider other);
}
