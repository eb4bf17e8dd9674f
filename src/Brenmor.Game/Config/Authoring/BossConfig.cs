using Brenmor.Engine.Assets;

namespace Brenmor.DataConfigGame;

/// <summary>A boss described as a sequence of attacks; the bosses in play have their own behaviour instead.</summary>
public sealed class BossConfig : DataAsset
{
    public string BossName { get; init; } = "";
    public IReadOnlyList<int> AttackSequence { get; init; } = [];
    public IReadOnlyList<AttackContainer> Attacks { get; init; } = [];
    public float Damage { get; init; } = 2f;
    public float Hp { get; init; } = 10f;
    public float AttackRange { get; init; } = 1f;
    public EntityTemplate? UnitTemplate { get; init; }
}
