/*
 * Follows the result popups from a decided battle to the payout: what they show, how long the way
 * home stays hidden, what collecting credits and how repeated taps are handled. Campaign tests go
 * through Result, which plays a battle and forces its outcome; zombie rush and boss dungeon tests
 * open their popup directly and feed it data. The overlay that draws the castle, hero and rays
 * behind the panel is checked through the same harness. Balances are read after the popup opens
 * and again after collecting, so the difference is what collecting paid.
 */
using System.Numerics;
using Brenmor.Engine.Ui;
using Brenmor.Tests.Config;

namespace Brenmor.Tests.Screens;

public class ResultPopupTests
{
    // The shown result popup's node: every result popup names its nodes alike.
    private static T Shown<T>(GameHarness h, string name) where T : UiNode =>
        Assert.IsType<T>(h.Ui.FindShown(name) ?? throw new Xunit.Sdk.XunitException($"No shown node named {name}"), exactMatch: false);

    /// <summary>
    /// Finds a popup by its battle type instead of its index. Single throws if none or more than
    /// one has that type, so a doubled entry cannot go unnoticed.
    /// </summary>
    private static PopupVictoryDefeat Popup(GameHarness h, PopupVictoryDefeat.TypeBattle battle) =>
        h.UIManager.PopupVictoryDefeats.Single(p => p.Battle == battle);

    /// <summary>
    /// Tickets are put into the data before the start, whereas coins are handed over with the
    /// forced result. The campaign popup is open when this returns, index 0 for a victory and 1 for
    /// a defeat.
    /// </summary>
    private static GameHarness Result(BattleResult result, float coins, int tickets = 0)
    {
        var h = GameHarness.Start(BattleScreens.Veteran(d => d.TicketRewardAds = tickets));
        h.StepSeconds(0.3);
        return h.PlayTapped().Decided(result, coins);
    }

    [Fact]
    public void A_campaign_victory_shows_its_coins_and_the_ticket_label_and_hides_home_for_3_5_real_seconds_even_when_paused()
    {
        var h = Result(BattleResult.Victory, 120f, tickets: 1);
        Assert.True(h.UIManager.PopupVictoryDefeats[0].IsOpen);
        Assert.Equal(PopupVictoryDefeat.CoinLinePrefix + "120", Shown<UiLabel>(h, "RewardLine").Text);
        Assert.Equal(PopupVictoryDefeat.CollectTicketLabel, Shown<UiLabel>(h, "CollectText").Text);
        Assert.True(h.UIManager.UIOverlayControl!.AnimationVictory.ActiveInHierarchy);
        // The panel pops in from small as the popup opens, in real time.
        var panel = Shown<UiNode>(h, "ResultPanel");
        Assert.True(panel.Scale.X < 1f);
        h.StepSeconds(PopupOpening.InSeconds + 0.05);
        Assert.Equal(1f, panel.Scale.X, 3);

        // From here game time stands still, so the home button can appear only if its delay runs
        // on real time.
        Cheating.PauseGame(true);
        // Takes off the time already stepped, which brings the total since opening to 3.4 seconds.
        // The next 0.2 makes 3.6, so the two checks lie on either side of 3.5.
        h.StepSeconds(3.4 - PopupOpening.InSeconds - 0.05);
        Assert.Null(h.Ui.FindShown("BackHome"));
        h.StepSeconds(0.2);
        Assert.NotNull(h.Ui.FindShown("BackHome"));
    }

    [Theory]
    [InlineData(BattleResult.Victory, "AnimationVictory")]
    [InlineData(BattleResult.Defeat, "AnimationDefeat")]
    public void The_result_animation_shows_the_castle_of_the_age_fought_in_and_the_equipped_hero_behind_the_panel(
        BattleResult result, string animation)
    {
        // An age other than the first is chosen so that a castle picture fixed to age 0 would fail
        // the texture check.
        var h = GameHarness.Start(BattleScreens.Veteran(d => d.CurrentAge = 2));
        h.StepSeconds(0.3);
        // The wait gives the hero time to leave the castle's middle, which the distance check
        // below relies on.
        h.PlayTapped().Decided(result, 40f).StepSeconds(0.8);
        var shown = h.Ui.FindShown(animation)!;
        var castle = (UiRenderImage)shown.Find(ResultBurst.CastleName)!;
        var hero = (UiRenderImage)shown.Find(ResultBurst.HeroName)!;
        Assert.Equal(UIRenderTextureHandle.IconTexture(2, eventSet: false), castle.Texture);
        Assert.Equal(ShippedContent.Loaded.ListHeroConfig.ListHeroes[0].UnitConfig.Icon, hero.Texture);
        // Both stand above the title ribbon, clear of the reward panel, and the hero has left the castle's middle.
        var panel = h.Ui.FindShown("ResultPanel")!.CanvasRect;
        Assert.All(new[] { castle, hero }, n => Assert.True(n.CanvasRect.Top >= 0f && n.CanvasRect.Top < panel.Top));
        Assert.True(hero.CanvasRect.Center.X > castle.CanvasRect.Center.X + 150f);
        // A defeat lays the hero down; a victory keeps him upright.
        Assert.Equal(result == BattleResult.Defeat, Math.Abs(hero.Rotation) > 45f);
    }

