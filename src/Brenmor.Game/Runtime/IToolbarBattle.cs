namespace Brenmor;

/// <summary>
/// What the runtime services need of the battle toolbar: a replayed step goes through it exactly as a tap
/// would, and the console sets its food speed through it.
/// </summary>
public interface IToolbarBattle
{
    /// <summary>Calls a unit of that order if the food pays for it; false, and nothing spent, otherwise.</summary>
    bool CallEntity(UnitOrder type);

    /// <summary>Asks for the battle's extra food; false when it was already taken in this battle.</summary>
    bool WatchAdsGetFood();

    /// <summary>Sets the factor that speeds up food production (1 at every battle begin).</summary>
    void UpdateFoodProductionDurationPower(float power);
}
