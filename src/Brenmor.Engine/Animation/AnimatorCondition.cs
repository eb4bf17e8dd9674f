namespace Brenmor.Engine.Animation;

/// <summary>One test of a transition: a parameter against a threshold (ignored for bools and triggers).</summary>
public sealed record AnimatorCondition(string Parameter, AnimatorConditionMode Mode, float Threshold = 0f)
{
    /// <summary>The parameter's id, looked up once rather than on every check.</summary>
    internal int ParameterHash { get; } = Animator.StringToHash(Parameter);
}
