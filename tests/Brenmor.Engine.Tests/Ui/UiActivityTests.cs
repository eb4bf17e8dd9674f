/*
 * Checks when nodes report being shown or hidden, how they move between parents, and how they are
 * found by name. Watched nodes write their events into one shared list, so the order across
 * parents and children can be checked too. Tests clear the list between steps to hear only what
 * the next change causes.
 */
using Brenmor.Engine.Ui;

namespace Brenmor.Engine.Tests.Ui;

public sealed class UiActivityTests
{
    private readonly UiHarness _ui = new();
    private readonly List<string> _heard = new();

    private UiNode Watched(string name)
    {
        var n = new UiNode(name);
        n.Enabled += () => _heard.Add(name + " on");
        n.Disabled += () => _heard.Add(name + " off");
        return n;
    }

    [Fact]
    public void Enable_and_disable_follow_activity_in_the_hierarchy_not_the_nodes_own_flag()
    {
        var screen = Watched("Screen");
        var header = screen.Add(Watched("Header"));
        var hidden = screen.Add(Watched("Hidden").Hidden());
        // Building a tree that is not yet attached to the screen raises no events.
        Assert.Empty(_heard);

        _ui.Screen.Add(screen);
        // Parents report before their children, and the hidden child stays silent.
        Assert.Equal(["Screen on", "Header on"], _heard);

        _heard.Clear();
        screen.Active = false;
        // Setting a node's own flag under an inactive parent raises nothing; its event comes when
        // the parent is shown again.
        hidden.Active = true;
        Assert.Equal(["Screen off", "Header off"], _heard);
        Assert.False(hidden.ActiveInHierarchy);

        _heard.Clear();
        screen.Active = true;
        Assert.Equal(["Screen on", "Header on", "Hidden on"], _heard);

        _heard.Clear();
        // A shown node that leaves the tree is switched off and loses its root.
        header.RemoveFromParent();
        Assert.Equal(["Header off"], _heard);
        Assert.Null(header.Root);
    }

    [Fact]
    public void Moving_a_node_between_shown_parents_keeps_it_on_and_the_drawing_order_follows_the_children()
    {
        var a = _ui.Screen.Add(Watched("A"));
        var b = _ui.Screen.Add(Watched("B"));
        var badge = a.Add(Watched("Badge"));
        _heard.Clear();

        // Adding a node that already has a parent moves it, with no off and on in between.
        b.Add(badge);
        a.SetAsLastSibling();

        Assert.Empty(_heard);
        Assert.Same(b, badge.Parent);
        Assert.Equal([b, a], _ui.Screen.Children);
        // The badge now sits under B, so taking B as its child would close a circle.
        Assert.Throws<InvalidOperationException>(() => badge.Add(b));
    }

    [Fact]
    public void A_node_finds_any_node_of_its_subtree_by_name_shown_or_hidden()
    {
        var shop = _ui.Screen.Add(Widgets.Node("Shop").Hidden());
        var coin = shop.Add(Widgets.Node("Row")).Add(Widgets.Node("CoinPack"));

        Assert.Same(coin, _ui.Root.Find("CoinPack"));
        Assert.Null(_ui.Root.Find("Nothing"));
    }
}
