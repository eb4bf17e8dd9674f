/*
 * Runs the remaining developer console commands against a started game and checks both the reply
 * and the effect in the store, the interface or the battle. Most tests share the harness built for
 * their instance and send lines through Run. The coin drop test builds a battle harness of its
 * own, since that command needs a battle in progress. The card reveal test steps frame by frame to
 * measure when each face opens.
 */
using System.Globalization;
using System.Numerics;
using Brenmor.Engine.Text;
using Brenmor.Engine.Ui;
using Brenmor.Tests.Screens;

namespace Brenmor.Tests.Runtime;

public class DeveloperToolsTests
{
    private readonly GameHarness _harness = GameHarness.Start();

    private Cheating Console => _harness.Scene.Cheating;

    private string Run(string line) => Console.Run(line);

    [Theory]
    [InlineData("testdamagenumber", "Damage number 1k shown")]
    [InlineData("savegame", "Game saved")]
    [InlineData("testanimationcollectcoin", "Coin collect animation played")]
    [InlineData("spawncoinfall", "A coin drops only during a battle")]
    [InlineData("printheightlayoutelement NoSuchNode", "No interface node is named NoSuchNode")]
    public void Each_tool_answers_in_the_log(string line, string reply)
    {
        Assert.Equal(reply, Run(line));
    }

    [Fact]
    public void The_event_clock_tool_moves_the_live_events_start_four_days_back()
    {
        var reply = Run("timedatasave");
        var stored = _harness.Store.GetString(PreferenceKeys.LastTimeEventBegin);
        // The stored value is text, so it is parsed back and compared with a tolerance of one
        // second instead of exactly.
        Assert.Equal(_harness.Clock.Now.AddDays(-4), DateText.Parse(stored), TimeSpan.FromSeconds(1));
        Assert.Equal("Event begin is set to " + stored, reply);
    }

    [Fact]
    public void Savegame_stores_a_change_that_was_made_without_saving()
    {
        _harness.Data.SetCoin(DataType.Default, 777f);
        // Confirms that setting the coins alone doesn't reach the store; without this, the check
        // after savegame would prove nothing.
        Assert.DoesNotContain("777", _harness.Store.GetString("datagame"));
        Run("savegame");
        Assert.Contains("777", _harness.Store.GetString("datagame"));
    }

    [Fact]
    public void The_damage_number_test_pops_an_enemy_style_number_at_the_origin_and_the_coin_test_credits_nothing()
    {
        var coins = _harness.Data.GetCoin(DataType.Default);
        Run("testdamagenumber");
        Run("testanimationcollectcoin");
        var number = Assert.Single(Console.DamageNumberBoard.Items);
        Assert.Equal((Vector3.Zero, "1k", false), (number.Position, number.Text, number.IsOwn));
        Assert.True(_harness.Ui.Find("CoinCollectionAnimation")!.Active);
        // Lets the coin animation play for three seconds before the balance is compared, so that a
        // credit paid during that time would be noticed.
        _harness.StepSeconds(3);
        Assert.Equal(coins, _harness.Data.GetCoin(DataType.Default));
    }

    [Fact]
    public void The_random_position_check_logs_points_a_radius_apart_inside_the_five_by_five_region()
    {
        // The reply has one point per line in the form "(x, y)". Brackets are trimmed, the rest is
        // split on comma and space, and numbers are read with the invariant culture.
        var points = Run("checkrandomposition").Split('\n')
            .Select(p => p.Trim('(', ')').Split(", ").Select(v => float.Parse(v, CultureInfo.InvariantCulture)).ToArray())
            .Select(xy => new Vector2(xy[0], xy[1])).ToList();
        Assert.True(points.Count >= 5, $"{points.Count} points");
        Assert.All(points, p => Assert.True(p.X is >= 0f and <= 5f && p.Y is >= 0f and <= 5f, $"{p} lies outside"));
        // Compares each pair once. The required distance is 1, and the limit of 0.999 leaves room
        // for rounding in the arithmetic and in the printed text.
        for (var i = 0; i < points.Count; i++)
            for (var j = i + 1; j < points.Count; j++)
                Assert.True(Vector2.Distance(points[i], points[j]) >= 0.999f, $"{points[i]} and {points[j]} are too close");
    }