    [Theory]
    [InlineData(BattleResult.Victory, "AnimationVictory")]
    [InlineData(BattleResult.Defeat, "AnimationDefeat")]
    public void Only_a_victory_has_rays_and_they_turn_about_their_own_middle_behind_the_title(BattleResult result, string animation)
    {
        var h = Result(result, 40f);
        var shown = h.Ui.FindShown(animation)!;
        var rays = shown.Find(ResultBurst.RaysName);
        if (result == BattleResult.Defeat)
        {
            // Searches everything shown, not just the defeat animation, so rays left on from
            // elsewhere would be caught too.
            Assert.Null(h.Ui.FindShown(ResultBurst.RaysName));
            return;
        }
        Assert.NotNull(rays);
        // Lets the popup finish opening before the middle is measured; movement from the opening
        // would otherwise count as drift of the rays.
        h.StepSeconds(1);
        var title = shown.Find("Ribbon")!.CanvasRect.Center;
        var turned = rays.Rotation;
        var centre = rays.CanvasCenter;
        h.StepSeconds(2);
        // Guards the next check: rays that stood still would keep their middle in place and prove
        // nothing.
        Assert.NotEqual(turned, rays.Rotation);
        Assert.True(Vector2.Distance(centre, rays.CanvasCenter) < 0.5f, "the rays' middle moves as they turn");
        Assert.True(Vector2.Distance(title, centre) < 1f, $"the rays turn about {centre}, the title is at {title}");
    }

    [Fact]
    public void The_overlay_shows_one_holder_at_a_time_and_the_hero_holder_plays_the_elf_for_type_1_else_the_human()
    {
        var h = Result(BattleResult.Victory, 10f);
        var overlay = h.UIManager.UIOverlayControl!;
        Assert.NotNull(overlay.Root.Root);
        overlay.PlayUIHeroOverlay(1);
        // The tuple order is result, castle, hero. Each call below has to show its own holder and
        // also hide the one left on by the call before.
        Assert.Equal((false, false, true), (overlay.VictoryOrDefeatHolder.Active, overlay.CastleHolder.Active, overlay.HeroHolder.Active));
        Assert.Same(h.Node<UiRenderImage>("ElfPreview"), overlay.UIHeroOverlay.Current);
        // Going from type 1 to 0 also shows that the elf is put away, not merely covered by the
        // human.
        overlay.PlayUIHeroOverlay(0);
        Assert.Equal((true, false), (h.Node<UiRenderImage>("HumanPreview").Active, h.Node<UiRenderImage>("ElfPreview").Active));
        overlay.PlayUICastleOverlay();
        Assert.Equal((false, true, false), (overlay.VictoryOrDefeatHolder.Active, overlay.CastleHolder.Active, overlay.HeroHolder.Active));
        overlay.PlayVictoryOrDefeat(VictoryOrDefeatUI.Defeat, true);
        Assert.Equal((true, false, false), (overlay.VictoryOrDefeatHolder.Active, overlay.CastleHolder.Active, overlay.HeroHolder.Active));
        // The victory animation was on from the battle that opened this test, so asking for the
        // defeat must also switch it off.
        Assert.Equal((false, true), (overlay.AnimationVictory.Active, overlay.AnimationDefeat.Active));
    }

