namespace Brenmor;

/// <summary>
/// Upgrades bought, to the authored target. Only the tutorial's upgrade raises the signal today, so the
/// content refuses this kind in the daily chain until every paid upgrade does.
/// </summary>
public sealed class PerformAnUpgrade : Mission
{
    public override void Init(MissionManager missionManager, DataManager dataManager)
    {
        base.Init(missionManager, dataManager);
        TakeOver(Manager.Signals.EventOnPerformAnUpgrade, OnPerformAnUpgrade);
        RaiseName(NameMission);
    }

    private void OnPerformAnUpgrade()
    {
        if (Advance(Data.GetProgressMission() + 1)) Manager.Signals.EventOnPerformAnUpgrade.RemoveListener(OnPerformAnUpgrade);
    }
}
