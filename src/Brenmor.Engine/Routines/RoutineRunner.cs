using System.Collections;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Time;

namespace Brenmor.Engine.Routines;

/// <summary>Advances every routine once a frame, after Update, and the end-of-frame ones after drawing.</summary>
public sealed class RoutineRunner
{
    // Waits are given in float seconds: 0.1f is a hair above 0.1, and without this slack a 0.1 s wait
    // at 50 frames a second would take six frames instead of five.
    private const double TimeSlack = 1e-5;

    private readonly List<Routine> _running = new();
    private readonly GameTime _time;
    private readonly EngineLoop _loop;

    internal RoutineRunner(GameTime time, EngineLoop loop)
    {
        _time = time;
        _loop = loop;
    }

    public int Count => _running.Count;

    internal Routine Start(Component owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        _running.Add(r);
        Step(r);
        return r;
    }

    internal void Stop(Routine r)
    {
        r.IsDone = true;
        r.Stack.Clear();
    }

    internal void StopOwnedBy(Component c)
    {
        foreach (var r in _running)
            if (r.Owner == c) Stop(r);
    }

    internal void StopOwnedBy(SceneObject o)
    {
        foreach (var r in _running)
            if (!r.IsDone && r.Owner.SceneObject == o) Stop(r);
    }

    internal void RunFrame() => Run(endOfFrame: false);
    internal void RunEndOfFrame() => Run(endOfFrame: true);

    private void Run(bool endOfFrame)
    {
        // Routines started during this pass wait for the next one; they already took their first step.
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _running[i];
            if (r.IsDone) continue;
            if ((r.Wait == WaitKind.EndOfFrame) != endOfFrame) continue;
            // A wait set during this frame (a routine started in Update) is first checked next frame.
            if (!endOfFrame && r.WaitFrame == _time.FrameCount) continue;
            if (IsReady(r)) Step(r);
        }
        _running.RemoveAll(static r => r.IsDone);
    }

    private bool IsReady(Routine r) => r.Wait switch
    {
        WaitKind.NextFrame or WaitKind.EndOfFrame => true,
        WaitKind.GameSeconds => _time.Time + TimeSlack >= r.WaitUntilTime,
        WaitKind.RealSeconds => _time.RealtimeSinceStartup + TimeSlack >= r.WaitUntilTime,
        WaitKind.Until => r.WaitCondition!(),
        WaitKind.While => !r.WaitCondition!(),
        WaitKind.Routine => r.WaitRoutine!.IsDone,
        _ => true,
    };

    // A step that throws ends its routine alone; the frame, and every other routine, goes on.
    private void Step(Routine r)
    {
        try
        {
            StepUnguarded(r);
        }
        catch (Exception e)
        {
            Stop(r);
            var owner = r.Owner.GetType().Name;
            _loop.ReportFault($"Routine of {owner}", e, $"A routine of {owner} on '{r.Owner.SceneObject.Name}'");
        }
    }

    private void StepUnguarded(Routine r)
    {
        while (r.Stack.Count > 0 && !r.IsDone)
        {
            var top = r.Stack.Peek();
            if (!top.MoveNext())
            {
                // Its last step may have switched its own object off, which stopped it and emptied the stack.
                if (r.IsDone) return;
                r.Stack.Pop();
                continue;
            }
            if (r.IsDone) return;
            r.WaitFrame = _time.FrameCount;
            switch (top.Current)
            {
                case null:
                    r.Wait = WaitKind.NextFrame;
                    return;
                case WaitForSeconds w:
                    r.Wait = WaitKind.GameSeconds;
                    r.WaitUntilTime = _time.Time + w.Seconds;
                    return;
                case WaitForSecondsRealtime w:
                    r.Wait = WaitKind.RealSeconds;
                    r.WaitUntilTime = _time.RealtimeSinceStartup + w.Seconds;
                    return;
                case WaitForEndOfFrame:
                    r.Wait = WaitKind.EndOfFrame;
                    return;
                case WaitUntil u:
                    if (u.Condition()) continue;
                    r.Wait = WaitKind.Until;
                    r.WaitCondition = u.Condition;
                    return;
                case WaitWhile w:
                    if (!w.Condition()) continue;
                    r.Wait = WaitKind.While;
                    r.WaitCondition = w.Condition;
                    return;
                case Routine other:
                    if (other.IsDone) continue;
                    r.Wait = WaitKind.Routine;
                    r.WaitRoutine = other;
                    return;
                case IEnumerator nested:
                    r.Stack.Push(nested);
                    continue;
                default:
                    r.Wait = WaitKind.NextFrame;
                    return;
            }
        }
        r.IsDone = true;
    }
}
