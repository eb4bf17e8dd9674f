using Brenmor.Engine.Assets;
using Brenmor.Engine.Pools;
using Brenmor.Engine.Scenes;

namespace Brenmor;

/// <summary>Base of the factory assets: everything a factory makes goes into a scene of its own.</summary>
public abstract class SceneObjectFactory : DataAsset
{
    private Scene? scene;

    /// <summary>The factory's scene, or none before it made anything.</summary>
    public Scene? Scene => scene;

    protected T CreateSceneObjectInstance<T>(T template) where T : Component
    {
        var target = EnsureScene();
        var copy = ObjectTemplate.Instantiate(template);
        target.MoveObject(copy.SceneObject);
        return copy;
    }

    protected T CreateSceneObjectInstanceByPool<T>(ObjectPool<T> pool) where T : Component
    {
        var target = EnsureScene();
        var instance = pool.Get();
        target.MoveObject(instance.SceneObject);
        return instance;
    }

    private Scene EnsureScene()
    {
        var loop = EngineLoop.Current ?? throw new InvalidOperationException("No engine loop exists on this thread.");
        if (scene is null || scene.Loop != loop) scene = loop.CreateScene(ToString());
        return scene;
    }
}
