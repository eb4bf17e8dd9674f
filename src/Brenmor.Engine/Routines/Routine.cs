using System.Collections;
using Brenmor.Engine.Scenes;

namespace Brenmor.Engine.Routines;

/// <summary>A running delayed routine; yield it from another routine to wait for it to end.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Stack = new();

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Push(body);
    }

    public Component Owner { get; }
    public bool IsDone { get; internal set; }

    internal WaitKind Wait;
    internal double WaitUntilTime;
    /// <summary>The frame in which the current wait began; only end-of-frame waits may end in it.</summary>
    internal long WaitFrame;
    internal Func<bool>? WaitCondition;
    internal Routine? WaitRoutine;
}

internal enum WaitKind
{
    NextFrame,
    GameSeconds,
    RealSeconds,
    EndOfFrame,
    Until,
    While,
    Routine,
}
