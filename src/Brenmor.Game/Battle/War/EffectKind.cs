namespace Brenmor;

/// <summary>
/// What an effect shows: the content gives each one-shot effect template one, and each unit-buff skill names the one
/// its copies show while they ride along with their units.
/// </summary>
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
    /// <summary>Frost over an enemy held by the freeze skill.</summary>
    Freeze = 8,
    /// <summary>The god-shield skill's bubble round an own unit.</summary>
    GodShield = 9,
    /// <summary>Wind streaming past an own unit of the speed-up skill.</summary>
    SpeedUp = 10,
    /// <summary>A red blaze round an own unit of the stronger skill.</summary>
    Stronger = 11,
}
