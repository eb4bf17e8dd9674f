/*
 * Same two values as VictoryOrDefeat, but a separate type that needs a cast.
 */
namespace Brenmor.Screens.Result;

public enum VictoryOrDefeatUI
{
    Victory = 0,
    Defeat = 1,
}
