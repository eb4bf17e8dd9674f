/*
 * Drives the header of a started game: its coin, gem and ticket counters, the pills that hold
 * them, and the buttons that lead to the shop and the settings. Each test starts its own harness
 * on a veteran's save, changes the data or taps a node, steps game time, then reads the labels or
 * the current screen. Counters count up over time, so a test must step past the delay and the
 * count before it expects the final text.
 */
using Brenmor.Engine.Ui;

namespace Brenmor.Tests.Screens;

public class HeaderTests
{
    [Fact]
    public void A_delayed_coin_update_waits_then_counts_on_game_time_and_a_second_update_starts_from_the_value_asked_for()
    {
        var h = GameHarness.Start(ScreenSetup.Veteran());
        var header = h.UIManager.HeaderUI;
        var coins = h.Node<UiLabel>("TextCoin");
        h.Step();
        var before = coins.Text;
        header.UpdateTextCoin(1000f, delay: true);
        // At 0.65 s the delay still holds the old text; at 1.2 s in all the count is under way but
        // not finished.
        h.StepSeconds(0.65);
        Assert.Equal(before, coins.Text);
        h.StepSeconds(0.55);
        var counting = coins.Text;
        Assert.NotEqual(before, counting);
        Assert.NotEqual("1k", counting);

        // Steps go on during the pause, so an unchanged label shows that the count follows game
        // time and not the number of steps.
        Cheating.PauseGame(true);
        h.Step();
        var paused = coins.Text;
        h.StepSeconds(1);
        Assert.Equal(paused, coins.Text);
        Cheating.PauseGame(false);
        h.StepSeconds(1);
        Assert.Equal("1k", coins.Text);

        // No step runs between the two calls, so the label has not yet shown 2000 when the second
        // count begins.
        header.UpdateTextCoin(2000f, delay: false);
        header.UpdateTextCoin(3000f, delay: false);
        h.Step();
        // From 2000 (the last asked for), not 1000 (the last shown).
        Assert.StartsWith("2", coins.Text);
        h.StepSeconds(1.05);
        Assert.Equal("3k", coins.Text);
    }

    [Fact]
    public void A_gem_collected_reaches_the_gem_counter_through_its_channel()
    {
        var h = GameHarness.Start(ScreenSetup.Veteran());
        h.Step();
        h.Data.CollectGem(250f);
        // This call waits out the delay as well as the count, with 0.05 s to spare. The expected
        // text comes from the data, so the gems already in the save do not matter.
        h.StepSeconds(HeaderUI.TimeDelayTween + HeaderUI.TotalTimeTween + 0.05);
        Assert.Equal(Constant.ConvertNumber(h.Data.GetGem()), h.Node<UiLabel>("TextGem").Text);
    }

    [Fact]
    public void Wallets_written_straight_into_the_record_reach_their_counters_though_no_channel_tells_of_them()
    {
        var h = GameHarness.Start(ScreenSetup.Veteran());
        h.Step();
        // As the developer's arrangements and the few direct writers do: no channel, no shared value.
        h.Data._data.TicketRewardAds = 3;
        h.Data._data.Coin = 4200f;
        h.Data._data.Gem += 7f;
        h.StepSeconds(HeaderUI.TotalTimeTween + 0.05);
        Assert.Equal(("3", "4.2k", Constant.ConvertNumber(h.Data.GetGem())),
            (h.Node<UiLabel>("TextTicket").Text, h.Node<UiLabel>("TextCoin").Text, h.Node<UiLabel>("TextGem").Text));

        // Shown again after a hide, the header sets its labels from the shared values, then follows the record.
        var view = h.Node<UiNode>("HeaderUI");
        // The ticket count changes while the header is hidden, so 5 can appear only if the header
        // catches up once it is active again.
        view.Active = false;
        h.Data._data.TicketRewardAds = 5;
        h.Step();
        view.Active = true;
        h.StepSeconds(HeaderUI.TotalTimeTween + 0.05);
        Assert.Equal("5", h.Node<UiLabel>("TextTicket").Text);
    }

    /// <summary>
    /// Coins show from the first battle. Gems and tickets are still hidden after one battle and
    /// shown after five; the rows do not pin the exact count between.
    /// </summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, true, false)]
    [InlineData(5, true, true)]
    public void The_pills_show_with_the_battles_played(int battles, bool coin, bool gemAndTicket)
    {
        var h = GameHarness.Start(ScreenSetup.Veteran(battles));
        h.Step();
        Assert.Equal(coin, h.Node<UiNode>("CoinPlaceholder").Active);
        Assert.Equal(gemAndTicket, h.Node<UiNode>("GemPlaceholder").Active);
        Assert.Equal(gemAndTicket, h.Node<UiNode>("TicketPlaceholder").Active);
    }

    [Fact]
    public void The_plus_buttons_open_the_shop_on_their_section_in_the_lobby_and_do_nothing_in_a_battle()
    {
        var h = GameHarness.Start(ScreenSetup.Veteran());
        var m = h.UIManager;
        h.Step();
        // The state is set by hand and no battle is played. The same tap is made twice, so
        // BattleState alone decides whether the shop opens.
        h.Data.BattleState = BattleState.Begin;
        h.Tap("EnterShopGem");
        h.StepSeconds(0.2);
        Assert.Same(m.StateReferences.Battle, m.CurrentState);

        h.Data.BattleState = BattleState.Lobby;
        h.Tap("EnterShopGem");
        h.StepSeconds(0.2);
        Assert.Same(m.StateReferences.Shop, m.CurrentState);
        // Reaching the shop is not enough: it must also have scrolled to the gem section.
        Assert.Equal(HeaderUI.ShopSectionGem, m.StateReferences.Shop.ScrolledTo);
    }

    [Fact]
    public void The_gear_opens_the_settings_popup_even_during_a_battle()
    {
        var h = GameHarness.Start(ScreenSetup.Veteran());
        h.Step();
        // This is the state in which the gem button does nothing, so the gear must not share that
        // check.
        h.Data.BattleState = BattleState.Begin;
        h.Tap("Setting");
        h.StepSeconds(0.2);
        Assert.True(h.UIManager.PopupSetting.IsOpen);
    }
}
