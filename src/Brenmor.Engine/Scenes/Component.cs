using System.Collections;
using Brenmor.Engine.Routines;
using Brenmor.Engine.Time;

namespace Brenmor.Engine.Scenes;

/// <summary>
/// Behaviour attached to a scene object. Hooks run in the loop's order: Awake when the object is first
/// active, OnEnable, Start before the first Update, then Update, FixedUpdate and LateUpdate; OnDisable
/// and OnDestroy at the end.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private SceneObject? _owner;

    public SceneObject SceneObject => _owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");
    public Transform Transform => SceneObject.Transform;
    public EngineLoop Loop => SceneObject.Loop;
    public GameTime Time => Loop.Time;
    public string Name => SceneObject.Name;

    internal bool Awoken { get; private set; }
    internal bool Started { get; set; }
    internal bool IsEnabledAndActive { get; private set; }
    public bool IsDestroyed { get; private set; }
    internal bool DestroyPending { get; set; }
    /// <summary>Destroyed at the end of this frame, alone or with its object or a parent.</summary>
    internal bool IsDestroyPending => DestroyPending || (_owner is not null && _owner.DestroyPendingInHierarchy);
    internal int LoopIndex { get; set; } = -1;
    internal UpdateFlags Flags { get; set; }

    /// <summary>False once the component or its object is destroyed, so stale references read as none.</summary>
    public bool IsAlive => !IsDestroyed && _owner is not null && _owner.IsAlive;

    public static implicit operator bool(Component? c) => c is not null && c.IsAlive;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_owner is null || IsDestroyed || !Awoken || !_owner.ActiveInHierarchy) return;
            if (value) Enable(); else Disable();
        }
    }

    /// <summary>Enabled and on an active object.</summary>
    public bool IsActiveAndEnabled => IsEnabledAndActive;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    /// <summary>Starts a routine owned by this component. Its first step runs at once.</summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        if (!IsAlive || !SceneObject.ActiveInHierarchy)
            throw new InvalidOperationException($"Routine cannot start on inactive object '{SceneObject.Name}'.");
        return Loop.Routines.Start(this, routine);
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null) Loop.Routines.Stop(routine);
    }

    public void StopAllRoutines() => Loop.Routines.StopOwnedBy(this);

    /// <summary>Destroys this component alone at the end of the frame.</summary>
    public static void Destroy(Component? c)
    {
        if (c is null || c.IsDestroyed || c.DestroyPending || c._owner is null) return;
        c.DestroyPending = true;
        c.Loop.QueueDestroy(c);
    }

    internal bool IsAttached => _owner is not null;
    internal void Attach(SceneObject owner) => _owner = owner;

    internal void Activate()
    {
        if (IsDestroyed) return;
        if (!Awoken)
        {
            Awoken = true;
            Awake();
            if (IsDestroyed || _owner is null || !_owner.ActiveInHierarchy) return;
        }
        if (_enabled && !IsEnabledAndActive) Enable();
    }

    internal void Deactivate()
    {
        if (IsEnabledAndActive) Disable();
    }

    private void Enable()
    {
        IsEnabledAndActive = true;
        OnEnable();
    }

    private void Disable()
    {
        IsEnabledAndActive = false;
        OnDisable();
    }

    internal void DestroyComponentNow()
    {
        if (IsDestroyed) return;
        if (IsEnabledAndActive) Disable();
        Loop.Routines.StopOwnedBy(this);
        if (Awoken) OnDestroy();
        IsDestroyed = true;
        Loop.Unregister(this);
    }
}
