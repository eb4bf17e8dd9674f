namespace Brenmor.Engine.Animation;

/// <summary>
/// A move from one state (or from any state, with <see cref="From"/> null) to another, taken when every condition
/// holds and, with <see cref="HasExitTime"/>, once the state has played to <see cref="ExitTime"/> (a share of its
/// clip: 1 = the end). Transitions from any state are tried first, then the state's own, in authored order.
/// </summary>
public sealed record AnimatorTransition(string? From, string To, IReadOnlyList<AnimatorCondition> Conditions,
    bool HasExitTime = false, float ExitTime = 1f, bool CanTransitionToSelf = false);
