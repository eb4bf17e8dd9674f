/*
 * Passes a model's animation moments on to the fighter in _entity, and does nothing while none is
 * set. Clip events arrive by name through OnAnimationEvent; the end-of-state methods and OnDead
 * have no name there and must be called directly.
 */
using Brenmor.Engine.Animation;
using Brenmor.Engine.Scenes;

namespace Brenmor.Unit;

/// <summary>Turns the model's clip events and state-exit hooks into calls on its fighter.</summary>
public sealed class CallbackAnimation : Component, IAnimationEventReceiver
{
    public const string EventAttack = "OnAttack";
    public const string EventAttackVisualEffect = "OnAttackVisualEffect";
    public const string EventSkill = "OnSkill";

    public Entity? _entity;

    public void OnAnimationEvent(string eventName)
    {
        // An unknown name is dropped silently, so clip names must match the constants exactly.
        switch (eventName)
        {
            case EventAttack: OnAttack(); break;
            case EventAttackVisualEffect: OnAttackVisualEffect(); break;
            case EventSkill: OnSkill(); break;
        }
    }

    public void OnAttack() => _entity?.OnAttack();
    public void OnAttackVisualEffect() => _entity?.OnAttackVisualEffect();
    public void OnAttackEnd() => _entity?.OnAttackEnd();
    public void OnSkill() => _entity?.OnSkill();
    public void OnSkillEnd() => _entity?.OnSkillEnd();
    public void OnAppearEnd() => _entity?.OnAppearEnd();
    public void OnDead() => _entity?.OnDead();
}
