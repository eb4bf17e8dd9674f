namespace Brenmor;

/// <summary>What a one-shot effect shows; the content gives each effect template one.</summary>
public enum EffectKind
{
    HitSpark = 0,
    Dust = 1,
    Explosion = 2,
    Heal = 3,
    Buff = 4,
}