    [Fact]
    public void Quitting_at_the_first_victory_popup_pays_on_the_next_launch_the_coins_the_popup_showed()
    {
        // A new player, on the home screen once start-up has settled, wins battle 1 and ends the game at its popup.
        var h = GameHarness.Start().StepSeconds(1);
        var game = h.Scene.References.GameInstance;
        BattleAutoPlayer.Attach(game, 1);
        var popup = h.UIManager.PopupVictoryDefeats[0];
        BattleResult? result = null;
        var flyingAtTheEnd = false;
        // Both values are caught at the instant of the decision. Coins in flight could have landed
        // by the time the popup opens, and the case would go unseen.
        game.BattleDecided += r => (result, flyingAtTheEnd) = (r, !game.Coins.IsEmpty);
        // Stops after 64 * 300 = 19200 steps at the latest, so a battle that is never decided
        // fails the assertions below instead of hanging.
        for (var i = 0; i < 64 * 300 && !popup.IsOpen; i++) h.Step();
        Assert.Equal(BattleResult.Victory, result);
        // The castle's last coins were still in the air when it fell: the case where the two amounts parted.
        Assert.True(flyingAtTheEnd);
        var shown = Shown<UiLabel>(h, "RewardLine").Text;
        Assert.Equal(PopupVictoryDefeat.CoinLinePrefix + Constant.ConvertNumber(h.Data.CoinCollectOnBattle), shown);
        h.StepSeconds(1);

        var next = h.Relaunch().StepSeconds(2);
        Assert.Equal(StatusTutorial.Done, next.Data.GetRewardAfterDoneBattle);
        // The whole balance is compared, in the same rounded form as the label, so the text the
        // player saw is matched exactly. Nothing was collected before quitting; the payment
        // happens during the new launch.
        Assert.Equal(shown, PopupVictoryDefeat.CoinLinePrefix + Constant.ConvertNumber(next.Data.GetCoin(DataType.Default)));
    }

    [Fact]
    public void Collecting_with_a_ticket_doubles_120_coins_to_240_and_spends_one_ticket()
    {
        var h = Result(BattleResult.Victory, 120f, tickets: 2);
        // Read while the popup is open and before the tap, so the 240 below is the full payout of
        // 2 * 120 and not a bonus on coins already credited.
        var coins = h.Data.GetCoin(DataType.Default);
        h.Tap("Collect");
        h.StepSeconds(1);
        Assert.Equal(1f, h.Data.GetTicketRewardAds());
        Assert.Equal(coins + 240f, h.Data.GetCoin(DataType.Default));
        Assert.False(h.UIManager.PopupVictoryDefeats[0].IsOpen);
    }

    [Fact]
    public void Taps_after_the_first_accepted_collect_are_ignored_until_the_popup_opens_again()
    {
        // Three tickets leave enough for a second collect, so a repeat that got through would show
        // up as 1 ticket left instead of 2.
        var h = Result(BattleResult.Victory, 120f, tickets: 3);
        var popup = h.UIManager.PopupVictoryDefeats[0];
        var coins = h.Data.GetCoin(DataType.Default);
        h.Tap("Collect");
        // Past the press, inside the fade: a second collect and a home tap would pay and leave again.
        h.StepSeconds(0.17);
        Assert.True(popup.IsLeaving);
        // Calls the handlers directly, past hit testing, so it is the popup's own guard that has
        // to refuse them.
        popup.OnClickButtonCollect();
        popup.OnClickButtonBackToHome();
        h.StepSeconds(1);
        Assert.Equal(2f, h.Data.GetTicketRewardAds());
        Assert.Equal(coins + 240f, h.Data.GetCoin(DataType.Default));

        // A second battle opens the same popup object again. Its leaving mark must be cleared, or
        // this collect would be ignored and the tickets would stay at 2.
        h.PlayTapped().Decided(BattleResult.Victory, 10f);
        Assert.False(popup.IsLeaving);
        h.Tap("Collect");
        h.StepSeconds(1);
        Assert.Equal(1f, h.Data.GetTicketRewardAds());
    }

    [Fact]
    public void Without_a_ticket_collect_asks_for_an_advert_and_an_advert_that_does_not_come_leaves_the_popup_open()
    {
        var h = Result(BattleResult.Defeat, 30f);
        var popup = h.UIManager.PopupVictoryDefeats[1];
        Assert.True(popup.IsOpen);
        Assert.Equal(PopupVictoryDefeat.CollectAdsLabel, Shown<UiLabel>(h, "CollectText").Text);
        Assert.True(h.UIManager.UIOverlayControl!.AnimationDefeat.ActiveInHierarchy);
        h.Tap("Collect");
        // No advert arrives in this time. The popup must not be marked as leaving, because that
        // would make it ignore the player's next tap.
        h.StepSeconds(1);
        Assert.True(popup.IsOpen);
        Assert.False(popup.IsLeaving);
    }

