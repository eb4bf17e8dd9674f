/*
 * Two-way battle outcome; Victory is 0, so a default value reads as victory.
 */
namespace Brenmor.Screens.Result;

public enum VictoryOrDefeat
{
    Victory = 0,
    Defeat = 1,
}
