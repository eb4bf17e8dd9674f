namespace Brenmor.Skills;

/// <summary>
/// A unit buff that stays on each unit for the rest of its life; the skill ends when the last unit it holds
/// dies. A cast on a side with no unit ends at once, as there is no death left to end it.
/// </summary>
public abstract class LastingUnitBuffSkill : UnitBuffSkill
{
    protected bool _allUnitKilled;

    public override void Initialize(int idSkill)
    {
        base.Initialize(idSkill);
        _allUnitKilled = _entities.Count == 0;
    }

    protected override void OnListEmptied() => _allUnitKilled = true;

    public override bool GameUpdate()
    {
        DropUnitsGone();
        return !_allUnitKilled;
    }
}
