namespace Brenmor;

/// <summary>Coins collected in battle; the target is 12 × 8^(campaign age + 1).</summary>
public sealed class CollectCoin : Mission
{
    public override void Init(MissionManager missionManager, DataManager dataManager)
    {
        base.Init(missionManager, dataManager);
        TakeOver(Manager.Signals.EventOnEarnCoin, OnEarnCoin);
        SetTarget(Target(dataManager.GetCurrentAge(DataType.Default)));
        RaiseName(NameMission);
    }

    /// <summary>Whole coins count: a drop's fraction is dropped at the next drop.</summary>
    public override float ProgressQuest => MathF.Floor(Data.GetProgressMission());

    public static float Target(int age) => 12f * MathF.Pow(8f, age + 1);

    private void OnEarnCoin(float coins)
    {
        if (Advance(MathF.Floor(Data.GetProgressMission()) + coins)) Manager.Signals.EventOnEarnCoin.RemoveListener(OnEarnCoin);
    }
}
