/*
 * Exercises the collections in the save: cards, skills, equipment, heroes and summon counters.
 * Each test gets a freshly started harness and drives the data manager through its calls, or first
 * writes straight into _data to set up states the calls would not produce, such as duplicates.
 * Results are read back mostly through the getters. In the two slot theories -1 marks an empty
 * skill slot.
 */
namespace Brenmor.Tests.State;

public class CollectionTests
{
    private readonly GameHarness _h = GameHarness.Start();
    private DataManager D => _h.Data;

    [Fact]
    public void A_card_summoned_twice_is_new_once_then_a_piece_and_a_maxed_card_takes_no_piece()
    {
        D.AddCard(4, out var first);
        D.AddCard(4, out var second);
        Assert.True(first);
        Assert.False(second);
        Assert.Equal((0, 1, true), (D.GetAllDataCard()[0].Level, D.GetAllDataCard()[0].Piece, D.GetAllDataCard()[0].New));

        // Level 19 is the cap, counting from 0. The add at 19 leaves the piece count at 1, while
        // the one at 18 raises it to 2.
        D.SetLevelCard(4, 19);
        D.AddCard(4, out _);
        Assert.Equal(1, D.GetAllDataCard()[0].Piece);
        D.SetLevelCard(4, 18);
        D.AddCard(4, out _);
        Assert.Equal(2, D.GetAllDataCard()[0].Piece);
    }

    [Fact]
    public void Looking_a_card_up_drops_its_duplicates_and_answers_a_copy()
    {
        var a = new DataCard(5) { Level = 2 };
        var b = new DataCard(7);
        var c = new DataCard(5);
        // Written into the list directly, because AddCard would turn the second card 5 into a
        // piece of the first.
        D._data.DataCards.AddRange([a, b, c]);

        var copy = D.GetDataCardByID(5);
        copy.Level = 9;

        // The lookup itself removed the later entry with ID 5 and kept the first. That entry still
        // has level 2, although the answered copy was set to 9.
        Assert.Equal(new[] { a, b }, D.GetAllDataCard());
        Assert.Equal(2, a.Level);
        Assert.Throws<KeyNotFoundException>(() => D.GetDataCardByID(99));
    }

    [Fact]
    public void Duplicates_are_removed_even_when_the_last_entry_is_one_of_them()
    {
        var a = new DataSkill(5);
        var c = new DataSkill(5);
        var b = new DataSkill(7);
        // With IDs 5, 5, 7, 5 one duplicate follows the kept entry and one ends the list, so a
        // removal pass that skips an index or stops early would leave one behind.
        var d = new DataSkill(5);
        D._data.DataSkills.AddRange([a, c, b, d]);

        D.UpdatePieceSkill(5, 4);

        Assert.Equal(new[] { a, b }, D.GetAllDataSkill());
        Assert.Equal(4, a.Piece);
    }

    [Fact]
    public void A_known_skill_gains_one_piece_and_levels_are_set_not_added()
    {
        D.AddNewSkill(2, out var isNew);
        D.AddNewSkill(2, out var again);
        D.UpdateLevelSkill(2, 3);
        // Repeated on purpose: adding would give 6, assigning leaves 3.
        D.UpdateLevelSkill(2, 3);

        Assert.True(isNew);
        Assert.False(again);
        Assert.Equal((3, 1), (D.GetDataSkill(2).Level, D.GetDataSkill(2).Piece));
    }

