/*
 * Times an interface frame and its display list on a hand-built sample screen, with no game scene
 * behind it. Setup builds the tree, looks up the two nodes to be animated by name, counts the
 * nodes and warms up through the same Frame method that is measured. Each Frame call advances a
 * private clock, moves those two nodes, runs the root's frame and only then builds the list, so
 * the list reflects the new layout.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor.Benchmarks;

/// <summary>
/// One interface frame (bindings, layout) and the display list of a screen-sized tree of about 200 nodes: a header
/// of currency pills, a scrolled shop list of rich-text rows, a battle toolbar and a tab bar, with a few nodes
/// moving as tweens would move them. Nothing's text changes, so after warm-up it should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class UiDisplayListBenchmark
{
    private const float Delta = 1f / 64f;

    private UiRoot _root = null!;
    private UiNode _pulse = null!;
    private UiNode _tab = null!;
    /// <summary>
    /// Seconds of animation so far; it also advances during warm-up, so measuring starts partway
    /// through the motion.
    /// </summary>
    private float _time;
    /// <summary>
    /// Shown by all three currency pills. It stays at its first value, which keeps the bound texts
    /// unchanged while measuring.
    /// </summary>
    private float _coins = 1234f;

    public UiRoot Root => _root;
    public int NodeCount { get; private set; }

    /// <summary>Frames run before measuring, so every buffer has grown to its working size.</summary>
    public int WarmUpFrames { get; set; } = 10;

    [GlobalSetup]
    public void Setup()
    {
        _root = new UiRoot(new EngineLoop(), new FixedAdvanceFontMetrics());
        BuildSampleScreen(_root.Screens);
        // These names must match the ones BuildSampleScreen composes from a prefix and an index.
        // The lookup result is not checked, so a renamed node would only show up as a null
        // reference in Frame.
        _pulse = _root.Find("Card1")!;
        _tab = _root.Find("Tab2")!;
        // Counted from the canvas rather than the sample screen, so nodes the root itself holds
        // there are included.
        NodeCount = Count(_root.Canvas);
        for (var i = 0; i < WarmUpFrames; i++) Frame();
    }

    [Benchmark]
    public UiDisplayList Frame()
    {
        _time += Delta;
        // Swings the scale between 0.95 and 1.05, one full pulse in about 50 frames.
        _pulse.Scale = new Vector2(1f + 0.05f * MathF.Sin(_time * 8f));
        // Runs between 1 and 1.5 while the other tabs keep a weight of 1, so the row's layout
        // inputs change from frame to frame and not just a drawing property.
        _tab.FlexWeight = 1.25f + 0.25f * MathF.Sin(_time);
        _root.Frame(Delta, Delta);
        return _root.BuildDisplayList();
    }

    private void BuildSampleScreen(UiNode screens)
    {
        var screen = screens.Add(Widgets.Node("Shop").Stretch());
        screen.Add(Widgets.Box("Backdrop", new Color4(0.12f, 0.14f, 0.2f)).Stretch());

        var header = screen.Add(Widgets.Row("Header", 20, UiPadding.Symmetric(30, 20)).Band(Anchor.Top, 0, 140));
        foreach (var currency in new[] { "Coin", "Gem", "Ticket" })
        {
            var pill = header.Add(Widgets.Panel(currency + "Pill", "rounded-rect", new Color4(0, 0, 0, 0.5f)).Flex(1));
            pill.Add(Widgets.Image(currency + "Icon", currency).Place(Anchor.Left, 10, 0, 80, 80));
            // The label starts empty and gets its text from the binding, so it needs a root frame
            // before it shows 1234.
            pill.Add(Widgets.Label(currency + "Count", "", 44).Stretch(100, 0, 20, 0))
                .BindText(() => _coins, c => $"{c:0}");
        }

        var list = screen.Add(Widgets.ScrollView("Offers", 16, UiPadding.All(24)).Stretch(0, 160, 0, 560));
        // The bulk of the tree: each row adds six nodes here (panel, icon, name, button, price,
        // badge), 144 in all. Changing the row count changes what the benchmark weighs.
        for (var i = 0; i < 24; i++)
        {
            var row = list.Content.Add(Widgets.Panel("Offer" + i, "rounded-rect", new Color4(1, 1, 1, 0.9f)).Sized(0, 180));
            row.Add(Widgets.Image("OfferIcon" + i, i % 2 == 0 ? "Coin" : "Gem").Place(Anchor.Left, 24, 0, 120, 120));
            row.Add(Widgets.Label("OfferName" + i, $"<size=52>Pack {i}</size>\n<color=#7A7A7A>Best value</color>", 36)
                .Stretch(170, 20, 360, 20));
            var buy = row.Add(Widgets.Button("OfferBuy" + i, "rounded-rect", null, new Color4(0.2f, 0.7f, 0.3f)).Place(Anchor.Right, -24, 0, 300, 120));
            buy.Add(Widgets.Label("OfferPrice" + i, $"<sprite name=\"Coin\"> <voffset=0.1em>{(i + 1) * 150}</voffset>", 48).Stretch(10, 0, 10, 0)).AutoSize = true;
            row.Add(Widgets.Box("OfferBadge" + i, new Color4(0.9f, 0.2f, 0.2f)).Place(Anchor.TopRight, -10, 10, 30, 30));
        }

        var toolbar = screen.Add(Widgets.Node("Toolbar").Band(Anchor.Bottom, -220, 320));
        var food = toolbar.Add(Widgets.Slider("Food", "rounded-rect", new Color4(0, 0, 0, 0.6f), "rounded-rect", new Color4(1f, 0.8f, 0.2f))
            .Band(Anchor.Top, 10, 40, 40, 40));
        food.Value = 0.4f;
        var cards = toolbar.Add(Widgets.Row("Cards", 24, UiPadding.Symmetric(40, 0)).Stretch(0, 70, 0, 0));
        for (var i = 0; i < 4; i++)
        {
            var card = cards.Add(Widgets.Button("Card" + i, "rounded-rect", null, new Color4(0.3f, 0.5f, 0.9f)).Flex(1));
            // A centred pivot lets the pulsing Card1 grow evenly on all sides.
            card.Pivot = new Vector2(0.5f);
            card.Add(Widgets.Image("CardIcon" + i, "Sword").Place(Anchor.Top, 0, 20, 140, 140));
            card.Add(Widgets.Label("CardPrice" + i, $"<sprite name=\"Meat\"> {5 + i * 3}", 40).Band(Anchor.Bottom, -10, 60));
        }

        var tabs = screen.Add(Widgets.Row("Tabs").Band(Anchor.Bottom, -220, 200));
        // The index, not the title, names the tab nodes, so the animated Tab2 is the one titled
        // Support.
        foreach (var (name, i) in new[] { "Home", "Upgrade", "Support", "Shop", "Dungeon" }.Select((n, i) => (n, i)))
        {
            var tab = tabs.Add(Widgets.Button("Tab" + i, "box", null, new Color4(0.25f, 0.25f, 0.3f)).Flex(1));
            tab.Add(Widgets.Image("TabIcon" + i, name).Place(Anchor.Top, 0, 20, 100, 100));
            tab.Add(Widgets.Label("TabName" + i, name, 36).Band(Anchor.Bottom, -10, 50)).AutoSize = true;
            tab.Add(Widgets.Image("TabDot" + i, "circle", new Color4(1, 0.2f, 0.2f)).Place(Anchor.TopRight, -20, 20, 30, 30));
        }
        screen.Add(Widgets.Box("Banner", new Color4(0.5f, 0.5f, 0.5f)).Band(Anchor.Bottom, 0, 220));
    }

    /// <summary>
    /// Counts the node itself plus all its descendants; a leaf gives 1.
    /// </summary>
    private static int Count(UiNode node)
    {
        var n = 1;
        foreach (var c in node.Children) n += Count(c);
        return n;
    }
}
