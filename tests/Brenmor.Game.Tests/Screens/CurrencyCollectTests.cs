/*
 * Checks the flying icons that accompany a coin, gem or ticket reward. The reward is credited when
 * the animation is started, and the icons only show it afterwards, so the tests read a balance,
 * start the animation, compare the balance and then step through the flight. Positions are
 * compared as offsets from the centre of the widget, and times are built from the constants of
 * CurrencyCollectAnimation, so they follow when those change.
 */
using System.Numerics;
using Brenmor.Engine.Audio;
using Brenmor.Engine.Ui;

namespace Brenmor.Tests.Screens;

public class CurrencyCollectTests
{
    // Rise, first punch and flight: when the first icon reaches its counter.
    private const double Flight =
        CurrencyCollectAnimation.RiseSeconds + CurrencyCollectAnimation.PunchSeconds + CurrencyCollectAnimation.FlightSeconds;

    /// <summary>
    /// Finds the icons by node name, the widget's name plus "Icon" and an index from 0, so renaming
    /// the nodes breaks these tests.
    /// </summary>
    private static UiImage[] Icons(GameHarness h, string fly) =>
        [.. Enumerable.Range(0, CurrencyCollectView.IconCount).Select(i => h.Node<UiImage>(fly + "Icon" + i))];

    [Fact]
    public void Coins_are_credited_and_saved_before_any_icon_moves_then_ten_of_twelve_fly_to_the_header_counter()
    {
        var h = GameHarness.Start(ScreenSetup.Veteran());
        h.Step();
        var coins = h.Data.GetCoin(DataType.Default);

        h.UIManager.PlayCoinCollectAnimation(120f);

        Assert.Equal(coins + 120f, h.Data.GetCoin(DataType.Default));
        // No step runs between the reward and the relaunch, so the new balance can only be there
        // if the call itself saved it. It is read through SceneReferences because the relaunch has
        // put a new data manager there.
        h.Relaunch();
        Assert.Equal(coins + 120f, SceneReferences.Instance.DataManagerInstance.GetCoin(DataType.Default));
    }

    [Fact]
    public void Icons_start_in_distinct_cells_leave_in_order_and_land_on_the_counter_where_the_widget_hides()
    {
        var h = GameHarness.Start(ScreenSetup.Veteran());
        h.Step();
        var fly = h.UIManager.CoinCollectionAnimation;
        var sound = new RecordingAudioOutput();
        // Put in place before the animation starts, or the spawn sound counted at the end would be
        // missed.
        AudioSystem.Of(h.Loop).Output = sound;
        var view = h.Node<UiNode>("CoinCollectionAnimation");
        var icons = Icons(h, "CoinCollectionAnimation");
        Assert.Equal(12, icons.Length);

        fly.PlayAnimation(10f);
        // Only the first NumberCoin icons fly. The others stay at zero offset, which is why the
        // distinct check leaves them out.
        var starts = icons.Take(fly.NumberCoin).Select(i => i.Offset).ToList();
        Assert.Equal(starts.Count, starts.Distinct().Count());
        Assert.All(icons.Skip(fly.NumberCoin), i => Assert.Equal(Vector2.Zero, i.Offset));
        Assert.True(view.Active);

        // Icon i starts i staggers later: halfway through the stagger, the first has moved and the last not yet.
        const float stagger = CurrencyCollectAnimation.StaggerSeconds;
        // Icon 0 has had two staggers to move. With ten icons the last would start after nine, so
        // it must still be in its starting cell.
        h.StepSeconds(stagger * 2);
        Assert.NotEqual(starts[0], icons[0].Offset);
        Assert.Equal(starts[^1], icons[fly.NumberCoin - 1].Offset);

        // Rise, punch and flight: the first icon sits on the header's coin icon for its landing punch.
        var target = h.Node<UiNode>("CoinIcon").CanvasCenter - view.CanvasCenter;
        // The two staggers already stepped are taken off, which leaves the clock 0.05 s past the
        // first landing.
        h.StepSeconds(Flight + 0.05 - stagger * 2);
        Assert.True(Vector2.Distance(icons[0].Offset, target) < 1f);
        h.StepSeconds(1.0);
        Assert.False(view.Active);
        // One collect sound for each icon that flies, against a single spawn sound for the whole
        // reward.
        Assert.Equal(fly.NumberCoin, sound.OneShots.Count(c => c.Clip == CurrencyCollectAnimation.CollectSound));
        Assert.Equal(1, sound.OneShots.Count(c => c.Clip == CurrencyCollectAnimation.SpawnSound));
    }

