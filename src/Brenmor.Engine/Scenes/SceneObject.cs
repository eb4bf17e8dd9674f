/*
 * Ties a name, components and a Transform together and runs their life cycle: attach, activate,
 * deactivate, destroy. Whether an object is active is worked out from its own flag and its
 * ancestors' flags, so SetActive and Transform.SetParent take the old answer first and hand it to
 * OnHierarchyActiveChanged, which walks the tree only if the answer changed. Destroy only marks
 * and queues an object; DestroyNow later tears down the whole subtree.
 */
namespace Brenmor.Engine.Scenes;

/// <summary>An object in a scene: a name, an active flag, a layer, a transform and components.</summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    /// <summary>Creates a root object in the current loop's active scene.</summary>
    public SceneObject(string name) : this(name, EngineLoop.RequireCurrent().ActiveScene) { }

    public SceneObject(string name, Scene scene)
    {
        Name = name;
        Scene = scene;
        Transform = new Transform(this);
        scene.AddRoot(this);
    }

    /// <summary>Creates an object under a parent, in the parent's scene.</summary>
    public SceneObject(string name, Transform parent) : this(name, parent.SceneObject.Scene)
    {
        // The chained constructor has already listed the object as a root, and SetParent takes it
        // off that list. Its local position stays zero, so it starts at the parent's origin.
        Transform.SetParent(parent, keepWorldPosition: false);
    }

    public string Name { get; set; }
    public Scene Scene { get; private set; }
    public Transform Transform { get; }
    public int Layer { get; set; }
    public bool IsAlive { get; private set; } = true;
    internal bool DestroyPending { get; set; }

    internal bool DestroyPendingInHierarchy
    {
        get
        {
            // Destroy marks only the object it was given, so a child learns of a pending destroy
            // by walking up its ancestors.
            for (var t = Transform; t is not null; t = t.Parent)
                if (t.SceneObject.DestroyPending) return true;
            return false;
        }
    }
    public IReadOnlyList<Component> Components => _components;
    public EngineLoop Loop => Scene.Loop;

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            if (!IsAlive) return false;
            for (var t = Transform; t is not null; t = t.Parent)
                if (!t.SceneObject._activeSelf) return false;
            return true;
        }
    }

    /// <summary>True for a live object; lets stale references read as none.</summary>
    public static implicit operator bool(SceneObject? o) => o is not null && o.IsAlive;

    public void SetActive(bool value)
    {
        if (_activeSelf == value || !IsAlive) return;
        // Must be read before the flag changes. Under an inactive parent the answer is false both
        // before and after, so only the flag changes and no component is activated or deactivated.
        var was = ActiveInHierarchy;
        _activeSelf = value;
        OnHierarchyActiveChanged(was);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>
    /// Attaches an unattached component to this live object. It is listed and registered before
    /// Activate, so code run by the activation can already find it with GetComponent. On an
    /// inactive object the activation waits until ActivateTree reaches it.
    /// </summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (!IsAlive) throw new InvalidOperationException($"Cannot add a component to destroyed object '{Name}'.");
        if (component.IsAttached) throw new InvalidOperationException("This component already belongs to an object.");
        component.Attach(this);
        _components.Add(component);
        Loop.Register(component);
        if (ActiveInHierarchy) component.Activate();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    /// <summary>
    /// Looks at this object first, then at its children in sibling order, depth first. Components
    /// already destroyed are passed over by GetComponent.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (includeInactive || ActiveInHierarchy)
        {
            var own = GetComponent<T>();
            if (own is not null) return own;
        }
        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>
    /// Appends to the caller's list without clearing it, which lets Scene.FindObjectsOfType gather
    /// several roots into one list. Parents come before their children.
    /// </summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) results.Add(t);
        foreach (var child in Transform.Children)
            child.SceneObject.GetComponentsInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.SceneObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>Destroys an object with its children at the end of the frame.</summary>
    public static void Destroy(SceneObject? obj)
    {
        if (obj is null || !obj.IsAlive || obj.DestroyPending) return;
        // The mark makes a second call do nothing, so the object is queued once. It stays alive
        // until DestroyNow runs.
        obj.DestroyPending = true;
        obj.Loop.QueueDestroy(obj);
    }

    /// <summary>
    /// The caller passes the state from before its change; comparing it with the state now keeps
    /// components from being activated or deactivated twice in a row when nothing changed for them.
    /// </summary>
    internal void OnHierarchyActiveChanged(bool wasActive)
    {
        var now = ActiveInHierarchy;
        if (now == wasActive) return;
        if (now) ActivateTree(); else DeactivateTree();
    }

    // The object whose state changed is walked whatever its own flag says (SetActive(false) has already
    // cleared it); below it, a child that is off by itself was off before and is skipped.
    private void ActivateTree()
    {
        // A component's hooks may change the list or switch the object off again; walk by index.
        for (var i = 0; i < _components.Count && ActiveInHierarchy; i++) _components[i].Activate();
        // Activity is checked again before each child, because a hook that switches this object
        // off must also stop the rest of the walk.
        for (var i = 0; i < Transform.ChildCount && ActiveInHierarchy; i++)
        {
            var child = Transform.GetChild(i).SceneObject;
            if (child._activeSelf) child.ActivateTree();
        }
    }

    private void DeactivateTree()
    {
        // Each object stops its own routines before its components are deactivated; the recursion
        // below does the same for every child that is on.
        Loop.Routines.StopOwnedBy(this);
        for (var i = 0; i < _components.Count; i++) _components[i].Deactivate();
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).SceneObject;
            if (child._activeSelf) child.DeactivateTree();
        }
    }

    internal void DestroyNow()
    {
        if (!IsAlive) return;
        // Children go first, and from the last to the first, because each one removes itself from
        // this list as it is destroyed. With three children, removing index 2 leaves 0 and 1 where
        // they were.
        for (var i = Transform.ChildCount - 1; i >= 0; i--) Transform.GetChild(i).SceneObject.DestroyNow();
        // An object that is already inactive skips this step, but its components are still
        // destroyed below.
        if (ActiveInHierarchy)
        {
            Loop.Routines.StopOwnedBy(this);
            // OnDisable and OnDestroy may add components; walk by index so those go too.
            for (var i = 0; i < _components.Count; i++) _components[i].Deactivate();
        }
        for (var i = 0; i < _components.Count; i++) _components[i].DestroyComponentNow();
        _components.Clear();
        Transform.DetachForDestroy();
        // Does nothing for an object that had a parent, since it is not in the root list.
        Scene.RemoveRoot(this);
        // Cleared last: AddComponent throws on a dead object, and the hooks run above may still
        // add components.
        IsAlive = false;
    }

    internal void RemoveComponent(Component c) => _components.Remove(c);

    /// <summary>
    /// Every object stores its own scene, so the whole subtree is updated; Loop follows because it
    /// is read from Scene. The root lists are left to the caller.
    /// </summary>
    internal void SetSceneRecursive(Scene scene)
    {
        Scene = scene;
        foreach (var child in Transform.Children) child.SceneObject.SetSceneRecursive(scene);
    }

    internal void MoveRootTo(Scene scene)
    {
        // Has to come before SetSceneRecursive, after which Scene already names the new scene and
        // the old list could not be reached.
        Scene.RemoveRoot(this);
        SetSceneRecursive(scene);
        scene.AddRoot(this);
    }

    public override string ToString() => Name;
}
