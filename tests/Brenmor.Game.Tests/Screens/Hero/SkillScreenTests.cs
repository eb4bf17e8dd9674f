/*
 * Tests the skills on the summon screen: the boxes of owned skills, the three slots, and the popup
 * that upgrades and equips them. WithSkills writes skills and slots into the save; a test then
 * opens the popup from a box or a slot, presses its buttons and compares the labels with the data.
 * Boxes are numbered in the order the skills were added, and -1 marks an empty slot. Levels are
 * stored from 0 and shown from 1, with 19 the last.
 */
using Brenmor.Engine.Ui;
using System.Globalization;
using static Brenmor.Tests.Screens.Hero.HeroScreens;

namespace Brenmor.Tests.Screens.Hero;

public class SkillScreenTests
{
    private const int Meteorite = (int)ActiveSkill.Meteorite;
    private const int Freeze = (int)ActiveSkill.Freeze;
    private const int SpeedUp = (int)ActiveSkill.SpeedUp;

    /// <summary>
    /// A skill's id is also its index in the configured list, so the enum's values must keep the
    /// order of that list.
    /// </summary>
    private static string Name(int id) => Content.ScriptableActiveSkillsConfig.ActiveSkills[id].Name;

    private static int Need(int level) => Content.SkillUpgradeCountGoogleConfig.GetUpgradeCount(level);

    /// <summary>The summon screen on a save holding skills (id, level, pieces) and the three slots.</summary>
    private static GameHarness WithSkills(int timeline, int[] slots, params (int Id, int Level, int Pieces)[] skills) =>
        OnSummonScreen(timeline, d =>
        {
            foreach (var (id, level, pieces) in skills) d.DataSkills.Add(new DataSkill(id) { Level = level, Piece = pieces });
            // The spread builds a new collection, so the save does not share the caller's array.
            d.CurrentSkillSlot = [.. slots];
        });

    private static bool PopupOpen(GameHarness h) => h.Node<UiPopup>(nameof(UpdateSkill)).IsOpen;

    private static string[] SlotTexts(GameHarness h) => [.. Enumerable.Range(0, GachaUIState.SkillSlots).Select(i => h.Text("SkillSlot" + i + "Text"))];

    [Fact]
    public void A_skill_opened_from_its_slot_upgrades_and_the_popup_and_tile_show_the_new_level_and_pieces()
    {
        var h = WithSkills(3, [Freeze, -1, -1], (Freeze, 3, 7));
        Assert.Equal("Level 4", h.Text("SkillBox0Text"));
        Assert.Equal("7/" + Need(3), h.Text("SkillBox0PieceBarText"));
        Assert.True(h.Node<UiNode>("SkillBox0AbleUpgrade").Active && h.Node<UiNode>("SkillBox0InEquip").Active);

        h.Press("SkillSlot0");
        Assert.True(PopupOpen(h));
        Assert.Equal(Name(Freeze), h.Text("SkillName"));
        Assert.Equal("Unequip", h.Text("ButtonEquipSkillText"));
        // Freeze lasts half a second per shown level: stored level 3 gives 4 x 0.5 = 2 s, and the
        // upgrade makes it 2.5 s.
        Assert.Equal("Freezes enemies for 2 s.", h.Text("SkillEffect"));

        h.Press("ButtonUpgradeSkill");
        var after = h.Data.GetDataSkill(Freeze);
        // Just the pieces for leaving level 3 are taken from the 7; the rest stay with the skill.
        Assert.Equal((4, 7 - Need(3)), (after.Level, after.Piece));
        Assert.Equal("Level 5", h.Text("SkillLevel"));
        Assert.Equal(after.Piece + "/" + Need(4), h.Text("SkillPieceBarText"));
        Assert.Equal("Freezes enemies for 2.5 s.", h.Text("SkillEffect"));
        Assert.Equal("Level 5", h.Text("SkillBox0Text"));
        Assert.True(PopupOpen(h));
    }

    [Fact]
    public void The_last_level_drops_the_surplus_pieces_and_hides_the_upgrade_button()
    {
        // One level below the last, with far more pieces than needed. The upgrade to 19 sets the
        // pieces to 0 instead of keeping the remainder, as nothing is left to spend them on.
        var h = WithSkills(3, [-1, -1, -1], (Freeze, 18, 500));
        h.Press("SkillBox0");
        h.Press("ButtonUpgradeSkill");
        Assert.Equal((19, 0), (h.Data.GetDataSkill(Freeze).Level, h.Data.GetDataSkill(Freeze).Piece));
        Assert.False(h.Node<UiNode>("ButtonUpgradeSkill").Active);
        Assert.Equal("0/0", h.Text("SkillPieceBarText"));
        Assert.Equal("Freezes enemies for 10 s.", h.Text("SkillEffect"));
        Assert.False(h.Node<UiNode>("SkillBox0AbleUpgrade").Active);
    }

