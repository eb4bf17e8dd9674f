using System.Numerics;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Time;

namespace Brenmor.Engine.Physics;

/// <summary>
/// The lane's physics for one loop: steps the bodies every 0.02 s (as a physics-step system, after the
/// components' FixedUpdate), answers ray casts and overlap queries by layer mask, and reports trigger contacts.
/// Bodies never push each other. A step allocates nothing once its lists have grown.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly List<Rigidbody> _bodies = new();
    private readonly List<Collider> _colliders = new();
    private readonly LayerBuckets _byLayer = new();
    private readonly List<Collider> _triggers = new();
    private readonly List<Collider> _sorted = new();
    private readonly List<Collider> _scratch = new();
    private readonly List<Collider> _entered = new();
    private readonly List<Collider> _exited = new();
    private readonly uint[] _ignoredLayers = new uint[LayerMask.LayerCount];
    private int _mark;

    private PhysicsWorld(EngineLoop loop)
    {
        Loop = loop;
        loop.AddSystem(FramePhase.Input, SyncLayers);
        loop.AddSystem(FramePhase.PhysicsStep, Step);
    }

    /// <summary>The world of a loop, made and hooked into the loop on first use.</summary>
    public static PhysicsWorld Of(EngineLoop loop) => loop.Services.GetOrAdd(static l => new PhysicsWorld(l));

    /// <summary>The world of this thread's current loop.</summary>
    public static PhysicsWorld Current => Of(EngineLoop.RequireCurrent());

    public EngineLoop Loop { get; }
    public GroundPlane? Ground { get; set; }
    /// <summary>Bodies stay between these x values when set (the battle's ends).</summary>
    public (float Min, float Max)? LaneBounds { get; set; }
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);
    public int BodyCount => _bodies.Count;
    public long StepCount { get; private set; }

    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        _ = LayerMask.FromLayer(a);
        _ = LayerMask.FromLayer(b);
        if (ignore)
        {
            _ignoredLayers[a] |= 1u << b;
            _ignoredLayers[b] |= 1u << a;
        }
        else
        {
            _ignoredLayers[a] &= ~(1u << b);
            _ignoredLayers[b] &= ~(1u << a);
        }
    }

    public bool GetIgnoreLayerCollision(int a, int b) =>
        a is >= 0 and < LayerMask.LayerCount && (_ignoredLayers[a] & (1u << b)) != 0;

    /// <summary>One physics step: move every body, then update trigger contacts.</summary>
    public void Step()
    {
        const float dt = GameTime.FixedDeltaTime;
        // A body's hooks may disable others mid-step; walk by index and re-read the count.
        for (var i = 0; i < _bodies.Count; i++) _bodies[i].Step(this, dt);
        StepCount++;
        SyncLayers();
        UpdateTriggers();
    }

    /// <summary>
    /// Takes note of objects moved to other layers. Queries see layer changes after this, which runs by itself at
    /// the start of every frame and after every step.
    /// </summary>
    public void SyncLayers()
    {
        for (var i = 0; i < _colliders.Count; i++) _byLayer.Sync(_colliders[i]);
    }

    internal void Confine(ref Vector3 p, ref Vector3 v)
    {
        if (Ground is { } g && p.Y < g.Height)
        {
            p.Y = g.Height;
            if (v.Y < 0f) v.Y = 0f;
        }
        if (LaneBounds is { } b)
        {
            if (p.X < b.Min)
            {
                p.X = b.Min;
                if (v.X < 0f) v.X = 0f;
            }
            else if (p.X > b.Max)
            {
                p.X = b.Max;
                if (v.X > 0f) v.X = 0f;
            }
        }
    }

    /// <summary>The nearest solid collider (or the ground) along a ray within reach, on a layer of the mask.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, LayerMask layerMask, out RaycastHit hit,
        bool includeTriggers = false)
    {
        hit = default;
        if (!TryNormalize(direction, out var dir) || !(maxDistance >= 0f)) return false;
        var found = false;
        var best = float.PositiveInfinity;
        if (RaycastGround(origin, dir, maxDistance, layerMask, out var g))
        {
            hit = g;
            best = g.Distance;
            found = true;
        }
        foreach (var c in _byLayer.Candidates(layerMask, includeTriggers))
        {
            if (!c.ComputeBounds().Raycast(origin, dir, maxDistance, out var d, out var n) || d >= best) continue;
            best = d;
            hit = new RaycastHit(c, origin + dir * d, n, d, c.Layer);
            found = true;
        }
        return found;
    }

    /// <summary>Every hit along a ray, nearest first, into <paramref name="results"/> (cleared first).</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, LayerMask layerMask, List<RaycastHit> results,
        bool includeTriggers = false)
    {
        results.Clear();
        if (!TryNormalize(direction, out var dir) || !(maxDistance >= 0f)) return 0;
        if (RaycastGround(origin, dir, maxDistance, layerMask, out var g)) results.Add(g);
        foreach (var c in _byLayer.Candidates(layerMask, includeTriggers))
        {
            if (!c.ComputeBounds().Raycast(origin, dir, maxDistance, out var d, out var n)) continue;
            var h = new RaycastHit(c, origin + dir * d, n, d, c.Layer);
            // Insertion keeps equal distances in registration order.
            var at = results.Count;
            while (at > 0 && results[at - 1].Distance > d) at--;
            results.Insert(at, h);
        }
        return results.Count;
    }

    /// <summary>Colliders touching a sphere, grouped by layer, into <paramref name="results"/> (cleared first).</summary>
    public int OverlapSphere(Vector3 center, float radius, LayerMask layerMask, List<Collider> results, bool includeTriggers = false)
    {
        results.Clear();
        var probe = ShapeBounds.Sphere(center, MathF.Max(0f, radius));
        foreach (var c in _byLayer.Candidates(layerMask, includeTriggers))
            if (c.ComputeBounds().Overlaps(probe)) results.Add(c);
        return results.Count;
    }

    public bool CheckSphere(Vector3 center, float radius, LayerMask layerMask, bool includeTriggers = false)
    {
        var probe = ShapeBounds.Sphere(center, MathF.Max(0f, radius));
        foreach (var c in _byLayer.Candidates(layerMask, includeTriggers))
            if (c.ComputeBounds().Overlaps(probe)) return true;
        return false;
    }

    private bool RaycastGround(Vector3 origin, Vector3 dir, float maxDistance, LayerMask mask, out RaycastHit hit)
    {
        hit = default;
        // The plane is struck from above only.
        if (Ground is not { } g || !mask.Contains(g.Layer) || dir.Y >= 0f || origin.Y < g.Height) return false;
        var d = (origin.Y - g.Height) / -dir.Y;
        if (d > maxDistance) return false;
        hit = new RaycastHit(null, origin + dir * d, Vector3.UnitY, d, g.Layer);
        return true;
    }

    private static bool TryNormalize(Vector3 v, out Vector3 unit)
    {
        var len = v.Length();
        unit = len > 1e-12f && float.IsFinite(len) ? v / len : default;
        return len > 1e-12f && float.IsFinite(len);
    }

    internal void Register(Rigidbody b)
    {
        if (b.WorldIndex >= 0) return;
        b.WorldIndex = _bodies.Count;
        _bodies.Add(b);
    }

    internal void Unregister(Rigidbody b) => SwapRemove(_bodies, b, b.WorldIndex, static (x, i) => x.WorldIndex = i);

    internal void Register(Collider c)
    {
        if (c.WorldIndex >= 0) return;
        c.WorldIndex = _colliders.Count;
        _colliders.Add(c);
        _byLayer.Add(c);
        _sorted.Add(c);
        if (c.IsTrigger)
        {
            c.TriggerIndex = _triggers.Count;
            _triggers.Add(c);
        }
    }

    internal void Unregister(Collider c)
    {
        if (c.WorldIndex < 0) return;
        // A removed collider leaves every contact silently: its object may be on its way out.
        if (c.TriggerIndex >= 0) SwapRemove(_triggers, c, c.TriggerIndex, static (x, i) => x.TriggerIndex = i);
        for (var i = 0; i < _triggers.Count; i++) _triggers[i].Contacts.Remove(c);
        c.Contacts.Clear();
        _sorted.Remove(c);
        _byLayer.Remove(c);
        SwapRemove(_colliders, c, c.WorldIndex, static (x, i) => x.WorldIndex = i);
    }

    private static void SwapRemove<T>(List<T> list, T item, int index, Action<T, int> setIndex) where T : class
    {
        if (index < 0 || index >= list.Count || list[index] != item) return;
        var last = list.Count - 1;
        if (index != last)
        {
            list[index] = list[last];
            setIndex(list[index], index);
        }
        list.RemoveAt(last);
        setIndex(item, -1);
    }

    private void UpdateTriggers()
    {
        if (_triggers.Count == 0) return;
        // Sweep along the lane: sort by the left edge (nearly sorted from the last step), then each trigger
        // looks only at colliders whose left edge lies within one widest collider of its own.
        var widest = 0f;
        for (var i = 0; i < _sorted.Count; i++)
        {
            var b = _sorted[i].ComputeBounds();
            _sorted[i].Bounds = b;
            widest = MathF.Max(widest, b.OuterMaxX - b.OuterMinX);
        }
        InsertionSort(_sorted);
        for (var t = 0; t < _triggers.Count; t++)
        {
            var trigger = _triggers[t];
            _scratch.Clear();
            var tb = trigger.Bounds;
            for (var i = FirstAtOrAfter(tb.OuterMinX - widest); i < _sorted.Count; i++)
            {
                var o = _sorted[i];
                if (o.Bounds.OuterMinX > tb.OuterMaxX) break;
                if (o == trigger || o.Bounds.OuterMaxX < tb.OuterMinX) continue;
                if (o.SceneObject == trigger.SceneObject || GetIgnoreLayerCollision(trigger.Layer, o.Layer)) continue;
                if (tb.Overlaps(o.Bounds)) _scratch.Add(o);
            }
            Diff(trigger.Contacts, _scratch);
            trigger.Contacts.Clear();
            trigger.Contacts.AddRange(_scratch);
            for (var i = 0; i < _exited.Count; i++) Notify(trigger, _exited[i], enter: false);
            for (var i = 0; i < _entered.Count; i++) Notify(trigger, _entered[i], enter: true);
        }
    }

    private int FirstAtOrAfter(float minX)
    {
        int lo = 0, hi = _sorted.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) >> 1;
            if (_sorted[mid].Bounds.OuterMinX < minX) lo = mid + 1; else hi = mid;
        }
        return lo;
    }

    // Marks instead of searches keep a crowded trigger linear in its contacts.
    private void Diff(List<Collider> before, List<Collider> now)
    {
        _entered.Clear();
        _exited.Clear();
        var wasMark = ++_mark;
        for (var i = 0; i < before.Count; i++) before[i].Mark = wasMark;
        for (var i = 0; i < now.Count; i++)
            if (now[i].Mark != wasMark) _entered.Add(now[i]);
        var nowMark = ++_mark;
        for (var i = 0; i < now.Count; i++) now[i].Mark = nowMark;
        for (var i = 0; i < before.Count; i++)
            if (before[i].Mark != nowMark) _exited.Add(before[i]);
    }

    private static void Notify(Collider trigger, Collider other, bool enter)
    {
        NotifyObject(trigger.SceneObject, other, enter);
        // A trigger meeting a trigger: the other one tells its own object in its own pass.
        if (!other.IsTrigger && other.IsAlive) NotifyObject(other.SceneObject, trigger, enter);
    }

    private static void NotifyObject(SceneObject o, Collider other, bool enter)
    {
        if (!o.IsAlive) return;
        var comps = o.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not ITriggerHandler h || !comps[i].IsActiveAndEnabled) continue;
            if (enter) h.OnTriggerEnter(other); else h.OnTriggerExit(other);
        }
    }

    private static void InsertionSort(List<Collider> list)
    {
        for (var i = 1; i < list.Count; i++)
        {
            var item = list[i];
            var key = item.Bounds.OuterMinX;
            var j = i - 1;
            while (j >= 0 && list[j].Bounds.OuterMinX > key)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }
}
