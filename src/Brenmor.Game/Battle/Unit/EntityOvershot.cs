using System.Numerics;
using Brenmor.Engine.Scenes;

namespace Brenmor.Unit;

/// <summary>A ranged fighter that launches from its points in turn, starting with the second.</summary>
public class EntityOvershot : EntityArcher
{
    public Transform[] _targetMultiPoint = Array.Empty<Transform>();
    private int _nextPoint;

    public int NextPoint => _nextPoint;

    // Keeps the plain unit layers; only the archer moves to the ranged ones.
    protected override int UnitLayer(bool own) => LaneLayers.Unit(own);

    protected override Vector3 NextLaunchPoint()
    {
        if (_targetMultiPoint.Length == 0) return base.NextLaunchPoint();
        _nextPoint = (_nextPoint + 1) % _targetMultiPoint.Length;
        return _targetMultiPoint[_nextPoint].Position;
    }
}
