/*
 * Checks the summon screen around its tabs: which tab is open or locked, the notice dots, the
 * total boost figures, the skill slots and the start pack offer. Saved values are set before the
 * game starts, through the opening helper, or changed on the live game and followed by a refresh.
 * Timelines are stored from 0 but shown from 1, so stored timeline 2 is the player's timeline 3.
 * Arrays of tab parts run in the order card, skill, hero.
 */
using Brenmor.Engine.Ui;

namespace Brenmor.Tests.Screens.Gacha;

public class GachaUIStateTests
{
    /// <summary>
    /// The icon markup that precedes each factor. The tests compare whole label texts, so size,
    /// offset and spacing must match exactly.
    /// </summary>
    private const string Sword = "<size=80><voffset=-0.12em><sprite name=\"Sword\"></voffset></size> x";
    private const string Heart = "<size=100><voffset=-0.15em><sprite name=\"Heart\"></voffset></size> x";

    [Fact]
    public void A_first_visit_opens_on_cards_with_the_skill_and_hero_tabs_locked_and_the_hero_tab_refuses_with_a_notice()
    {
        var h = GachaScreen.Open(gems: 0f, timeline: 0);
        var s = h.Gacha();
        Assert.Same(s.CardTab, s.CurrentTab);
        Assert.True(s.CardTab.View!.Active);
        Assert.Equal([true, false, false], h.Active(GachaScreen.TabParts("Active")));
        Assert.Equal([false, true, true], h.Active(GachaScreen.TabParts("Lock")));
        // The skill tab carries its dot even while it is locked.
        Assert.True(h.Node<UiNode>("ButtonTabSkillNotice").Active);

        // The hero tab stays locked but answers the tap with a notice; the screen must remain on
        // the card tab.
        h.Tapped("ButtonTabHero");
        Assert.Same(s.CardTab, s.CurrentTab);
        Assert.Equal(GachaUIState.HeroTabLockedNotice, h.Node<UiLabel>("PopupNoticeText").Text);
        Assert.True(h.Node<UiNode>("PopupNotice").Active);
        // The skill tab answers nothing.
        h.Tapped("ButtonTabSkill");
        Assert.Same(s.CardTab, s.CurrentTab);
    }

    [Fact]
    public void From_timeline_3_the_hero_tab_opens_and_leaving_and_coming_back_shows_the_card_tab_again()
    {
        // Stored timeline 2 is the first at which the hero tab is expected open.
        var h = GachaScreen.Open(timeline: 2);
        var s = h.Gacha();
        Assert.False(h.Node<UiNode>("ButtonTabHeroLock").Active);
        h.Tapped("ButtonTabHero");
        Assert.Same(s.HeroTab, s.CurrentTab);
        Assert.Equal([false, false, true], h.Active(GachaScreen.TabParts("Active")));
        Assert.False(s.CardTab.View!.Active);

        // Leaves with the hero tab still selected, so the return shows that the screen goes back
        // to cards and does not remember the last tab. Each one-second wait lets the change of
        // screen finish.
        h.Tap("TabHomeButton");
        h.StepSeconds(1);
        h.Tap("TabSupportButton");
        h.StepSeconds(1);
        Assert.Same(s.CardTab, s.CurrentTab);
        Assert.True(s.CardTab.View!.Active);
        Assert.False(s.HeroTab.View!.Active);
    }

    // Which tab is shown, then the card and hero dots.
    [Theory]
    [InlineData(200f, 0f, 0, false, false, false)]
    [InlineData(200f, 0f, 0, true, true, false)]
    [InlineData(199f, 0f, 0, true, false, false)]
    [InlineData(0f, 0f, 1, false, false, true)]
    [InlineData(0f, 0f, 1, true, false, false)]
    [InlineData(0f, 2f, 0, false, false, true)]
    [InlineData(0f, 1.5f, 0, false, false, false)]
    public void Each_tab_dot_shows_what_is_due_on_another_tab(float gems, float meat, int newEquipment, bool onHeroTab, bool cardDot, bool heroDot)
    {
        var h = GachaScreen.Open(gems, timeline: 2, d => d.Meat = meat);
        // The flag is written after the screen has opened, so the dots do not follow it until
        // UpdateNotice runs below.
        h.Store.SetInt(PreferenceKeys.HasNewEquipment, newEquipment);
        var s = h.Gacha();
        // A tab's own dot is dark while that tab is shown, so the same gems or equipment give
        // different dots on the card and hero tabs.
        if (onHeroTab) s.ChangeToHeroTab();
        s.UpdateNotice();
        // The card dot needs 200 gems. The hero dot needs either the new equipment flag or enough
        // meat: 2 is enough and 1.5 is not. The skill dot is lit in every row.
        Assert.Equal([cardDot, true, heroDot], h.Active(GachaScreen.TabParts("Notice")));
    }

