namespace Brenmor;

/// <summary>The five active skills; the value indexes the skill configuration.</summary>
public enum ActiveSkill
{
    Meteorite = 0,
    Freeze = 1,
    Stronger = 2,
    SpeedUp = 3,
    GodShield = 4,
}
