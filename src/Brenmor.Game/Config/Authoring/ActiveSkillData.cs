namespace Brenmor;

/// <summary>A skill's values by level, from a table play does not read.</summary>
public sealed record ActiveSkillData(ActiveSkill SkillId, IReadOnlyList<float> Values);