    [Fact]
    public void The_figures_show_the_blue_points_and_the_total_factors_which_follow_an_owned_card()
    {
        var h = GachaScreen.Open(change: d => d.BluePoint = 1500f);
        var (damage, health) = (h.Node<UiLabel>("StatBoostDamage"), h.Node<UiLabel>("StatBoostHealth"));
        Assert.Equal("<sprite name=\"Blue\">1.5k", h.Node<UiLabel>("BluePoint").Text);
        // With no cards the total factor is exactly 1, written without decimals.
        Assert.Equal(Sword + "1", damage.Text);
        Assert.Equal(Heart + "1", health.Text);

        var cards = h.Scene.References.ScriptTableObjectReferenceInstance.ListCardConfig!;
        var vest = cards.ListCardData.ToList().FindIndex(c => c.Name == "Padded Vest");
        h.Data.AddCard(vest, out _);
        // Stored level 9 is also the index into the factor list read below.
        h.Data.SetLevelCard(vest, 9);
        h.CardTab().UpdateCardUIData();
        var factor = cards.StatBoostConfig[(int)StatType.UnitHealthMultiplier].CommonBoost[9];
        Assert.Equal(Heart + Constant.ConvertNumber(factor), health.Text);
        // Padded Vest raises health only, so the damage figure must not move.
        Assert.Equal(Sword + "1", damage.Text);
    }

    // Timeline, the slots' skills (-1 empty), then each slot's label and lock.
    [Theory]
    [InlineData(3, new[] { -1, -1, -1 }, "Unequip", "Timeline 5", "Timeline 7", false, true, true)]
    [InlineData(4, new[] { -1, -1, -1 }, "Unequip", "Unequip", "Timeline 7", false, false, true)]
    [InlineData(6, new[] { 1, -1, 3 }, "#1", "Unequip", "#3", false, false, false)]
    public void The_skill_slots_open_with_the_timeline_and_show_what_they_hold(int timeline, int[] slots, string first, string second,
        string third, bool lock0, bool lock1, bool lock2)
    {
        var h = GachaScreen.Open(timeline: timeline, change: d =>
        {
            // Copies the slots into the save, so the game works on its own array and the row's
            // values stay intact for the checks below.
            d.CurrentSkillSlot = [.. slots];
            // A skill in a slot also has to be owned. Empty slots, marked -1, add no skill.
            foreach (var id in slots.Where(i => i >= 0)) d.DataSkills.Add(new DataSkill(id));
        });
        var names = h.Scene.References.ScriptTableObjectReferenceInstance.ScriptableActiveSkillsConfig!.ActiveSkills;
        // "#i": the name of skill i.
        string Expect(string label) => label.StartsWith('#') ? names[int.Parse(label[1..])].Name : label;
        // A locked slot names the timeline that opens it, counted from 1: the second opens at
        // stored timeline 4 and reads \"Timeline 5\" until then, the third at stored 6.
        Assert.Equal([Expect(first), Expect(second), Expect(third)], GachaScreen.SlotParts("Text").Select(n => h.Node<UiLabel>(n).Text));
        Assert.Equal([lock0, lock1, lock2], h.Active(GachaScreen.SlotParts("Lock")));
        Assert.Equal(slots.Select(id => id >= 0), h.Active(GachaScreen.SlotParts("Icon")));
        // One tile per owned skill.
        var owned = slots.Count(id => id >= 0);
        // Looks for the last expected tile, then for one beyond it. With two skills, SkillBox1
        // must exist and SkillBox2 must not; with none, the first lookup is for \"SkillBox-1\" and
        // has to find nothing.
        Assert.Equal(owned == 0 ? null : "SkillBox" + (owned - 1), h.Ui.Find("SkillBox" + (owned - 1))?.Name);
        Assert.Null(h.Ui.Find("SkillBox" + owned));
    }

    /// <summary>
    /// Blue points of 7.5 fall short of one summon and 8 pay for it; 76 are enough for ten, less
    /// than ten times 8.
    /// </summary>
    [Theory]
    [InlineData(7.5f, false, false)]
    [InlineData(8f, true, false)]
    [InlineData(76f, true, true)]
    public void The_skill_summon_buttons_look_enabled_only_when_the_blue_points_would_pay(float blue, bool one, bool ten)
    {
        var h = GachaScreen.Open(change: d => d.BluePoint = blue);
        h.Step();
        var c = h.Scene.Constant;
        Assert.Equal([!one, !ten], h.Active("ButtonSummonSkillOneDisabled", "ButtonSummonSkillTenDisabled"));
        Assert.Equal(one ? c.EnoughCoinTextColor : c.NotEnoughCoinTextColor, h.Node<UiLabel>("ButtonSummonSkillOnePrice").Color);
        Assert.Equal(ten ? c.EnoughCoinTextColor : c.NotEnoughCoinTextColor, h.Node<UiLabel>("ButtonSummonSkillTenPrice").Color);
    }

    [Fact]
    public void Only_the_tenth_visit_of_a_run_asks_for_the_start_pack()
    {
        // Opening the screen is the first visit, so the loop below counts from 2.
        var h = GachaScreen.Open();
        var s = h.Gacha();
        var opened = new List<int>();
        for (var visit = 2; visit <= 11; visit++)
        {
            // Closed before each visit, so a pack left open by an earlier one is not counted
            // again.
            h.UIManager.PopupStartPack.ClosePopup();
            s.ExitState();
            s.EnterState();
            if (h.UIManager.PopupStartPack.IsOpen) opened.Add(visit);
        }
        // Visit 11 is part of the loop to show that the offer does not repeat right after the
        // tenth.
        Assert.Equal([10], opened);
    }
}