    /// <summary>
    /// Timelines 2 and 3 open one slot, 4 and 5 two, 6 and 7 three. A skill already in an open slot
    /// changes nothing. Otherwise it takes the first empty open slot, and if there is none it goes
    /// in front and pushes the others back. Slots not yet open end as -1. At timeline 4, [1, 2, 4]
    /// with skill 3 gives [3, 1, -1]: 2 falls out of the open pair and the third slot is cleared.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 1, -1, -1 }, 3, new[] { 3, -1, -1 })]
    [InlineData(2, new[] { 1, 3, -1 }, 3, new[] { 1, 3, -1 })]
    [InlineData(3, new[] { -1, 2, 4 }, 3, new[] { 3, -1, -1 })]
    [InlineData(4, new[] { 1, 2, 4 }, 3, new[] { 3, 1, -1 })]
    [InlineData(4, new[] { -1, -1, 4 }, 3, new[] { 3, -1, -1 })]
    [InlineData(2, new[] { 1, 2, 4 }, 3, new[] { 3, -1, -1 })]
    [InlineData(5, new[] { 1, 2, -1 }, 3, new[] { 3, 1, -1 })]
    [InlineData(5, new[] { 1, -1, 4 }, 3, new[] { 1, 3, -1 })]
    [InlineData(6, new[] { 1, 2, -1 }, 3, new[] { 1, 2, 3 })]
    [InlineData(6, new[] { 1, 2, 4 }, 3, new[] { 3, 1, 2 })]
    [InlineData(7, new[] { 1, 2, 4 }, 3, new[] { 3, 1, 2 })]
    [InlineData(7, new[] { 1, -1, 4 }, 3, new[] { 1, 3, 4 })]
    [InlineData(7, new[] { 1, 3, 4 }, 3, new[] { 1, 3, 4 })]
    public void Equipping_a_skill_follows_the_slots_the_timeline_opens(int timeline, int[] slots, int id, int[] expected)
    {
        D._data.CurrentTimeline = timeline;
        D._data.CurrentSkillSlot = slots.ToList();

        D.EquipSkill(id);

        Assert.Equal(expected, D.GetCurrentSkillSlot());
    }

    /// <summary>
    /// The second row removes a skill that is not equipped; the slots must stay as they are,
    /// without losing the last one.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 4 }, 2, new[] { 1, 4, -1 })]
    [InlineData(new[] { 1, 4, -1 }, 2, new[] { 1, 4, -1 })]
    [InlineData(new[] { 1, 2, 4 }, 1, new[] { 2, 4, -1 })]
    public void Unequipping_closes_the_gap_and_ends_with_an_empty_slot(int[] slots, int id, int[] expected)
    {
        D._data.CurrentSkillSlot = slots.ToList();
        D.UnequipSkill(id);
        Assert.Equal(expected, D.GetCurrentSkillSlot());
        Assert.False(D.HasSkillEquipped(id));
    }

    [Fact]
    public void A_new_item_raises_the_new_equipment_mark_and_a_known_one_only_adds_a_piece()
    {
        D.AddEquipment(3);
        Assert.Equal(1, _h.Store.GetInt("HasNewEquipment"));
        // Cleared by hand so that a mark set again by the second add would show.
        _h.Store.SetInt("HasNewEquipment", 0);

        D.AddEquipment(3);
        // The upgrade uses up the one piece the second add gave and leaves the level at 2.
        D.UpgradeLevelEquipment(3, 1, 2);

        Assert.Equal(0, _h.Store.GetInt("HasNewEquipment"));
        Assert.Equal((2, 0), (D.GetDataEquipmentByID(3)!.Level, D.GetDataEquipmentByID(3)!.Piece));
        // An unknown item is answered with null, unlike an unknown card, whose lookup throws.
        Assert.Null(D.GetDataEquipmentByID(8));
    }

    [Fact]
    public void Heroes_and_slots_and_summon_counters_change_as_asked()
    {
        D.UpgradeLevelHero(0, 2);
        D.EquipRingHero(6);
        D.UpdateLevelGachaCard(2);
        // The counter adds up, 5 and 1 giving 6.
        D.UpdateCountNumberGachaCard(5);
        D.UpdateCountNumberGachaCard(1);

        Assert.Equal(2, D.GetDataHeroByID(0)!.Level);
        Assert.Null(D.GetDataHeroByID(3));
        Assert.True(D.HasEquippedHero(0));
        Assert.Equal(6, D.GetEquipmentHero().RingID);
        Assert.Equal((2, 6), (D.GetLevelGachaCard(), D.GetCountNumberGachaCard()));
    }
}
