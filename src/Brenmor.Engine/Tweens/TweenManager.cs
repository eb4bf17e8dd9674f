using Brenmor.Engine.Scenes;

namespace Brenmor.Engine.Tweens;

/// <summary>
/// Runs a loop's tweens in its tween phase, each in game or real time. A tween whose target object has been
/// destroyed is dropped without a word, so a recycled object's tweens never write to it.
/// </summary>
public sealed class TweenManager
{
    private readonly List<Tween?> _tweens = new();
    private readonly EngineLoop _loop;
    private bool _running;

    private TweenManager(EngineLoop loop)
    {
        _loop = loop;
        loop.AddSystem(FramePhase.Tweens, Run);
    }

    public static TweenManager Of(EngineLoop loop) => loop.Services.GetOrAdd(static l => new TweenManager(l));

    public int ActiveCount
    {
        get
        {
            var n = 0;
            foreach (var t in _tweens)
                if (t is { IsActive: true }) n++;
            return n;
        }
    }

    public T Add<T>(T tween) where T : Tween
    {
        if (tween.Parent is not null) throw new InvalidOperationException("A tween in a sequence runs with its sequence.");
        if (tween.Manager is not null) return tween;
        tween.Manager = this;
        _tweens.Add(tween);
        return tween;
    }

    internal void Detach(Tween tween)
    {
        var i = _tweens.IndexOf(tween);
        if (i >= 0) _tweens[i] = null;
        tween.Manager = null;
    }

    /// <summary>Stops every tween on a target; with <paramref name="complete"/> each first jumps to its end. Answers how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        var n = 0;
        // Completing may start new tweens on the same target; those live on.
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (t is null || !t.IsActive || !ReferenceEquals(t.Target, target)) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    public bool IsTweening(object target)
    {
        foreach (var t in _tweens)
            if (t is { IsActive: true } && ReferenceEquals(t.Target, target)) return true;
        return false;
    }

    private void Run()
    {
        if (_running) return;
        _running = true;
        try
        {
            var time = _loop.Time;
            var count = _tweens.Count;
            for (var i = 0; i < count; i++)
            {
                var t = _tweens[i];
                if (t is null) continue;
                if (!t.IsActive || TargetGone(t.Target))
                {
                    if (t.IsActive) t.Kill();
                    continue;
                }
                try
                {
                    t.Update(t.IsRealTime ? time.UnscaledDeltaTime : time.FrameDeltaTime);
                }
                catch (Exception e)
                {
                    // A callback that throws (a button's handler runs from its press tween) drops that tween alone.
                    t.Drop();
                    var target = t.Target?.GetType().Name ?? "nothing";
                    _loop.ReportFault($"Tween on {target}", e, $"A {t.GetType().Name} on {target}");
                }
            }
            Compact();
        }
        finally
        {
            _running = false;
        }
    }

    private void Compact()
    {
        var w = 0;
        for (var r = 0; r < _tweens.Count; r++)
        {
            var t = _tweens[r];
            if (t is null || !t.IsActive)
            {
                if (t is not null) t.Manager = null;
                continue;
            }
            _tweens[w++] = t;
        }
        if (w < _tweens.Count) _tweens.RemoveRange(w, _tweens.Count - w);
    }

    private static bool TargetGone(object? target) => target switch
    {
        Transform tr => !tr.SceneObject.IsAlive,
        Component c => !c.IsAlive,
        SceneObject o => !o.IsAlive,
        _ => false,
    };
}
