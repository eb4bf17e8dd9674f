namespace Brenmor.Engine.Animation;

/// <summary>Code bound to a state of one animator: told when the animator enters and when it leaves that state.</summary>
public abstract class AnimatorStateHook
{
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo state) { }
    public virtual void OnStateExit(Animator animator, AnimatorStateInfo state) { }
}
