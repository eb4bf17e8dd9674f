namespace Brenmor.Desktop.Battle;

public enum ProjectileKind
{
    Arrow,
    Bullet,
    Stone,
    EnergyBolt,
    CannonBall,
    /// <summary>A burning rock of the meteor skill, its flames streaming back along its fall.</summary>
    Meteor,
}
