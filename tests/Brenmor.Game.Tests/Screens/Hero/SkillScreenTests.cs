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
