using Brenmor.Engine.Scenes;

namespace Brenmor;

/// <summary>
/// Stand-in for the runtime services until that work lands: only the developer damage factors the
/// balancing formulas read. Without an instance every factor is 1.
/// </summary>
public sealed class Cheating : Component
{
    private static Cheating? _instance;
    private float _damageOwnEntityOne = 1f;
    private float _damageOwnEntityTwo = 1f;
    private float _damageOwnEntityThree = 1f;
    private float _damageEnemyEntityOne = 1f;
    private float _damageEnemyEntityTwo = 1f;
    private float _damageEnemyEntityThree = 1f;

    public static float GetDamageModifyOwn(UnitOrder unitOrder) =>
        _instance is { } c ? BySize(unitOrder, c._damageOwnEntityOne, c._damageOwnEntityTwo, c._damageOwnEntityThree) : 1f;

    public static float GetDamageModifyEnemy(UnitOrder unitOrder) =>
        _instance is { } c ? BySize(unitOrder, c._damageEnemyEntityOne, c._damageEnemyEntityTwo, c._damageEnemyEntityThree) : 1f;

    private static float BySize(UnitOrder order, float small, float medium, float large) => order switch
    {
        UnitOrder.Large => large,
        UnitOrder.Medium => medium,
        _ => small,
    };

    protected override void OnEnable() => _instance = this;

    protected override void OnDisable()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }
}
