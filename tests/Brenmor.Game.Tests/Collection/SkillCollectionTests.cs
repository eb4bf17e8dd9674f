/*
 * Covers active skills: their effect figures, levelling with pieces, and the equipped slots that
 * open as the timeline advances. Piece needs come from the shipped upgrade table held by the
 * scene, not from a catalogue of round figures. Tests that check saving read their result from a
 * relaunched game.
 */
using Brenmor.Gacha;

namespace Brenmor.Tests.Collection;

public class SkillCollectionTests
{
    private readonly CollectionWorld _w = new();
    private SkillCollection Skills => new(_w.Data, _w.Harness.Scene.References.ScriptTableObjectReferenceInstance.SkillUpgradeCountGoogleConfig!);

    /// <summary>
    /// Adds the skill before setting its level and pieces, then saves, so that a relaunch finds the
    /// prepared state even if the operation under test refuses to act.
    /// </summary>
    private DataSkill Own(int id, int level = 0, int pieces = 0)
    {
        _w.Data.AddNewSkill(id, out _);
        _w.Data.UpdateLevelSkill(id, level);
        _w.Data.UpdatePieceSkill(id, pieces);
        _w.Data.SaveData();
        return _w.Data.GetDataSkill(id);
    }

    /// <summary>
    /// Freeze grows by 0.5 a level, from 0.5 at level 0 to 10 at level 19. A number that names no
    /// skill gives 0.
    /// </summary>
    [Theory]
    [InlineData(ActiveSkill.Freeze, 0, 0.5f)]
    [InlineData(ActiveSkill.Freeze, 19, 10f)]
    [InlineData(ActiveSkill.SpeedUp, 0, 1.11f)]
    [InlineData(ActiveSkill.Meteorite, 4, 1.5f)]
    [InlineData(ActiveSkill.Stronger, 0, 1.58f)]
    [InlineData(ActiveSkill.GodShield, 9, 1.5f)]
    [InlineData((ActiveSkill)7, 3, 0f)]
    public void The_effect_figure_grows_with_the_level(ActiveSkill skill, int level, float figure) =>
        Assert.Equal(figure, SkillEffect.GetEffectValue((int)skill, level), 5);

    [Theory]
    // The shipped table reads row L + 1: level 3 needs 5 pieces, level 18 needs 60.
    [InlineData(3, 7, true, 4, 2)]
    [InlineData(3, 4, false, 3, 4)]
    // Reaching the top drops the surplus.
    [InlineData(18, 75, true, 19, 0)]
    [InlineData(19, 75, false, 19, 75)]
    public void A_skill_levels_up_for_the_next_rows_pieces(int level, int pieces, bool upgrades, int levelAfter, int piecesAfter)
    {
        Own(2, level, pieces);
        Assert.Equal(upgrades, Skills.UpgradeSkill(2));
        var after = _w.Harness.Relaunch().Data.GetDataSkill(2);
        Assert.Equal((levelAfter, piecesAfter), (after.Level, after.Piece));
    }

    [Fact]
    public void A_skill_at_the_top_needs_nothing_and_shows_an_empty_bar()
    {
        var skill = Own(1, level: 19, pieces: 3);
        Assert.Equal(0, Skills.GetNeed(skill));
        Assert.Equal(0f, Skills.GetFill(skill));
    }

    /// <summary>
    /// A new skill goes in front and pushes the others back, and whatever passes the last open slot
    /// falls out. Timeline 2 has one open slot, so 1 replaces 0; timeline 5 has two, so [0, 1]
    /// becomes [2, 0]. Equipping a worn skill removes it and closes the gap: [0, 1, 2] becomes [1,
    /// 2, -1].
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 0, -1, -1 }, 1, new[] { 1, -1, -1 })]
    [InlineData(5, new[] { 0, 1, -1 }, 2, new[] { 2, 0, -1 })]
    [InlineData(7, new[] { 0, 1, 3 }, 2, new[] { 2, 0, 1 })]
    [InlineData(7, new[] { 0, 1, 2 }, 0, new[] { 1, 2, -1 })]
    public void Equip_toggles_the_skill_by_the_timelines_slot_rules_and_is_saved(int timeline, int[] slots, int id, int[] expected)
    {
        _w.Data._data.CurrentTimeline = timeline;
        // The list is the live one, so it is refilled in place. Own then saves it along with the
        // skills.
        _w.Data.GetCurrentSkillSlot().Clear();
        _w.Data.GetCurrentSkillSlot().AddRange(slots);
        foreach (var owned in slots.Append(id).Where(s => s >= 0)) Own(owned);
        Assert.Equal(!slots.Contains(id), Skills.EquipOrUnequip(id));
        Assert.Equal(expected, _w.Harness.Relaunch().Data.GetCurrentSkillSlot());
    }

    /// <summary>
    /// Slots count from 0, so slot 1 opens at timeline 4 and slot 2 at 6. Slot 3 stays closed even
    /// at 13.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1, 3, false)]
    [InlineData(1, 4, true)]
    [InlineData(2, 5, false)]
    [InlineData(2, 6, true)]
    [InlineData(3, 13, false)]
    public void Slots_two_and_three_open_at_timelines_4_and_6(int slot, int timeline, bool open) =>
        Assert.Equal(open, SkillCollection.IsSlotOpen(slot, timeline));
}
