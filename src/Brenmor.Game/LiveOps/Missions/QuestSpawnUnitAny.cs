namespace Brenmor;

/// <summary>Own units called into battle, any slot, to the authored target.</summary>
public sealed class QuestSpawnUnitAny : Mission
{
    public override void Init(MissionManager missionManager, DataManager dataManager)
    {
        base.Init(missionManager, dataManager);
        TakeOver(Manager.Signals.EventOnSpawnUnit, OnSpawnUnit);
        RaiseName(NameMission);
    }

    private void OnSpawnUnit(UnitOrder order)
    {
        if (Advance(Data.GetProgressMission() + 1)) Manager.Signals.EventOnSpawnUnit.RemoveListener(OnSpawnUnit);
    }
}
