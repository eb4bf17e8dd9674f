/*
 * Steers an agent through patrol points, one step per Process call, turning the entity towards the
 * current point. An empty list succeeds at once, and a finished patrol keeps succeeding until
 * Reset.
 */
using Brenmor.Engine.Scenes;

namespace Core.Behaviour;

/// <summary>Walks an agent through a list of points in order; succeeds after the last.</summary>
public sealed class PatrolEntityBehaviour : IEntityBehaviour
{
    private const float ArrivalDistance = 0.1f;

    private readonly Transform _entity;
    private readonly INavigationAgent _agent;
    private readonly List<Transform> _patrolPoints;
    private int _currentIndex;
    private bool _isPathCalculated;

    public PatrolEntityBehaviour(Transform entity, INavigationAgent agent, List<Transform> patrolPoints)
    {
        _entity = entity;
        _agent = agent;
        _patrolPoints = patrolPoints;
    }

    public Node.Status Process()
    {
        if (_currentIndex == _patrolPoints.Count) return Node.Status.Success;
        var point = _patrolPoints[_currentIndex].Position;
        _agent.SetDestination(point);
        var d = point - _entity.Position;
        // A point along +X gives yaw 0 and one along +Z gives -90. With no horizontal offset the
        // old heading stays.
        if (d.X != 0f || d.Z != 0f) _entity.Yaw = MathF.Atan2(-d.Z, d.X) * (180f / MathF.PI);
        // Distance alone is not enough: a path must have been seen pending first, or a distance
        // left from the previous point could count as arrival.
        if (_isPathCalculated && _agent.RemainingDistance < ArrivalDistance)
        {
            _isPathCalculated = false;
            _currentIndex++;
        }
        if (_agent.PathPending) _isPathCalculated = true;
        return Node.Status.Running;
    }

    public void Reset() => _currentIndex = 0;
}
