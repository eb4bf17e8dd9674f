/*
 * Checks bindings, which read a value through one function and hand it to another only when it has
 * changed. PriceTag binds a label's text and colour and counts how often the colour is applied,
 * which shows whether unchanged answers are skipped. The tests change a captured local and step
 * the harness, hide and show the parent, and let one binding throw.
 */
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor.Engine.Tests.Ui;

/// <summary>
/// xUnit runs the tests of one collection one after another, not side by side.
/// </summary>
[Collection(ProcessLog.Name)]
public sealed class UiBindingTests
{
    private static readonly Color4 Enough = Color4.White;
    private static readonly Color4 NotEnough = new(1f, 0.3f, 0.3f);

    private readonly UiHarness _ui = new();

    // The pattern a screen copies: read the state in a binding, change the node only when the answer changes.
    private sealed class PriceTag
    {
        /// <summary>
        /// Coins come as a function so that each check reads the current amount. The bound value is
        /// the yes or no answer, so going from 100 to 90 coins at a price of 120 applies nothing.
        /// </summary>
        public PriceTag(UiNode parent, Func<float> coins, float price)
        {
            Label = parent.Add(Widgets.Label("Price", "", 48).Place(Anchor.Center, 0, 0, 300, 60));
            Label.BindText(() => price, p => FormattableString.Invariant($"<sprite name=\"Coin\"> {p}"));
            Label.Bind(() => coins() >= price, affordable =>
            {
                Label.Color = affordable ? Enough : NotEnough;
                Applied++;
            });
        }

        public UiLabel Label { get; }
        public int Applied { get; private set; }
    }

    [Fact]
    public void A_price_turns_red_when_the_coins_drop_below_it_and_back_when_they_return()
    {
        var coins = 150f;
        var tag = new PriceTag(_ui.Screen, () => coins, 120);

        // No frame has run yet: on a shown node the binding applies as soon as it is made.
        Assert.Equal(Enough, tag.Label.Color);
        Assert.Equal("<sprite name=\"Coin\"> 120", tag.Label.Text);
        coins = 100;
        _ui.Step();
        Assert.Equal(NotEnough, tag.Label.Color);
        coins = 90;
        _ui.Steps(5);
        coins = 130;
        _ui.Step();
        Assert.Equal(Enough, tag.Label.Color);
        // Once when bound, then only on the two changes.
        Assert.Equal(3, tag.Applied);
    }

    [Fact]
    public void A_hidden_binding_waits_and_catches_up_the_moment_its_node_is_shown()
    {
        var coins = 150f;
        var screen = _ui.Screen.Add(Widgets.Node("Upgrade").Stretch().Hidden());
        var tag = new PriceTag(screen, () => coins, 120);

        coins = 10;
        _ui.Steps(3);
        // Under a hidden parent even the first application is held back.
        Assert.Equal(0, tag.Applied);

        screen.Active = true;
        // Setting Active is enough to apply the waiting binding; no step comes between.
        Assert.Equal(NotEnough, tag.Label.Color);
        Assert.Equal(1, tag.Applied);
    }

    [Fact]
    public void A_binding_that_throws_is_logged_and_the_frame_goes_on()
    {
        var errors = new List<string>();
        _ui.Loop.LogSink = (level, message) => { if (level == LogLevel.Error) errors.Add(message); };
        try
        {
            var label = _ui.Screen.Add(Widgets.Label("Broken", "", 40));
            // The throwing binding is added first, so the one after it shows that the rest of the
            // frame still runs.
            label.Bind<int>(() => throw new InvalidOperationException("no state"), _ => { });
            var shown = 0;
            label.Bind(() => 1, v => shown = v);

            _ui.Step();

            Assert.Equal(1, shown);
            Assert.NotEmpty(errors);
        }
        finally
        {
            // Cleared even when an assertion fails, so the sink does not stay set.
            _ui.Loop.LogSink = null;
        }
    }
}
