/*
 * Counts kill signals towards a target that grows with the campaign age, and stops listening once
 * Advance returns true.
 */
namespace Brenmor;

/// <summary>Enemies killed, of one slot or any; the target is 3 × campaign age + 5.</summary>
public sealed class QuestKillUnit : Mission
{
    public int _killedUnit = DataConfigGame.MissionDefinition.AnyUnit;

    public override void Init(MissionManager missionManager, DataManager dataManager)
    {
        base.Init(missionManager, dataManager);
        TakeOver(Manager.Signals.EventOnKillUnit, OnKillUnit);
        SetTarget(Target(dataManager.GetCurrentAge(DataType.Default)));
        RaiseName(NameMission);
    }

    /// <summary>
    /// Age 0 gives 5 kills and age 4 gives 3 * 4 + 5 = 17.
    /// </summary>
    public static float Target(int age) => 3 * age + 5;

    private void OnKillUnit(UnitOrder order)
    {
        // A kill of another slot leaves the progress untouched.
        if (_killedUnit != DataConfigGame.MissionDefinition.AnyUnit && _killedUnit != (int)order) return;
        if (Advance(Data.GetProgressMission() + 1)) Manager.Signals.EventOnKillUnit.RemoveListener(OnKillUnit);
    }
}
