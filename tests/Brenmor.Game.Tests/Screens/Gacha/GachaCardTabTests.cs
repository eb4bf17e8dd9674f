using Brenmor.Data.Card;
using Brenmor.Gacha;
using Brenmor.Tests.Config;

namespace Brenmor.Tests.Screens.Gacha;

public class GachaCardTabTests
{
    private static ListCardConfig Cards(GameHarness h) => h.Scene.References.ScriptTableObjectReferenceInstance.ListCardConfig!;

    private static int Id(GameHarness h, string name) => Cards(h).ListCardData.ToList().FindIndex(c => c.Name == name);

    [Theory]
    [InlineData(199f, "ButtonSummonCardOne")]
    [InlineData(1799f, "ButtonSummonCardTen")]
    public void Too_few_gems_send_the_player_to_the_shops_gem_section_and_spend_and_draw_nothing(float gems, string button)
    {
        var h = GachaScreen.Open(gems);
        h.Tapped(button).StepSeconds(1);
        Assert.Equal(gems, h.Data.GetGem());
        Assert.Empty(h.Data.GetAllDataCard());
        Assert.False(h.CardTab()._popupPlayGacha.IsOpen);
        Assert.Same(h.UIManager.StateReferences.Shop, h.UIManager.CurrentState);
        Assert.Equal(GachaCardTab.ShopGemSection, h.UIManager.StateReferences.Shop.ScrolledTo);
    }

    [Theory]
    [InlineData(199f, false, false)]
    [InlineData(200f, true, false)]
    [InlineData(1800f, true, true)]
    public void The_summon_buttons_grey_and_their_prices_turn_red_while_the_gems_fall_short(float gems, bool one, bool ten)
    {
        var h = GachaScreen.Open(gems);
        var tab = h.CardTab();
        var c = h.Scene.Constant;
        Assert.Equal(!one, tab._buttonGachaOneTime._disableButton!.Active);
        Assert.Equal(!ten, tab._buttonGachaTenTime._disableButton!.Active);
        Assert.Equal(one ? c.EnoughCoinTextColor : c.NotEnoughCoinTextColor, tab._textSummonCardPriceOneTime.Color);
        Assert.Equal(ten ? c.EnoughCoinTextColor : c.NotEnoughCoinTextColor, tab._textSummonCardPriceTenTime.Color);
        Assert.Equal("<sprite name=\"Gem\"> 1800", tab._textSummonCardPriceTenTime.Text);
    }

    [Fact]
    public void A_ten_summon_reveals_its_cards_in_draw_order_and_the_popup_closes_only_once_every_face_has_opened()
    {
        var h = GachaScreen.Open(1800f);
        var tab = h.CardTab();
        // Row 0 draws: nine Commons (the first of their list), the sixth a Legendary.
        var values = Enumerable.Repeat(0.1f, 10).ToArray();
        values[5] = 0.999f;
        tab.SummonRandom = new ScriptedRandom(values, Enumerable.Repeat(0, 10));

        h.Tapped("ButtonSummonCardTen");
        var reveal = tab._popupPlayGacha;
        Assert.Equal(0f, h.Data.GetGem());
        Assert.True(reveal.IsOpen);
        var cards = Cards(h);
        var common = cards.GetSummonList(Rarity.Common)[0];
        var legendary = cards.GetSummonList(Rarity.Legendary)[0];
        Assert.Equal(Enumerable.Range(0, 10).Select(i => i == 5 ? Rarity.Legendary : Rarity.Common), reveal._cardGacha.Select(f => f.GetTypeCard()));
        Assert.Equal(cards.ListCardData[legendary].Icon, reveal._cardGacha[5]._iconSkeletal.Sprite);
        // The common card was drawn nine times: one new card and eight pieces.
        Assert.Equal("Level 1", reveal._cardGacha[9]._textLevel.Text);
        Assert.Equal(8, h.Data.GetAllDataCard().Single(c => c.ID == common).Piece);

        // The legendary face opens at 0.7 s and plays its own opening; the last common face ends at 1.35 s.
        h.StepSeconds(1.5 - 0.25);
        Assert.Equal(CardGacha.LegendarySkin, reveal._cardGacha[5].Skin);
        Assert.Null(reveal._cardGacha[4].Skin);
        Assert.Equal(9, reveal._cacheCardPlayGachaDone);
        reveal.ClosePopup();
        Assert.True(reveal.IsOpen);

        h.StepSeconds(0.3);
        Assert.Equal(10, reveal._cacheCardPlayGachaDone);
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
        tab.SummonRandom = new ScriptedRandom([0.1f], [Cards(h).GetSummonList(Rarity.Common).ToList().IndexOf(id)]);
        h.Loop.Time.TimeScale = 0f;

        tab.SummonOneTime();
        var face = tab._popupPlayGacha._cardGacha[0];
        Assert.Equal(["Level 5", "Level 5"], new[] { face._textLevel.Text, face._textLevelSkeletal.Text });
        Assert.False(tab._popupPlayGacha._cardGacha[1].Active);
        h.StepSeconds(0.2 + CardGacha.PunchSeconds - 0.05);
        tab._popupPlayGacha.ClosePopup();
        Assert.True(tab._popupPlayGacha.IsOpen);
        h.StepSeconds(0.1);
        tab._popupPlayGacha.ClosePopup();
        Assert.False(tab._popupPlayGacha.IsOpen);
    }

    [Fact]
    public void The_grid_lists_owned_cards_strongest_rarity_first_and_first_obtained_first_within_one()
    {
        var h = GachaScreen.Open();
        var tab = h.CardTab();
        Assert.True(tab._boxNoCard.Active);
        Assert.Empty(tab.Tiles);

        string[] owned = ["Farmhand", "Dragon Heart", "Stone Skin", "Battle Banner", "Whetstone"];
        foreach (var name in owned) h.Data.AddCard(Id(h, name), out _);
        h.Data.SetPieceCard(Id(h, "Whetstone"), 2);
        tab.UpdateCardUIData();

        Assert.False(tab._boxNoCard.Active);
        Assert.Equal(["Dragon Heart", "Battle Banner", "Stone Skin", "Farmhand", "Whetstone"],
            tab.Tiles.Select(t => Cards(h).ListCardData[t.Data!.ID].Name));
        var whetstone = tab.Tiles[4];
        Assert.Equal(("Level 1", "2/2", 1f, true), (whetstone._textLevel.Text, whetstone._textPiece.Text, whetstone._sliderProgressPiece.FillAmount,
            whetstone._ableUpgrade.Active));
        Assert.Equal(h.Scene.Constant.AbleUpgradeCardColor, whetstone._sliderProgressPiece.Color);
        Assert.Equal(("0/2", false), (tab.Tiles[3]._textPiece.Text, tab.Tiles[3]._ableUpgrade.Active));
        Assert.Equal(h.Scene.Constant.CardLegendary, tab.Tiles[0]._cardRarity.Sprite);

        // The tiles fade in one after another, in real time.
        Assert.Equal(0f, tab.Tiles[4]._canvasGroup.Alpha);
        h.StepSeconds(4 * GachaCardTab.TileFadeStep + Card.FadeSeconds + 0.05);
        Assert.All(tab.Tiles, t => Assert.Equal(1f, t._canvasGroup.Alpha));
    }
}
