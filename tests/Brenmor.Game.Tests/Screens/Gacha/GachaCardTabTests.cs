/*
 * Covers the card tab of the summon screen: paying gems, drawing cards, the reveal popup and the
 * grid of owned cards. Tests open the screen with a set number of gems and, where the draw
 * matters, replace the tab's random source before summoning. Gems and cards change as soon as a
 * summon is made; the reveal then plays out in real time and refuses to close until its faces have
 * opened. The grid is rebuilt on request from the saved cards.
 */
using Brenmor.Engine.Ui;
using Brenmor.Data.Card;
using Brenmor.Gacha;
using Brenmor.Tests.Config;

namespace Brenmor.Tests.Screens.Gacha;

public class GachaCardTabTests
{
    private static ListCardConfig Cards(GameHarness h) => h.Scene.References.ScriptTableObjectReferenceInstance.ListCardConfig!;

    /// <summary>
    /// The position in the configured list doubles as the card's ID in the save data.
    /// </summary>
    private static int Id(GameHarness h, string name) => Cards(h).ListCardData.ToList().FindIndex(c => c.Name == name);

    private static UiPopup Reveal(GameHarness h) => h.Node<UiPopup>(nameof(PopupPlayGacha));

    /// <summary>
    /// Builds one node name for each face of the reveal, in draw order: the part \"Frame\" gives
    /// CardGacha0Frame, CardGacha1Frame and so on.
    /// </summary>
    private static string[] Faces(string part) => [.. Enumerable.Range(0, PopupPlayGacha.Faces).Select(i => "CardGacha" + i + part)];

    /// <summary>
    /// Each row is one gem short: a single summon costs 200 and ten cost 1800, the price of nine
    /// singles.
    /// </summary>
    [Theory]
    [InlineData(199f, "ButtonSummonCardOne")]
    [InlineData(1799f, "ButtonSummonCardTen")]
    public void Too_few_gems_send_the_player_to_the_shops_gem_section_and_spend_and_draw_nothing(float gems, string button)
    {
        var h = GachaScreen.Open(gems);
        h.Tapped(button).StepSeconds(1);
        Assert.Equal(gems, h.Data.GetGem());
        Assert.Empty(h.Data.GetAllDataCard());
        Assert.Null(h.Ui.FindShown(nameof(PopupPlayGacha)));
        // The button is not dead when gems are short; it moves the player to another screen, so
        // both the destination and the section scrolled to are checked.
        Assert.Same(h.UIManager.StateReferences.Shop, h.UIManager.CurrentState);
        Assert.Equal(GachaCardTab.ShopGemSection, h.UIManager.StateReferences.Shop.ScrolledTo);
    }

    /// <summary>
    /// The rows sit on the limits: 199 buys nothing, exactly 200 buys one, and exactly 1800 buys
    /// either.
    /// </summary>
    [Theory]
    [InlineData(199f, false, false)]
    [InlineData(200f, true, false)]
    [InlineData(1800f, true, true)]
    public void The_summon_buttons_grey_and_their_prices_turn_red_while_the_gems_fall_short(float gems, bool one, bool ten)
    {
        var h = GachaScreen.Open(gems);
        var c = h.Scene.Constant;
        Assert.Equal([!one, !ten], h.Active("ButtonSummonCardOneDisabled", "ButtonSummonCardTenDisabled"));
        Assert.Equal(one ? c.EnoughCoinTextColor : c.NotEnoughCoinTextColor, h.Node<UiLabel>("ButtonSummonCardOnePrice").Color);
        var tenPrice = h.Node<UiLabel>("ButtonSummonCardTenPrice");
        Assert.Equal(ten ? c.EnoughCoinTextColor : c.NotEnoughCoinTextColor, tenPrice.Color);
        Assert.Equal("<sprite name=\"Gem\"> 1800", tenPrice.Text);
    }

