using System.Globalization;

namespace Brenmor.Gacha;

/// <summary>The figure a skill's effect text shows at a level (0-based).</summary>
public static class SkillEffect
{
    public static float GetEffectValue(int idSkill, int level) => (ActiveSkill)idSkill switch
    {
        ActiveSkill.Meteorite => 0.04f * (level + 1) + 1.3f,
        ActiveSkill.Freeze => 0.5f * (level + 1),
        ActiveSkill.Stronger => 0.08f * (level + 1) + 1.5f,
        ActiveSkill.SpeedUp => 0.01f * (level + 1) + 1.1f,
        ActiveSkill.GodShield => 0.1f * (level + 1) + 0.5f,
        _ => 0f,
    };

    /// <summary>
    /// The figure as the popup prints it: at most two decimals, so single-precision noise (1.3399999) reads 1.34.
    /// </summary>
    public static string GetEffectText(int idSkill, int level) =>
        GetEffectValue(idSkill, level).ToString("0.##", CultureInfo.InvariantCulture);
}
