using Brenmor.Engine.Scenes;

namespace Brenmor;

/// <summary>
/// A scene component of which the scene holds one: the first to wake registers with its game (the loop's
/// services), a later one destroys its whole object, and <see cref="Instance"/> finds or creates one when none is
/// registered.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    /// <summary>The current game's instance.</summary>
    public static T Instance
    {
        get
        {
            var services = LoopServices.Current;
            if (Live(services) is { } registered) return registered;
            var loop = services.Loop;
            T? found = null;
            foreach (var scene in loop.Scenes)
            {
                found = scene.FindObjectOfType<T>(includeInactive: true);
                if (found is not null) break;
            }
            found ??= new SceneObject(typeof(T).Name, loop.ActiveScene).AddComponent<T>();
            services.Set(found);
            return found;
        }
    }

    /// <summary>True while the current game has an instance registered.</summary>
    public static bool HasInstance => EngineLoop.Current is { } loop && Live(loop.Services) is not null;

    /// <summary>This is its game's instance (a duplicate waiting to be destroyed is not).</summary>
    protected bool IsRegistered => ReferenceEquals(Loop.Services.Find<T>(), this);

    protected override void Awake()
    {
        var services = Loop.Services;
        if (Live(services) is { } registered && registered != this)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        services.Set((T)this);
    }

    protected override void OnDestroy() => Loop.Services.Remove((T)this);

    private static T? Live(LoopServices services) => services.Find<T>() is { IsAlive: true } t ? t : null;
}
