namespace Brenmor;

/// <summary>The tutorial step statuses in memory; the tutorial manager fills them from its keys.</summary>
public sealed class DataTutorial
{
    public StatusTutorial ClickBattle;
    public StatusTutorial ClickSpawnUnit;
    public StatusTutorial ClickUpgrade;
    public StatusTutorial ClickUpgradeLevel;
    public StatusTutorial GetRewardAfterDoneBattle;
    public StatusTutorial ClickEvolve;
    public StatusTutorial PopNoticeEvolve;
    public StatusTutorial ClaimDailyQuest;
}
