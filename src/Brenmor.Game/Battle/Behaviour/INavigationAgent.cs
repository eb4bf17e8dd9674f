using System.Numerics;

namespace Core.Behaviour;

/// <summary>What a patrol needs of a path-finding agent.</summary>
public interface INavigationAgent
{
    bool PathPending { get; }
    float RemainingDistance { get; }

    void SetDestination(Vector3 destination);
}
