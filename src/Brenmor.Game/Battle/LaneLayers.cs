namespace Brenmor;

/// <summary>The physics layers of the lane, by what lives on them; each side has its own.</summary>
public static class LaneLayers
{
    /// <summary>What an enemy-side fighter's short forward ray looks for.</summary>
    public const int EnemyForwardRay = 6;
    /// <summary>What an own fighter's short forward ray looks for.</summary>
    public const int OwnForwardRay = 7;
    public const int OwnUnit = 8;
    public const int EnemyUnit = 9;
    public const int Ground = 11;
    public const int OwnPushBlocker = 13;
    public const int EnemyPushBlocker = 14;
    public const int OwnArcher = 17;
    public const int EnemyArcher = 18;

    public static int Unit(bool own) => own ? OwnUnit : EnemyUnit;
    public static int Archer(bool own) => own ? OwnArcher : EnemyArcher;
    public static int PushBlocker(bool own) => own ? OwnPushBlocker : EnemyPushBlocker;
    public static int ForwardRay(bool own) => own ? OwnForwardRay : EnemyForwardRay;
}