    [Fact]
    public void Without_the_pieces_the_upgrade_looks_disabled_and_a_tap_changes_nothing()
    {
        // One piece is too few to leave level 0.
        var h = WithSkills(3, [-1, -1, -1], (SpeedUp, 0, 1));
        h.Press("SkillBox0");
        Assert.Equal("Units attack 1.11x faster.", h.Text("SkillEffect"));
        Assert.True(h.Node<UiNode>("ButtonUpgradeSkillDisabled").Active);
        h.Press("ButtonUpgradeSkill");
        Assert.Equal((0, 1), (h.Data.GetDataSkill(SpeedUp).Level, h.Data.GetDataSkill(SpeedUp).Piece));
    }

    /// <summary>
    /// Each skill grows by a fixed step per level. Stronger starts at 1.58 and adds 0.08, so level
    /// 7 gives 1.58 + 7 x 0.08 = 2.14 and level 19 gives 3.1, printed without a trailing zero.
    /// </summary>
    [Theory]
    [InlineData(ActiveSkill.Meteorite, 0, "Each meteor deals 1.34x damage.")]
    [InlineData(ActiveSkill.Meteorite, 12, "Each meteor deals 1.82x damage.")]
    [InlineData(ActiveSkill.Meteorite, 19, "Each meteor deals 2.1x damage.")]
    [InlineData(ActiveSkill.Freeze, 0, "Freezes enemies for 0.5 s.")]
    [InlineData(ActiveSkill.Freeze, 19, "Freezes enemies for 10 s.")]
    [InlineData(ActiveSkill.Stronger, 0, "Units deal 1.58x damage.")]
    [InlineData(ActiveSkill.Stronger, 7, "Units deal 2.14x damage.")]
    [InlineData(ActiveSkill.Stronger, 19, "Units deal 3.1x damage.")]
    [InlineData(ActiveSkill.SpeedUp, 0, "Units attack 1.11x faster.")]
    [InlineData(ActiveSkill.SpeedUp, 6, "Units attack 1.17x faster.")]
    [InlineData(ActiveSkill.SpeedUp, 19, "Units attack 1.3x faster.")]
    [InlineData(ActiveSkill.GodShield, 0, "Units are shielded for 0.6 s.")]
    [InlineData(ActiveSkill.GodShield, 4, "Units are shielded for 1 s.")]
    [InlineData(ActiveSkill.GodShield, 19, "Units are shielded for 2.5 s.")]
    public void The_effect_text_prints_the_figure_with_at_most_two_decimals_in_any_language(ActiveSkill skill, int level, string text)
    {
        var before = CultureInfo.CurrentCulture;
        // German writes a decimal comma, so a figure formatted with the current culture would read
        // 1,34 and fail.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            var h = WithSkills(3, [-1, -1, -1], ((int)skill, level, 0));
            h.Press("SkillBox0");
            Assert.Equal(text, h.Text("SkillEffect"));
        }
        finally
        {
            // Put back even when the assertion fails, so that the German culture does not carry
            // over into other tests.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void Before_timeline_4_equipping_replaces_the_one_slot_and_the_old_skill_loses_its_mark()
    {
        // Timeline 2 has one usable slot, so equipping Freeze must drop Meteorite and not move it
        // to the second place.
        var h = WithSkills(2, [Meteorite, -1, -1], (Meteorite, 0, 0), (Freeze, 0, 0));
        h.Press("SkillBox1");
        Assert.Equal("Equip", h.Text("ButtonEquipSkillText"));
        h.Press("ButtonEquipSkill");
        Assert.False(PopupOpen(h));
        Assert.Equal([Freeze, -1, -1], h.Data.GetCurrentSkillSlot());
        Assert.Equal([false, true], new[] { "SkillBox0InEquip", "SkillBox1InEquip" }.Select(n => h.Node<UiNode>(n).Active));
        Assert.Equal(Name(Freeze), SlotTexts(h)[0]);
    }

    [Fact]
    public void At_timeline_5_a_skill_goes_in_front_and_unequipping_from_a_slot_closes_the_gap()
    {
        // Both slots open at timeline 5 are full. SpeedUp takes the front, Meteorite moves back
        // one place and Freeze falls out, while the third slot still shows the timeline that opens
        // it.
        var h = WithSkills(5, [Meteorite, Freeze, -1], (Meteorite, 0, 0), (Freeze, 0, 0), (SpeedUp, 0, 0));
        h.Press("SkillBox2");
        h.Press("ButtonEquipSkill");
        Assert.Equal([SpeedUp, Meteorite, -1], h.Data.GetCurrentSkillSlot());
        Assert.Equal([Name(SpeedUp), Name(Meteorite), "Timeline 7"], SlotTexts(h));

        // Opened from its slot, SpeedUp is in use, so the same button now unequips it and
        // Meteorite moves forward into slot 0.
        h.Press("SkillSlot0");
        h.Press("ButtonEquipSkill");
        Assert.Equal([Meteorite, -1, -1], h.Data.GetCurrentSkillSlot());
        // The change must also be in the stored save text, not just in memory.
        Assert.Contains("\"CurrentSkillSlot\":[" + Meteorite + ",-1,-1]", h.Store.GetString("datagame"));
    }
}
