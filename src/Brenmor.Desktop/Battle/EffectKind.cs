namespace Brenmor.Desktop.Battle;

public enum EffectKind
{
    HitSpark,
    Dust,
    Explosion,
    Heal,
    Buff,
}
