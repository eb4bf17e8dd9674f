/*
 * Follows a card upgrade from the popup through the saved card, the grid tile, the boost figures
 * and the celebration, and on to a unit's damage in battle. Most tests open the popup on a single
 * owned card, tap the upgrade button and read labels by node name. Stored levels count from 0
 * while the labels count from 1, so stored level 0 reads \"Level 1\". The celebration runs after
 * the data has already changed, and tests wait for it before closing or replaying it.
 */
using Brenmor.Engine.Ui;
using Brenmor.Data.Card;
using Brenmor.Tests.Battle;

namespace Brenmor.Tests.Screens.Gacha;

public class CardUpgradeScreenTests
{
    private const string Green = "<color=#0BCF07>";

    private static ListCardConfig Cards(GameHarness h) => h.Scene.References.ScriptTableObjectReferenceInstance.ListCardConfig!;

    /// <summary>The summon screen with one owned card, its popup opened from its grid tile.</summary>
    private static (GameHarness H, PopupUpgradeCard Popup, int Id) Opened(string name, int level, int pieces, GameSceneOptions? options = null)
    {
        var h = GachaScreen.Open(options: options);
        // A card's ID is its position in the configured list, so the index found by name is passed
        // straight to the save data.
        var id = Cards(h).ListCardData.ToList().FindIndex(c => c.Name == name);
        h.Data.AddCard(id, out _);
        h.Data.SetLevelCard(id, level);
        h.Data.SetPieceCard(id, pieces);
        // The card was written to the data behind the open screen, so the grid must be rebuilt
        // before it has a tile to tap. With one card owned, that tile is number 0.
        h.CardTab().UpdateCardUIData();
        h.StepSeconds(0.5);
        h.Tapped("CardTile0");
        var popup = h.CardTab().UpgradeCard;
        Assert.True(popup.IsOpen);
        return (h, popup, id);
    }

    private static string Text(GameHarness h, string name) => h.Node<UiLabel>(name).Text;

    private static bool Shown(GameHarness h, string name) => h.Node<UiNode>(name).Active;

    /// <summary>Real seconds from an upgrade to the celebration's close button.</summary>
    private static double Settled(PopupUpgradeCardAnimation celebration) =>
        celebration.RoutineSeconds + 0.2 + PopupUpgradeCardAnimation.PunchCardDoneSeconds + 0.1;

    /// <summary>
    /// Turns a boost factor into the percentage the labels show: a factor of 1.25 gives 25. The
    /// level is the stored one, counted from 0, and a rarity other than Rare or Epic reads the
    /// common list.
    /// </summary>
    private static float Percent(GameHarness h, StatType stat, Rarity rarity, int level)
    {
        var boost = Cards(h).StatBoostConfig[(int)stat];
        var list = rarity switch { Rarity.Rare => boost.RareBoost, Rarity.Epic => boost.EpicBoost, _ => boost.CommonBoost };
        return (list[level] - 1f) * 100f;
    }

