namespace Brenmor;

/// <summary>Food points produced in battle; the target is a hundred seconds of the campaign's production rate.</summary>
public sealed class QuestProduceFood : Mission
{
    public override void Init(MissionManager missionManager, DataManager dataManager)
    {
        base.Init(missionManager, dataManager);
        TakeOver(Manager.Signals.EventOnProduceFood, OnProduceFood);
        SetTarget(Target((int)dataManager.GetLevelFoodProduction(DataType.Default)));
        RaiseName(NameMission);
    }

    /// <summary>In single precision, as the rate is: at level 0 the rate 0.2 gives 20, where doubles would round 20.0000003 up to 21.</summary>
    public static float Target(int level) => MathF.Ceiling(Balancing.FoodProduction(level) * 100f);

    private void OnProduceFood()
    {
        if (Advance(Data.GetProgressMission() + 1)) Manager.Signals.EventOnProduceFood.RemoveListener(OnProduceFood);
    }
}
