namespace Brenmor.Desktop.Battle;

public enum ProjectileKind
{
    Arrow,
    Bullet,
    Stone,
    EnergyBolt,
    CannonBall,
}