    [Fact]
    public void The_header_shows_the_gems_the_summons_cost_and_counts_them_down_after_a_summon()
    {
        var h = GachaScreen.Open(2000f);
        Assert.True(h.Node<UiNode>("GemPlaceholder").ActiveInHierarchy);
        Assert.Equal(Constant.ConvertNumber(2000f), h.Node<UiLabel>("TextGem").Text);
        // The label counts down over time, so it is read two seconds later, when it should have
        // settled on 2000 − 200 = 1800.
        h.Tapped("ButtonSummonCardOne").StepSeconds(2);
        Assert.Equal(Constant.ConvertNumber(1800f), h.Node<UiLabel>("TextGem").Text);
    }

    [Fact]
    public void A_ten_summon_reveals_its_cards_in_draw_order_and_the_popup_closes_only_once_every_face_has_opened()
    {
        var h = GachaScreen.Open(1800f);
        var tab = h.CardTab();
        // Row 0 draws: nine Commons (the first of their list), the sixth a Legendary.
        var values = Enumerable.Repeat(0.1f, 10).ToArray();
        // Index 5 is the sixth draw. At 0.999 it yields a Legendary where 0.1 yields a Common.
        values[5] = 0.999f;
        // The first sequence decides each rarity and the second the position within that rarity's
        // summon list. It must be in place before the tap, which makes the draws at once.
        tab.SummonRandom = new ScriptedRandom(values, Enumerable.Repeat(0, 10));

        h.Tapped("ButtonSummonCardTen");
        var reveal = Reveal(h);
        // All 1800 gems are gone while the faces are still closed, so payment does not wait for
        // the reveal.
        Assert.Equal(0f, h.Data.GetGem());
        Assert.True(reveal.IsOpen);
        var cards = Cards(h);
        var common = cards.GetSummonList(Rarity.Common)[0];
        var legendary = cards.GetSummonList(Rarity.Legendary)[0];
        var look = h.Scene.Constant;
        Assert.Equal(Enumerable.Range(0, 10).Select(i => i == 5 ? look.CardLegendary : look.CardCommon), Faces("Frame").Select(n => h.Node<UiImage>(n).Sprite));
        Assert.Equal(cards.ListCardData[legendary].Icon, h.Node<UiImage>("CardGacha5OpenIcon").Sprite);
        // The common card was drawn nine times: one new card and eight pieces.
        Assert.Equal("Level 1", h.Node<UiLabel>("CardGacha9Level").Text);
        // Only the first of the nine identical draws adds a card; each of the other eight becomes
        // one piece, and the card's level stays where it was.
        Assert.Equal(8, h.Data.GetAllDataCard().Single(c => c.ID == common).Piece);

        // The legendary face opens at 0.7 s and plays its own opening; the last common face ends at 1.35 s, and the
        // legendary's opening later still, so the OK button stays grey and does not close.
        h.StepSeconds(1.5 - 0.25);
        // The summon tap already ran 0.25 s, so this moment is 1.5 s after it. Face 4 is a Common
        // and plays no opening of its own.
        Assert.Equal([true, false], h.Active("CardGacha5Opening", "CardGacha4Opening"));
        Assert.True(h.Active("CardGacha4Face")[0]);
        Assert.True(h.Active("ButtonClosePlayGachaDisabled")[0]);
        h.Tapped("ButtonClosePlayGacha");
        Assert.True(reveal.IsOpen);

        // The refused tap took another 0.25 s, which brings the reveal to about 2.05 s, past the
        // legendary's opening.
        h.StepSeconds(0.3);
        Assert.False(h.Active("ButtonClosePlayGachaDisabled")[0]);
        h.Tapped("ButtonClosePlayGacha");
        Assert.False(reveal.IsOpen);
    }