    /// <summary>
    /// One level up adds 5 gems (50 to 55) and the second stage adds 1 (50 to 51). Stage 0 pays the
    /// same as stage 1. The growth is bounded: the same steps carried on to level 9, stage 9 would
    /// give 50 + 45 + 8 = 103, but 99 is paid.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 50f)]
    [InlineData(1, 1, 55f)]
    [InlineData(0, 2, 51f)]
    [InlineData(0, 0, 50f)]
    [InlineData(9, 9, 99f)]
    public void The_zombie_rush_pays_gems_by_level_and_stage(int level, int stage, float gems)
    {
        Assert.Equal(gems, ZombieRushReward.Gems(level, stage));
    }

    [Fact]
    public void A_zombie_rush_popup_shows_its_gems_and_only_collect_which_credits_them()
    {
        var h = GameHarness.Start(BattleScreens.Veteran());
        h.StepSeconds(0.3);
        var popup = Popup(h, PopupVictoryDefeat.TypeBattle.ZombieRush);
        // Level and stage are set before the popup opens, since it works out its gems from them:
        // level 1 with stage 1 is the row above that pays 55.
        h.Data.CacheLevelZombieRush = 1;
        h.Data.CacheSubLevelZombieRush = 1;
        popup.OpenPopup();
        // Longer than the 3.5 seconds after which a campaign popup shows its home button, so the
        // button is absent here and not merely late.
        h.StepSeconds(4);
        Assert.Equal(PopupVictoryDefeat.GemLinePrefix + "55", Shown<UiLabel>(h, "RewardLine").Text);
        Assert.Equal(PopupVictoryDefeat.CollectLabel, Shown<UiLabel>(h, "CollectText").Text);
        Assert.Null(h.Ui.FindShown("BackHome"));
        var gems = h.Data.GetGem();
        // Two collects in a row must credit 55 gems once, not 110.
        popup.OnClickButtonCollect();
        popup.OnClickButtonCollect();
        Assert.Equal(gems + 55f, h.Data.GetGem());
    }

    [Theory]
    [InlineData(new[] { 0, 1 }, 2)]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5 }, 6)]
    public void A_boss_dungeon_popup_shows_one_box_per_dropped_item_and_its_meat(int[] ids, int boxes)
    {
        var h = GameHarness.Start(BattleScreens.Veteran());
        h.StepSeconds(0.3);
        var popup = Popup(h, PopupVictoryDefeat.TypeBattle.BossDungeon);
        popup.OpenPopup();
        // The drops are handed over after opening, so the popup has to fill its boxes while it is
        // already on show. An empty list is valid and leaves every box hidden.
        popup.ExtraDataBossDungeon(ids, 1250f);
        h.Step();
        var items = ShippedContent.Loaded.ListEquipmentConfig.ListEquipmentConfigs;
        // Looks at all the boxes and compares their indexes, not just their number, so boxes must
        // fill from the first without gaps: two drops show exactly 0 and 1.
        var shown = Enumerable.Range(0, ResultPopupView.EquipmentBoxes).Where(i => h.Node<UiNode>("BoxEquipment" + i).Active);
        Assert.Equal(Enumerable.Range(0, boxes), shown);
        // Each shown box carries its item's icon on the frame of the item's rarity.
        Assert.All(Enumerable.Range(0, boxes), i =>
        {
            Assert.Equal(items[ids[i]].Icon, h.Node<UiImage>("EquipmentIcon" + i).Sprite);
            // The ids are positions in the equipment list. A rarity without a frame of its own
            // falls back to the plain rounded sprite.
            var frame = h.Scene.Constant.GetRarityEquipmentIcon(items[ids[i]].Rarity) ?? Theme.RoundedSprite;
            Assert.Equal(frame, h.Node<UiImage>("EquipmentRarity" + i).Sprite);
        });
        Assert.Equal(Constant.ConvertNumber(1250f), h.Node<UiLabel>("MeatText").Text);
        Assert.Equal(ids, popup.EquipmentIds);
    }
}
