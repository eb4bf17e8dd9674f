/*
 * Options that steer ButtonAnimation, whose fields left unset start at the zero member, such as
 * Button, None or Idle.
 */
namespace Brenmor.Screens.Controls;

public enum ButtonType
{
    Static = 0,
    Animation = 1,
}

public enum TypeVisualAbleUpgrade
{
    Button = 0,
    Icon = 1,
    Both = 2,
}

public enum TypeButtonRewardByAds
{
    None = 0,
    RewardAds = 1,
}

public enum RewardByAds
{
    None = 0,
    Coin = 1,
    Gem = 2,
    Food = 3,
    BoostSpeed = 4,
}

public enum StatusButtonAnimation
{
    Idle = 0,
    OnClick = 1,
}
