namespace Brenmor;

/// <summary>
/// Own units of one slot called into battle, to the authored target. Its name carries the unit's name in
/// the current campaign age, so it is told again when the age changes.
/// </summary>
public sealed class QuestSpawnUnitSpecific : Mission
{
    public UnitOrder UnitType;
    public int _cacheCurrentAge;

    public override void Init(MissionManager missionManager, DataManager dataManager)
    {
        base.Init(missionManager, dataManager);
        TakeOver(Manager.Signals.EventOnSpawnUnit, OnSpawnUnit);
        TellName();
    }

    public override void OnUpdate()
    {
        if (Data.GetCurrentAge(DataType.Default) != _cacheCurrentAge) TellName();
    }

    private void TellName()
    {
        _cacheCurrentAge = Data.GetCurrentAge(DataType.Default);
        RaiseName(NameMission + " " + Manager.UnitName(Data.GetCurrentTimeline(), _cacheCurrentAge, UnitType));
    }

    private void OnSpawnUnit(UnitOrder order)
    {
        if (order != UnitType) return;
        if (Advance(Data.GetProgressMission() + 1)) Manager.Signals.EventOnSpawnUnit.RemoveListener(OnSpawnUnit);
    }
}
