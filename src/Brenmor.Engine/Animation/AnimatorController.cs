/*
 * Validates and indexes an animator's authored definition once, so that later lookups work by
 * array index and need no checks of their own. The constructor copies its inputs, builds the name
 * and hash indexes, then uses those same indexes to test the default state, the transitions and
 * the speed parameters. Any mismatch throws, so no controller with a dangling name is ever handed
 * out. The internal members then serve states, parameters and transitions grouped by source state.
 */
using Brenmor.Engine.Assets;

namespace Brenmor.Engine.Animation;

/// <summary>
/// The shared shape of an animator: parameters, states, transitions and the state it starts in. Checked when
/// made, so a typo in content fails at load, not in the middle of a battle.
/// </summary>
public sealed class AnimatorController : DataAsset
{
    private readonly Dictionary<string, int> _stateIndex = new();
    /// <summary>
    /// Maps a parameter name's hash to its position in _parameters, the same kind of hash that
    /// AnimatorCondition stores.
    /// </summary>
    private readonly Dictionary<int, int> _parameterByHash = new();
    private readonly AnimatorState[] _states;
    private readonly AnimatorParameter[] _parameters;
    private readonly AnimatorTransition[] _anyTransitions;
    /// <summary>
    /// Runs parallel to _states: slot i holds the transitions that leave state i, and is an empty
    /// array when there are none.
    /// </summary>
    private readonly AnimatorTransition[][] _stateTransitions;

    public AnimatorController(string name, IEnumerable<AnimatorParameter> parameters, IEnumerable<AnimatorState> states,
        IEnumerable<AnimatorTransition> transitions, string defaultState)
    {
        AssetName = name;
        _parameters = parameters.ToArray();
        _states = states.ToArray();
        if (_states.Length == 0) throw new ArgumentException($"Controller '{name}' has no states.", nameof(states));
        for (var i = 0; i < _parameters.Length; i++)
            if (!_parameterByHash.TryAdd(Animator.StringToHash(_parameters[i].Name), i))
                throw new ArgumentException($"Controller '{name}' names parameter '{_parameters[i].Name}' twice.", nameof(parameters));
        for (var i = 0; i < _states.Length; i++)
            if (!_stateIndex.TryAdd(_states[i].Name, i))
                throw new ArgumentException($"Controller '{name}' names state '{_states[i].Name}' twice.", nameof(states));
        DefaultState = StateIndex(defaultState) >= 0
            ? defaultState
            : throw new ArgumentException($"Controller '{name}' starts in unknown state '{defaultState}'.", nameof(defaultState));

        // Check resolves names through both dictionaries, so this must come after they are filled.
        var all = transitions.ToArray();
        foreach (var t in all) Check(name, t);
        _anyTransitions = all.Where(t => t.From is null).ToArray();
        // Filtering keeps the authored order within each state, which is the order in which
        // transitions are tried.
        _stateTransitions = _states.Select(s => all.Where(t => t.From == s.Name).ToArray()).ToArray();
        // An unknown parameter gives a null type, which also differs from Float, so this one test
        // rejects missing and wrongly typed parameters alike.
        foreach (var s in _states)
            if (s.SpeedParameter is { } p && ParameterType(p) != AnimatorParameterType.Float)
                throw new ArgumentException($"State '{s.Name}' of '{name}' takes its speed from '{p}', which is no float parameter.");
    }

    public string DefaultState { get; }
    public IReadOnlyList<AnimatorState> States => _states;
    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;

    /// <summary>
    /// Gives -1 for an unknown name; State and TransitionsFrom do no such mapping and throw on that
    /// index.
    /// </summary>
    public int StateIndex(string name) => _stateIndex.TryGetValue(name, out var i) ? i : -1;

    internal AnimatorState State(int index) => _states[index];
    internal AnimatorTransition[] AnyTransitions => _anyTransitions;
    internal AnimatorTransition[] TransitionsFrom(int state) => _stateTransitions[state];
    internal int ParameterIndex(int hash) => _parameterByHash.TryGetValue(hash, out var i) ? i : -1;
    internal int ParameterIndex(string name) => ParameterIndex(Animator.StringToHash(name));

    private AnimatorParameterType? ParameterType(string name)
    {
        var i = ParameterIndex(name);
        return i < 0 ? null : _parameters[i].Type;
    }

    private void Check(string name, AnimatorTransition t)
    {
        if (t.From is { } from && StateIndex(from) < 0)
            throw new ArgumentException($"A transition of '{name}' leaves unknown state '{from}'.");
        if (StateIndex(t.To) < 0) throw new ArgumentException($"A transition of '{name}' enters unknown state '{t.To}'.");
        // Written as a negated comparison so that NaN is rejected along with negative values.
        if (!(t.ExitTime >= 0f)) throw new ArgumentException($"A transition of '{name}' to '{t.To}' has a negative exit time.");
        foreach (var c in t.Conditions)
        {
            var type = ParameterType(c.Parameter)
                ?? throw new ArgumentException($"A transition of '{name}' to '{t.To}' tests unknown parameter '{c.Parameter}'.");
            // Bools and triggers take only If and IfNot, floats only Greater and Less, and the
            // remaining types anything but If and IfNot. A Bool tested with Greater therefore
            // throws.
            var fits = type switch
            {
                AnimatorParameterType.Bool or AnimatorParameterType.Trigger => c.Mode is AnimatorConditionMode.If or AnimatorConditionMode.IfNot,
                AnimatorParameterType.Float => c.Mode is AnimatorConditionMode.Greater or AnimatorConditionMode.Less,
                _ => c.Mode is not (AnimatorConditionMode.If or AnimatorConditionMode.IfNot),
            };
            if (!fits) throw new ArgumentException($"Transition to '{t.To}' of '{name}' cannot test {type} '{c.Parameter}' with {c.Mode}.");
        }
    }
}