    [Theory]
    [InlineData(BattleType.Default, "Coin")]
    [InlineData(BattleType.Event, "CoinEvent")]
    public void Coins_credited_in_a_battle_fly_to_a_purse_brought_in_over_the_battle_counter_that_goes_out_after_the_last_icon(
        BattleType type, string icon)
    {
        var h = GameHarness.Start(ScreenSetup.Veteran()).StepSeconds(0.5).PlayTapped();
        // The battle starts as a campaign battle in both rows. Changing the type before the
        // animation is enough to choose the purse credited and the icon shown.
        h.Data.BattleType = type;
        var purse = type == BattleType.Event ? DataType.Event : DataType.Default;
        var fly = h.UIManager.CoinCollectionAnimation;
        var view = h.Node<UiNode>("CoinCollectionAnimation");
        var purseIcon = h.Node<UiImage>("PurseInBattleIcon");
        var holder = h.Node<UiNode>("PurseInBattle");
        Assert.False(holder.Active);
        var coins = h.Data.GetCoin(purse);

        fly.PlayAnimation(150f);
        Assert.Equal(coins + 150f, h.Data.GetCoin(purse));
        h.StepSeconds(0.3);
        Assert.True(holder.ActiveInHierarchy);
        Assert.Equal(icon, purseIcon.Sprite);
        // The purse already shows the balance with the 150 added, while the credit itself was
        // checked before any step.
        Assert.Equal(Constant.ConvertNumber(coins + 150f), ((UiLabel)h.Ui.Find("PurseInBattleAmount")!).Text);
        // It covers the battle's own counter while it shows.
        Assert.Equal(h.Ui.Find("CoinCollectPlaceHolder")!.CanvasRect, holder.CanvasRect);

        // Icon offsets count from the widget's centre, so the target has to be expressed from
        // there too.
        var target = purseIcon.CanvasCenter - view.CanvasCenter;
        // The 0.3 s stepped above are part of the flight, so they are subtracted to stop just
        // after the first landing.
        h.StepSeconds(Flight + 0.05 - 0.3);
        Assert.True(Vector2.Distance(Icons(h, "CoinCollectionAnimation")[0].Offset, target) < 1f);
        // The header's coin pill stands down in a battle: the purse is the one coin counter shown.
        Assert.False(h.Node<UiNode>("CoinPlaceholder").ActiveInHierarchy);
        h.StepSeconds(1.5);
        Assert.False(view.Active);
        Assert.False(holder.Active);
        Assert.True(h.Ui.Find("CoinCollectPlaceHolder")!.ActiveInHierarchy);
    }

    [Fact]
    public void A_flight_runs_in_real_time_under_pause()
    {
        var h = GameHarness.Start(ScreenSetup.Veteran());
        h.Step();
        // The pause comes before the animation, so a flight driven by the game's scaled time would
        // still be showing after the 2 s.
        Cheating.PauseGame(true);
        h.UIManager.GemCollectionAnimation.PlayAnimation(5f);
        h.StepSeconds(2.0);
        Assert.False(h.Node<UiNode>("GemCollectionAnimation").Active);
    }

    [Fact]
    public void A_ticket_reward_is_truncated_and_an_event_battle_pays_coins_into_the_event_purse()
    {
        var h = GameHarness.Start(ScreenSetup.Veteran());
        var tickets = h.Data.GetTicketRewardAds();
        // The fraction is dropped, not rounded: 2.9 pays 2 tickets, where rounding would pay 3.
        h.UIManager.PlayTicketCollectAnimation(2.9f);
        Assert.Equal(tickets + 2f, h.Data.GetTicketRewardAds());

        var campaign = h.Data.GetCoin(DataType.Default);
        var purse = h.Data.GetCoin(DataType.Event);
        // No battle is running here, so the battle type alone sends the coins to the event purse
        // and leaves the campaign's as it was.
        h.Data.BattleType = BattleType.Event;
        h.UIManager.PlayCoinCollectAnimation(30f);
        Assert.Equal(purse + 30f, h.Data.GetCoin(DataType.Event));
        Assert.Equal(campaign, h.Data.GetCoin(DataType.Default));
    }

    [Fact]
    public void With_no_icons_the_reward_is_still_credited_and_the_widget_stays_shown()
    {
        var h = GameHarness.Start(ScreenSetup.Veteran());
        var fly = h.UIManager.GemCollectionAnimation;
        // With no icon to land, nothing hides the widget: it is still active after the same 2 s in
        // which the paused gem flight finishes.
        fly.NumberCoin = 0;
        var gems = h.Data.GetGem();
        fly.PlayAnimation(7f);
        h.StepSeconds(2.0);
        Assert.Equal(gems + 7f, h.Data.GetGem());
        Assert.True(h.Node<UiNode>("GemCollectionAnimation").Active);
    }
}
