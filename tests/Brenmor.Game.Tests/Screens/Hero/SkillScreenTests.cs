using System.Globalization;
using static Brenmor.Tests.Screens.Hero.HeroScreens;

namespace Brenmor.Tests.Screens.Hero;

public class SkillScreenTests
{
    private const int Meteorite = (int)ActiveSkill.Meteorite;
    private const int Freeze = (int)ActiveSkill.Freeze;
    private const int SpeedUp = (int)ActiveSkill.SpeedUp;

    private static string Name(int id) => Content.ScriptableActiveSkillsConfig.ActiveSkills[id].Name;

    private static int Need(int level) => Content.SkillUpgradeCountGoogleConfig.GetUpgradeCount(level);

    /// <summary>The summon screen on a save holding skills (id, level, pieces) and the three slots.</summary>
    private static GameHarness WithSkills(int timeline, int[] slots, params (int Id, int Level, int Pieces)[] skills) =>
        OnSummonScreen(timeline, d =>
        {
            foreach (var (id, level, pieces) in skills) d.DataSkills.Add(new DataSkill(id) { Level = level, Piece = pieces });
            d.CurrentSkillSlot = [.. slots];
        });

    private static UpdateSkill Popup(GameHarness h) => h.Summon()._updateSkillPopup;

    [Fact]
    public void A_skill_opened_from_its_slot_upgrades_and_the_popup_and_tile_show_the_new_level_and_pieces()
    {
        var h = WithSkills(3, [Freeze, -1, -1], (Freeze, 3, 7));
        var tile = h.Summon()._skills![0];
        Assert.Equal("Level 4", tile._textLevel.Text);
        Assert.Equal("7/" + Need(3), tile._textPiece.Text);
        Assert.True(tile._ableUpgrade.Active && tile._inEquip.Active);

        h.Press("SkillSlot0");
        var popup = Popup(h);
        Assert.True(popup.IsOpen);
        Assert.Equal(Name(Freeze), popup._textNameSkill.Text);
        Assert.Equal("Unequip", popup._textButtonEquipOrUnEquip.Text);
        Assert.Equal("Freezes enemies for 2 s.", popup._textDescriptionSkill.Text);

        h.Press("ButtonUpgradeSkill");
        var after = h.Data.GetDataSkill(Freeze);
        Assert.Equal((4, 7 - Need(3)), (after.Level, after.Piece));
        Assert.Equal("Level 5", popup._textLevel.Text);
        Assert.Equal(after.Piece + "/" + Need(4), popup._textPiece.Text);
        Assert.Equal("Freezes enemies for 2.5 s.", popup._textDescriptionSkill.Text);
        Assert.Equal("Level 5", tile._textLevel.Text);
        Assert.True(popup.IsOpen);
    }

    [Fact]
    public void The_last_level_drops_the_surplus_pieces_and_hides_the_upgrade_button()
    {
        var h = WithSkills(3, [-1, -1, -1], (Freeze, 18, 500));
        h.Press("SkillBox0");
        h.Press("ButtonUpgradeSkill");
        var popup = Popup(h);
        Assert.Equal((19, 0), (h.Data.GetDataSkill(Freeze).Level, h.Data.GetDataSkill(Freeze).Piece));
        Assert.False(popup._upgradeSkillBtn.Button.Active);
        Assert.Equal("0/0", popup._textPiece.Text);
        Assert.Equal("Freezes enemies for 10 s.", popup._textDescriptionSkill.Text);
        Assert.False(h.Summon()._skills![0]._ableUpgrade.Active);
    }

    [Fact]
    public void Without_the_pieces_the_upgrade_looks_disabled_and_a_tap_changes_nothing()
    {
        var h = WithSkills(3, [-1, -1, -1], (SpeedUp, 0, 1));
        h.Press("SkillBox0");
        var popup = Popup(h);
        Assert.Equal("Units attack 1.11x faster.", popup._textDescriptionSkill.Text);
        Assert.True(popup._upgradeSkillBtn._disableButton!.Active);
        h.Press("ButtonUpgradeSkill");
        Assert.Equal((0, 1), (h.Data.GetDataSkill(SpeedUp).Level, h.Data.GetDataSkill(SpeedUp).Piece));
    }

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
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            var h = WithSkills(3, [-1, -1, -1], ((int)skill, level, 0));
            h.Press("SkillBox0");
            Assert.Equal(text, Popup(h)._textDescriptionSkill.Text);
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void Before_timeline_4_equipping_replaces_the_one_slot_and_the_old_skill_loses_its_mark()
    {
        var h = WithSkills(2, [Meteorite, -1, -1], (Meteorite, 0, 0), (Freeze, 0, 0));
        h.Press("SkillBox1");
        Assert.Equal("Equip", Popup(h)._textButtonEquipOrUnEquip.Text);
        h.Press("ButtonEquipSkill");
        Assert.False(Popup(h).IsOpen);
        Assert.Equal([Freeze, -1, -1], h.Data.GetCurrentSkillSlot());
        Assert.Equal([false, true], h.Summon()._skills!.Select(t => t._inEquip.Active));
        Assert.Equal(Name(Freeze), h.Summon()._textSlotSkills[0].Text);
    }

    [Fact]
    public void At_timeline_5_a_skill_goes_in_front_and_unequipping_from_a_slot_closes_the_gap()
    {
        var h = WithSkills(5, [Meteorite, Freeze, -1], (Meteorite, 0, 0), (Freeze, 0, 0), (SpeedUp, 0, 0));
        h.Press("SkillBox2");
        h.Press("ButtonEquipSkill");
        Assert.Equal([SpeedUp, Meteorite, -1], h.Data.GetCurrentSkillSlot());
        Assert.Equal([Name(SpeedUp), Name(Meteorite), "Timeline 7"], h.Summon()._textSlotSkills.Select(l => l.Text));

        h.Press("SkillSlot0");
        h.Press("ButtonEquipSkill");
        Assert.Equal([Meteorite, -1, -1], h.Data.GetCurrentSkillSlot());
        Assert.Contains("\"CurrentSkillSlot\":[" + Meteorite + ",-1,-1]", h.Store.GetString("datagame"));
    }
}
