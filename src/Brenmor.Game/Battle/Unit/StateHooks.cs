/*
 * Turns the end of an animator state into a call on the CallbackAnimation beside the animator. The
 * base class looks the relay up on each exit and passes it to OnExit, where each subclass picks
 * one relay method.
 */
using Brenmor.Engine.Animation;

namespace Brenmor.Unit;

/// <summary>Base of the state-exit hooks: finds the relay on the animator's object.</summary>
public abstract class CallbackStateHook : AnimatorStateHook
{
    public override void OnStateExit(Animator animator, AnimatorStateInfo state)
    {
        var relay = animator.GetComponent<CallbackAnimation>();
        // An animator without a relay is skipped, so its exits do nothing.
        if (relay is not null) OnExit(relay);
    }

    protected abstract void OnExit(CallbackAnimation relay);
}

public sealed class OnAttackBehaviour : CallbackStateHook
{
    protected override void OnExit(CallbackAnimation relay) => relay.OnAttackEnd();
}

public sealed class OnSkillBehaviour : CallbackStateHook
{
    protected override void OnExit(CallbackAnimation relay) => relay.OnSkillEnd();
}

public sealed class OnAppearBehaviour : CallbackStateHook
{
    protected override void OnExit(CallbackAnimation relay) => relay.OnAppearEnd();
}

public sealed class OnDeadBehaviour : CallbackStateHook
{
    protected override void OnExit(CallbackAnimation relay) => relay.OnDead();
}
