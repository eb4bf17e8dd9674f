using Brenmor.Engine.Scenes;

namespace Brenmor;

/// <summary>
/// A scene component of which the scene holds one: the first to wake registers, a later one destroys
/// its whole object, and <see cref="Instance"/> finds or creates one when none is registered.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    private static T? instance;

    public static T Instance
    {
        get
        {
            if (IsLive(instance)) return instance!;
            var loop = EngineLoop.Current ?? throw new InvalidOperationException($"No engine loop to find a {typeof(T).Name} in.");
            T? found = null;
            foreach (var scene in loop.Scenes)
            {
                found = scene.FindObjectOfType<T>(includeInactive: true);
                if (found is not null) break;
            }
            instance = found ?? new SceneObject(typeof(T).Name, loop.ActiveScene).AddComponent<T>();
            return instance;
        }
    }

    /// <summary>True while an instance of this loop is registered.</summary>
    public static bool HasInstance => IsLive(instance);

    protected override void Awake()
    {
        if (IsLive(instance) && instance != this)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        instance = (T)this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    // A registration left by another loop (an earlier test, a shut-down run) counts as none.
    private static bool IsLive(T? candidate) =>
        candidate is not null && candidate.IsAlive && candidate.Loop == EngineLoop.Current;
}
