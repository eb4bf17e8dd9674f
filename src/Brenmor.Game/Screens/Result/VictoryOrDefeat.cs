namespace Brenmor;

public enum VictoryOrDefeat
{
    Victory = 0,
    Defeat = 1,
}
