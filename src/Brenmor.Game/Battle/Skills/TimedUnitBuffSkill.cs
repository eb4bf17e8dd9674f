namespace Brenmor.Skills;

/// <summary>A unit buff that lasts a number of game seconds set by the skill's level, then ends for everyone held.</summary>
public abstract class TimedUnitBuffSkill : UnitBuffSkill
{
    protected float _timeCount;

    /// <summary>Game seconds the buff lasts at the cast's level.</summary>
    public abstract float Duration { get; }

    public override void Initialize(int idSkill)
    {
        _timeCount = 0f;
        base.Initialize(idSkill);
    }

    public override bool GameUpdate()
    {
        DropUnitsGone();
        _timeCount += TickDelta;
        if (_timeCount < Duration) return true;
        ReleaseAll();
        return false;
    }
}
