namespace Brenmor.DataConfigGame;

/// <summary>The hero stat named on an equipment item's main line.</summary>
public enum HeroStatBoost
{
    HealthPoint = 0,
    AttackDamage = 1,
    AttackRange = 2,
    AttackSpeed = 3,
    MoveSpeed = 4,
    CritChance = 5,
    CritDamage = 6,
    Cooldown = 7,
}