    [Fact]
    public void An_upgrade_spends_the_levels_pieces_and_the_celebration_ends_on_the_new_level_before_it_can_close()
    {
        var (h, popup, id) = Opened("Padded Vest", 0, 3);
        // The piece label reads held over needed: 3 pieces against the 2 this level asks for.
        Assert.Equal(("Padded Vest", "Common", "Level 1", "3/2"), (Text(h, "UpgradeCardName"), Text(h, "UpgradeCardRarity"), Text(h, "UpgradeCardLevel"),
            Text(h, "UpgradeCardPiece")));
        Assert.True(Shown(h, "UpgradeCardCanUpgrade"));
        var health = Text(h, "StatBoostHealth");

        h.Tapped("ButtonUpgradeCard");
        var card = h.Data.GetAllDataCard().Single(c => c.ID == id);
        // Paying 2 of the 3 pieces leaves 1, and the stored level goes from 0 to 1. The next level
        // asks for 3, hence \"1/3\" and no upgrade mark.
        Assert.Equal((1, 1), (card.Level, card.Piece));
        Assert.Equal(("Level 2", "1/3", false), (Text(h, "UpgradeCardLevel"), Text(h, "UpgradeCardPiece"), Shown(h, "UpgradeCardCanUpgrade")));
        // The tile behind the popup has to follow the upgrade too, without the grid being rebuilt
        // by the test.
        Assert.Equal("Level 2", Text(h, "CardTile0Level"));
        Assert.NotEqual(health, Text(h, "StatBoostHealth"));

        var celebration = popup.Celebration;
        Assert.True(celebration.IsOpen);
        // The popup already reads \"Level 2\", but the celebration begins from the old level and
        // changes its label while it plays.
        Assert.Equal("Level 1", Text(h, "UpgradeAnimationLevel"));
        // Index 1 is the level just reached, so the stat line gives the new percentage even while
        // the level label still shows the old one.
        Assert.Equal("\n+" + Constant.ConvertNumber(Percent(h, StatType.UnitHealthMultiplier, Rarity.Common, 1)) + "% All Unit Health",
            Text(h, "UpgradeAnimationStat"));
        Assert.False(Shown(h, "ButtonCloseUpgradeAnimation"));
        h.StepSeconds(Settled(celebration));
        Assert.Equal("Level 2", Text(h, "UpgradeAnimationLevel"));
        Assert.True(Shown(h, "ButtonCloseUpgradeAnimation"));
        h.Tapped("ButtonCloseUpgradeAnimation");
        Assert.False(celebration.IsOpen);
    }

    [Fact]
    public void The_number_pads_enter_plays_the_celebration_again_from_its_start()
    {
        var keys = new Brenmor.Tests.Runtime.PressedKeys();
        var (h, popup, _) = Opened("Padded Vest", 0, 3, new GameSceneOptions { Keys = keys });
        var celebration = popup.Celebration;
        keys.Press(h, KeyCode.KeypadEnter);
        // Before any upgrade there is nothing to replay, so the key must leave the celebration
        // closed.
        Assert.False(celebration.IsOpen);

        h.Tapped("ButtonUpgradeCard");
        h.StepSeconds(Settled(celebration));
        Assert.Equal(("Level 2", true), (Text(h, "UpgradeAnimationLevel"), celebration.CanClose));

        keys.Press(h, KeyCode.KeypadEnter);
        Assert.Equal("Level 1", Text(h, "UpgradeAnimationLevel"));
        Assert.False(Shown(h, "UpgradeDoneEffect"));
        Assert.True(h.Node<UiImage>("UpgradeAnimationBar").FillAmount > 0.9f);
        h.StepSeconds(Settled(celebration));
        Assert.Equal("Level 2", Text(h, "UpgradeAnimationLevel"));
        // The replay shows the one upgrade again; it takes no pieces.
        Assert.Equal(1, h.Data.GetAllDataCard().Single(c => c.Level == 1).Piece);
    }

    // Pieces held against a need of 2 at level 0: the next level's whole percentage shows in green only when it can be reached.
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void The_stat_lines_show_the_next_level_only_while_the_card_can_be_upgraded(int pieces, bool canUpgrade)
    {
        // War Drum boosts two stats whose factors come from different lists: unit damage from the
        // rare one and attack speed from the common one.
        var (h, popup, _) = Opened("War Drum", 0, pieces);
        var damage = Constant.ConvertNumber(Percent(h, StatType.UnitDamageMultiplier, Rarity.Rare, 0));
        var speed = Constant.ConvertNumber(Percent(h, StatType.AttackSpeed, Rarity.Common, 0));
        var expected = canUpgrade
            ? "\n+" + damage + "% " + Green + " (+" + Constant.ConvertNumber(Percent(h, StatType.UnitDamageMultiplier, Rarity.Rare, 1)) +
              "%)</color> All Unit Damage" + "\n+" + speed + "% " + Green + " (+" +
              Constant.ConvertNumber(Percent(h, StatType.AttackSpeed, Rarity.Common, 1)) + "%)</color> Attack Speed"
            : "\n+" + damage + "% All Unit Damage\n+" + speed + "% Attack Speed";
        Assert.Equal(expected, Text(h, "UpgradeCardStatText"));
        Assert.Equal(!canUpgrade, Shown(h, "ButtonUpgradeCardDisabled"));

        // The tap is made in both cases. With too few pieces the button still takes it, but no
        // celebration may open.
        h.Tapped("ButtonUpgradeCard");
        Assert.Equal(canUpgrade, popup.Celebration.IsOpen);
    }

