/*
 * Tags a result overlay as castle, victory-or-defeat or hero, with fixed numbers.
 */
namespace Brenmor.Screens.Result;

public enum UIOverlayType
{
    Castle = 0,
    VictoryOrDefeat = 1,
    Hero = 2,
}
