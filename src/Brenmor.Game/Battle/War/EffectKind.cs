namespace Brenmor;

/// <summary>What a one-shot effect shows; the content gives each effect template one.</summary>
public enum EffectKind
{
    HitSpark = 0,
    Dust = 1,
    Explosion = 2,
    Heal = 3,
    Buff = 4,
    /// <summary>The world boss's blow: a bright arc about its upper body.</summary>
    Swipe = 5,
    /// <summary>A boss's area blow: a ring running out along the ground.</summary>
    Shockwave = 6,
    /// <summary>The dark smoke a boss rises from.</summary>
    Summon = 7,
}
