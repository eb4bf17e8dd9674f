using Brenmor.Engine.Scenes;

namespace Brenmor;

/// <summary>
/// Stand-in for the remote-configuration client until the monetization work lands: only the statics the
/// balancing formulas read. The first instance registers itself.
/// </summary>
public sealed class RemoteConfigControl : Component
{
    private static RemoteConfigControl? _instance;
    private float _valueMultiply = 1f;

    public static bool HasInstance => _instance is not null && _instance.IsAlive;

    public static float ValueMultiply => _instance is null ? 1f : _instance._valueMultiply;

    protected override void Awake()
    {
        if (_instance is null || !_instance.IsAlive) _instance = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }
}
