namespace Brenmor.Cheat;

/// <summary>Where a quick command stands: its first presets are shown, or one, two or three values are chosen.</summary>
public enum CommandParamType
{
    Command = 0,
    ParamOne = 1,
    ParamTwo = 2,
    ParamThree = 3,
}