    [Fact]
    public void A_single_reveal_keeps_real_time_while_the_game_is_paused_and_shows_the_cards_new_level()
    {
        var h = GachaScreen.Open(200f);
        var id = Id(h, "Whetstone");
        h.Data.AddCard(id, out _);
        h.Data.SetLevelCard(id, 4);
        var tab = h.CardTab();
        // The scripted number is a position in the common summon list, not a card ID, so the ID
        // has to be looked up there first.
        tab.SummonRandom = new ScriptedRandom([0.1f], [Cards(h).GetSummonList(Rarity.Common).ToList().IndexOf(id)]);
        // Game time stands still from here on; a reveal that ran on scaled time would not open its
        // face, and the last Escape would be refused.
        h.Loop.Time.TimeScale = 0f;

        tab.SummonOneTime();
        // The card was already owned at stored level 4, so both labels must read \"Level 5\" and
        // not the \"Level 1\" of a new card.
        Assert.Equal(["Level 5", "Level 5"], new[] { h.Node<UiLabel>("CardGacha0Level").Text, h.Node<UiLabel>("CardGacha0OpenLevel").Text });
        Assert.False(h.Node<UiNode>("CardGacha1").Active);
        // Escape asks to close as the button does: not until the face has opened.
        h.StepSeconds(0.2 + CardGacha.PunchSeconds - 0.05);
        h.Ui.HandleEscape();
        Assert.True(Reveal(h).IsOpen);
        // Moves from 0.05 s before the end of the face's opening to 0.05 s after it, so the two
        // Escapes fall on either side of the limit.
        h.StepSeconds(0.1);
        h.Ui.HandleEscape();
        Assert.False(Reveal(h).IsOpen);
    }

    [Fact]
    public void The_grid_lists_owned_cards_strongest_rarity_first_and_first_obtained_first_within_one()
    {
        var h = GachaScreen.Open();
        var tab = h.CardTab();
        var noCard = h.Node<UiLabel>("BoxNoCard");
        Assert.True(noCard.Active);
        Assert.Empty(tab.Tiles);

        // Added weakest first on purpose of the check: the grid has to reorder by rarity, while
        // Farmhand, obtained before the equally common Whetstone, must stay ahead of it.
        string[] owned = ["Farmhand", "Dragon Heart", "Stone Skin", "Battle Banner", "Whetstone"];
        foreach (var name in owned) h.Data.AddCard(Id(h, name), out _);
        // Two pieces meet the need of 2 at stored level 0, so this tile alone should show a full
        // bar; Farmhand in tile 3 keeps \"0/2\" for contrast.
        h.Data.SetPieceCard(Id(h, "Whetstone"), 2);
        tab.UpdateCardUIData();

        Assert.False(noCard.Active);
        Assert.Equal(["Dragon Heart", "Battle Banner", "Stone Skin", "Farmhand", "Whetstone"],
            tab.Tiles.Select(t => Cards(h).ListCardData[t.Data!.ID].Name));
        var fill = h.Node<UiImage>("CardTile4PieceFill");
        Assert.Equal(("Level 1", "2/2", 1f, true), (h.Node<UiLabel>("CardTile4Level").Text, h.Node<UiLabel>("CardTile4Piece").Text, fill.FillAmount,
            h.Node<UiNode>("CardTile4CanUpgrade").Active));
        Assert.Equal(h.Scene.Constant.AbleUpgradeCardColor, fill.Color);
        Assert.Equal(("0/2", false), (h.Node<UiLabel>("CardTile3Piece").Text, h.Node<UiNode>("CardTile3CanUpgrade").Active));
        Assert.Equal(h.Scene.Constant.CardLegendary, h.Node<UiImage>("CardTile0Frame").Sprite);

        // The tiles fade in one after another, in real time.
        string[] tiles = [.. Enumerable.Range(0, 5).Select(i => "CardTile" + i)];
        // No time has been stepped since the grid was rebuilt, so the last tile is still fully
        // transparent.
        Assert.Equal(0f, h.Node<UiNode>(tiles[4]).Alpha);
        // Tile 4 starts its fade after four steps, so the wait is those steps plus one whole fade,
        // with 0.05 s to spare.
        h.StepSeconds(4 * GachaCardTab.TileFadeStep + Card.FadeSeconds + 0.05);
        Assert.All(tiles, t => Assert.Equal(1f, h.Node<UiNode>(t).Alpha));
    }
}
