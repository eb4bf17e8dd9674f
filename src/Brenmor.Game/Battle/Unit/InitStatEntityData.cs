using System.Numerics;

namespace Brenmor.Unit;

/// <summary>The spawn record of a fighter; damage already carries every boost and multiplier.</summary>
public struct InitStatEntityData
{
    /// <summary>The walk speed every mode writes into the records of its units and of the hero.</summary>
    public const float FighterWalkSpeed = 0.8f;

    public float WalkSpeed;
    public Vector3 Scale;
    public float InitiationHealthPoint;
    public float AttackDamage;
    /// <summary>Attacks per second.</summary>
    public float AttackSpeed;
    public float AttackRange;
    public float SkillCooldown;
    public TypeEntity TypeEntity;
    public UnitOrder UnitOrder;
    public Vector4 ColorEntity;
}
