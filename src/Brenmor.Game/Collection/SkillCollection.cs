namespace Brenmor.Gacha;

/// <summary>
/// Raising owned skills with pieces and putting them into the three skill slots. The skill popup's buttons
/// and the summon screen's slot strip call this. Nothing in play grants skills; only a save can hold them.
/// </summary>
public sealed class SkillCollection
{
    /// <summary>Slot i opens at this timeline index (0-based); the lock's label reads the next one, 1-based.</summary>
    public static readonly IReadOnlyList<int> SlotOpensAtTimeline = [0, 4, 6];

    private readonly DataManager _dataManager;
    private readonly SkillUpgradeCountGoogleConfig _skillUpgradeCount;

    public SkillCollection(DataManager dataManager, SkillUpgradeCountGoogleConfig skillUpgradeCount)
    {
        _dataManager = dataManager;
        _skillUpgradeCount = skillUpgradeCount;
    }

    public static bool IsSlotOpen(int slot, int timeline) =>
        slot >= 0 && slot < SlotOpensAtTimeline.Count && timeline >= SlotOpensAtTimeline[slot];

    /// <summary>Pieces needed to leave the skill's level (read one row later than cards); 0 at the top.</summary>
    public int GetNeed(DataSkill skill) => _skillUpgradeCount.GetUpgradeCount(skill.Level);

    public bool CanUpgrade(DataSkill skill) =>
        skill.Level >= 0 && skill.Level < SkillUpgradeCountGoogleConfig.MaxSkillLevel && skill.Piece >= GetNeed(skill);

    public float GetFill(DataSkill skill) => PieceProgress.Fill(skill.Piece, GetNeed(skill));

    /// <summary>
    /// One level up for the pieces it costs, then a save. Reaching the top level drops the surplus pieces.
    /// False, and nothing changed, when the skill cannot be upgraded.
    /// </summary>
    public bool UpgradeSkill(int idSkill)
    {
        var skill = _dataManager.GetDataSkill(idSkill);
        if (!CanUpgrade(skill)) return false;
        var need = GetNeed(skill);
        var level = skill.Level + 1;
        _dataManager.UpdateLevelSkill(idSkill, level);
        _dataManager.UpdatePieceSkill(idSkill, level == SkillUpgradeCountGoogleConfig.MaxSkillLevel ? 0 : skill.Piece - need);
        _dataManager.SaveData();
        return true;
    }

    /// <summary>Out of its slot when equipped, else in by the timeline's slot rules; saved. Answers whether it is equipped afterwards.</summary>
    public bool EquipOrUnequip(int idSkill)
    {
        var equipped = _dataManager.HasSkillEquipped(idSkill);
        if (equipped) _dataManager.UnequipSkill(idSkill);
        else _dataManager.EquipSkill(idSkill);
        _dataManager.SaveData();
        return !equipped;
    }
}
