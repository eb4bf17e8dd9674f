/*
 * Holds one scene's root objects in order and searches the object trees below them. Only roots are
 * listed; children are reached through each root's Transform. SceneObject and Transform keep the
 * list in step through AddRoot and RemoveRoot when objects are created, reparented, moved or
 * destroyed. Searches go root by root and depth first, so the first match in that order wins.
 */
namespace Brenmor.Engine.Scenes;

/// <summary>A set of root objects. The game has one; factories keep scenes of their own.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = new();

    internal Scene(string name, EngineLoop loop)
    {
        Name = name;
        Loop = loop;
    }

    public string Name { get; }
    public EngineLoop Loop { get; }
    public IReadOnlyList<SceneObject> Roots => _roots;

    internal void AddRoot(SceneObject o)
    {
        // Adding a root that is already listed changes nothing, so it keeps its place and its
        // sibling index.
        if (!_roots.Contains(o)) _roots.Add(o);
    }

    internal void RemoveRoot(SceneObject o) => _roots.Remove(o);
    internal int RootIndexOf(SceneObject o) => _roots.IndexOf(o);

    /// <summary>Moves a root object, with its children, into this scene.</summary>
    public void MoveObject(SceneObject o)
    {
        if (o.Transform.Parent is not null) throw new InvalidOperationException("Only root objects move between scenes.");
        if (o.Scene == this) return;
        o.MoveRootTo(this);
    }

    /// <summary>Finds an active object by name, or by a slash-separated path from a root.</summary>
    public SceneObject? Find(string nameOrPath)
    {
        // With "A/B/C", a root named A is followed to its child B and then to C. If the path
        // breaks under one root, the next root of the same name is tried; below the root,
        // Transform.Find takes only the first child with each name.
        if (nameOrPath.Contains('/'))
        {
            var parts = nameOrPath.Split('/', StringSplitOptions.RemoveEmptyEntries);
            foreach (var root in _roots)
            {
                if (root.Name != parts[0]) continue;
                var t = root.Transform;
                for (var i = 1; i < parts.Length && t is not null; i++) t = t.Find(parts[i]);
                if (t is not null && t.SceneObject.ActiveInHierarchy) return t.SceneObject;
            }
            return null;
        }
        foreach (var root in _roots)
        {
            var found = FindIn(root, nameOrPath);
            if (found is not null) return found;
        }
        return null;
    }

    private static SceneObject? FindIn(SceneObject o, string name)
    {
        // An inactive object ends the search of its branch, since nothing below it can be active
        // in the hierarchy.
        if (!o.ActiveInHierarchy) return null;
        if (o.Name == name) return o;
        foreach (var c in o.Transform.Children)
        {
            var found = FindIn(c.SceneObject, name);
            if (found is not null) return found;
        }
        return null;
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in _roots)
        {
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var root in _roots) root.GetComponentsInChildren(list, includeInactive);
        return list;
    }
}
