namespace Brenmor.Desktop.Battle;

public enum EffectKind
{
    HitSpark,
    Dust,
    Explosion,
    Heal,
    Buff,
    /// <summary>The world boss's blow: a bright arc about its upper body.</summary>
    Swipe,
    /// <summary>A boss's area blow: a ring running out along the ground.</summary>
    Shockwave,
    /// <summary>The dark smoke a boss rises from.</summary>
    Summon,
}