    [Fact]
    public void The_last_upgrade_reaches_level_20_and_hides_the_upgrade_button_with_an_empty_bar()
    {
        // Stored level 18 reads \"Level 19\", one short of the last.
        var (h, popup, id) = Opened("Whetstone", 18, 150);
        h.Tapped("ButtonUpgradeCard");
        Assert.Equal(19, h.Data.GetAllDataCard().Single(c => c.ID == id).Level);
        // The upgrade leaves 50 of the 150 pieces. No further level exists, so the need reads 0,
        // and the bar is expected empty despite the pieces still held.
        Assert.Equal(("Level 20", "50/0", 0f), (Text(h, "UpgradeCardLevel"), Text(h, "UpgradeCardPiece"), h.Node<UiImage>("UpgradeCardPieceFill").FillAmount));
        // At the last level the button itself goes, unlike a shortage of pieces, which shows the
        // disabled look instead.
        Assert.False(Shown(h, "ButtonUpgradeCard"));
        Assert.False(Shown(h, "CardTile0CanUpgrade"));
    }

    [Fact]
    public void A_card_upgraded_in_the_popup_makes_the_next_battles_units_stronger_by_the_new_levels_factor()
    {
        // Plays a fresh battle up to its first own unit and returns that unit's attack damage,
        // with the card's factor at its final level. A null upgrades delegate means no upgrades.
        static float FirstUnit(Func<BattleHarness, int>? upgrades, out float factor)
        {
            var b = new BattleHarness(battle: 1, callUnits: true);
            b.Harness.Step();
            var cards = Cards(b.Harness);
            var id = cards.ListCardData.ToList().FindIndex(c => c.Name == "Battle Banner");
            b.Data.AddCard(id, out _);
            b.Data.SetPieceCard(id, 100);
            // Applies the newly added card to the stat modifiers. No such call follows the
            // upgrades below, so the popup has to refresh the modifiers itself for the damage to
            // change.
            b.Harness.Scene.References._boostSummary.UpdateStatModifiersByCard();
            var popup = b.Harness.UIManager.StateReferences.Gacha.CardTab.UpgradeCard;
            var card = b.Data.GetAllDataCard().Single(c => c.ID == id);
            popup.UpdateData(card);
            for (var i = 0; i < (upgrades?.Invoke(b) ?? 0); i++) popup.UpgradeLevelCard();
            popup.Celebration.ClosePopup();
            popup.ClosePopup();
            // The level is read after the upgrades through the card fetched before them, so the
            // factor is the one the popup left behind.
            factor = cards.StatBoostConfig[(int)StatType.UnitDamageMultiplier].EpicBoost[card.Level];
            // Waits for a unit for at most 64 × 30 = 1920 steps; if none comes, the Single check
            // below fails and the loop does not hang.
            for (var i = 0; i < 64 * 30 && b.Game.OwnEntities.Count == 0; i++) b.Harness.Step();
            return Assert.Single(b.Game.OwnEntities).Stats.AttackDamage;
        }

        var before = FirstUnit(null, out var factorBefore);
        var after = FirstUnit(_ => 3, out var factorAfter);
        // Without this check, upgrades that did nothing would pass, since both ratios below would
        // be 1.
        Assert.NotEqual(factorBefore, factorAfter);
        // Comparing ratios cancels the unit's base damage, so the test need not know it.
        Assert.Equal(factorAfter / factorBefore, after / before, 4);
    }
}
