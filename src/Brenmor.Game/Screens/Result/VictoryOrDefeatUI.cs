namespace Brenmor;

public enum VictoryOrDefeatUI
{
    Victory = 0,
    Defeat = 1,
}
