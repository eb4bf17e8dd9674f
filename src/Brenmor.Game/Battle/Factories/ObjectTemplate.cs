using Brenmor.Engine.Scenes;

namespace Brenmor;

/// <summary>
/// Marks an inactive object as a template and knows how to build a live copy of it. Templates are
/// builders, not clones: the same builder made the template and makes every copy, so a copy has all its
/// components before its first hook runs.
/// </summary>
public sealed class ObjectTemplate : Component
{
    private const string TemplateSceneName = "Templates";

    private Action<SceneObject> _populate = static _ => { };

    /// <summary>Builds an inactive template object, which never ticks, in the loop's template scene.</summary>
    public static SceneObject Create(string name, Action<SceneObject> populate)
    {
        var loop = EngineLoop.Current ?? throw new InvalidOperationException("No engine loop exists on this thread.");
        var scene = loop.Scenes.FirstOrDefault(static s => s.Name == TemplateSceneName) ?? loop.CreateScene(TemplateSceneName);
        var o = new SceneObject(name, scene);
        o.SetActive(false);
        populate(o);
        o.AddComponent(new ObjectTemplate()).SetPopulate(populate);
        return o;
    }

    /// <summary>Builds a template and hands out its component of type T.</summary>
    public static T Create<T>(string name, Action<SceneObject> populate) where T : class =>
        Create(name, populate).GetComponent<T>() ?? throw new InvalidOperationException($"Template '{name}' has no {typeof(T).Name}.");

    /// <summary>A live copy of the template that carries <paramref name="template"/>, in the active scene.</summary>
    public static T Instantiate<T>(T template) where T : Component
    {
        var marker = template.SceneObject.GetComponent<ObjectTemplate>()
            ?? throw new InvalidOperationException($"'{template.SceneObject.Name}' is not a template.");
        var copy = marker.Instantiate();
        return copy.GetComponent<T>() ?? throw new InvalidOperationException($"The copy of '{copy.Name}' has no {typeof(T).Name}.");
    }

    public SceneObject Instantiate()
    {
        var o = new SceneObject(SceneObject.Name, Loop.ActiveScene);
        o.SetActive(false);
        _populate(o);
        o.SetActive(true);
        return o;
    }

    private void SetPopulate(Action<SceneObject> populate) => _populate = populate;
}