    [Fact]
    public void Debugtest_logs_the_seconds_in_one_point_two_minutes()
    {
        // 1.2 minutes × 60 = 72 seconds, compared to five decimals.
        Assert.Equal(72.0, double.Parse(Run("debugtest"), CultureInfo.InvariantCulture), 5);
    }

    [Fact]
    public void The_layout_check_logs_a_named_nodes_preferred_height()
    {
        var node = _harness.Ui.Find("CoinIcon")!;
        Assert.Equal("CoinIcon preferred height " + node.PreferredSize.Y.ToString(CultureInfo.InvariantCulture),
            Run("printheightlayoutelement CoinIcon"));
    }

    [Fact]
    public void A_coin_dropped_in_a_battle_lands_in_the_battles_purse()
    {
        // This battle has its own harness, so the command must go to that harness's console and
        // not through Run, which talks to the one in the field.
        var battle = new BattleHarness(battle: 1, callUnits: false);
        var h = battle.Harness;
        while (battle.Data.BattleState != BattleState.Begin) h.Step();
        // Read before the drop, so that the final check measures only what the coin adds once it
        // has landed and left the Coins collection.
        var purse = battle.Data.CoinCollectOnBattle;

        Assert.Equal("Coin of 20 dropped", h.Scene.Cheating.Run("spawncoinfall"));
        Assert.Equal(1, battle.Game.Coins.Count);
        h.StepSeconds(2.5);
        Assert.True(battle.Game.Coins.IsEmpty);
        Assert.Equal(purse + Cheating.TestCoinAmount, battle.Data.CoinCollectOnBattle);
    }

    [Fact]
    public void The_card_reveal_test_opens_ten_common_faces_one_after_another_and_closes_once_all_have_opened()
    {
        Assert.Equal("Card reveal test started", Run("opencard"));
        var reveal = _harness.Node<UiPopup>(nameof(PopupPlayGacha));
        Assert.True(reveal.IsOpen);
        // Builds interface node names from a zero-based index, such as "CardGacha0Frame".
        string Face(int i, string part) => "CardGacha" + i + part;
        for (var i = 0; i < PopupPlayGacha.Faces; i++)
            Assert.Equal((_harness.Scene.Constant.CardCommon, "Level 1", false), (_harness.Node<UiImage>(Face(i, "Frame")).Sprite,
                _harness.Node<UiLabel>(Face(i, "Level")).Text, _harness.Node<UiNode>(Face(i, "Icon")).Active));

        // The frame in which each face's punch starts, stepping in real time while the game stays paused.
        Cheating.PauseGame(true);
        // Zero means not opened yet. That is unambiguous because t is advanced before it is
        // recorded, so a real opening time is above zero.
        var opened = new double[PopupPlayGacha.Faces];
        var t = 0.0;
        // The six-second limit ends the loop if a face never opens. Its entry then stays at zero
        // and fails the range or gap checks below.
        while (opened.Contains(0.0) && t < 6.0)
        {
            _harness.Step();
            t += GameHarness.FrameSeconds;
            for (var i = 0; i < opened.Length; i++)
                if (opened[i] == 0.0 && _harness.Node<UiNode>(Face(i, "Face")).Active) opened[i] = t;
        }
        // Opening is noticed only at frame ends, so the first face may appear up to two frames
        // after its delay.
        Assert.InRange(opened[0], PopupPlayGacha.TestFirstDelay, PopupPlayGacha.TestFirstDelay + 2 * GameHarness.FrameSeconds);
        for (var i = 1; i < opened.Length; i++)
        {
            // Each gap must match either the short or the long delay. Both ends are measured in
            // whole frames, hence the tolerance of one and a half frames.
            var gap = opened[i] - opened[i - 1];
            Assert.True(Math.Abs(gap - PopupPlayGacha.TestAfterShort) < 1.5 * GameHarness.FrameSeconds
                        || Math.Abs(gap - PopupPlayGacha.TestAfterLong) < 1.5 * GameHarness.FrameSeconds, $"face {i} opened {gap} s after the one before");
        }
        // The last face has only just started its punch, so Escape must not close the popup yet.
        // Once the punch time and a small margin have passed, the same key closes it.
        _harness.Ui.HandleEscape();
        Assert.True(reveal.IsOpen);
        _harness.StepSeconds(CardGacha.PunchSeconds + 0.05);
        _harness.Ui.HandleEscape();
        Assert.False(reveal.IsOpen);
    }
}
