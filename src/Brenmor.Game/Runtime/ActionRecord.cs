namespace Brenmor;

/// <summary>A player action a battle record keeps: the three unit calls and the extra-food advert.</summary>
public enum ActionRecord
{
    GetUnitOne = 0,
    GetUnitTwo = 1,
    GetUnitThree = 2,
    UseAdsGetFood = 3,
    /// <summary>Known to the replay, which skips it; nothing records it.</summary>
    UseAdsGetBoostSpeedGame = 4,
}
