/*
 * Selects the flight routine that ArtifactEntity's GameUpdate runs for a projectile.
 */
namespace Brenmor;

public enum MoveType
{
    Curve = 0,
    Linear = 1,
    Cut = 2,
    LinearRotate = 3,
}
