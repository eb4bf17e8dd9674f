/*
 * Pins down how many ticks the behaviour tree nodes take and in what order they run their
 * children. Small trees are built from leaves that write their name to a shared log, so a test
 * compares both the status of each Process call and the log. Selectors and sequences advance one
 * child per call, while the root and the priority selector can go through several in one. The unit
 * tree test combines these rules into the pace at which a fighter decides.
 */
using Brenmor.Engine.Randomness;
using Brenmor.Engine.Scenes;
using Core.Behaviour;
using static Core.Behaviour.Node;

namespace Brenmor.Tests.Battle;

public class BehaviourTreeTests
{
    private readonly List<string> _log = new();

    /// <summary>
    /// An action leaf logs its name and counts as a success, as the sequence tests below show.
    /// </summary>
    private Leaf Act(string name) => new(name, new ActionEntityBehaviour(() => _log.Add(name)));

    /// <summary>
    /// Logs before asking the predicate, so a failing check still leaves its name in the log.
    /// </summary>
    private Leaf Test(string name, Func<bool> predicate) => new(name, new Condition(() =>
    {
        _log.Add(name);
        return predicate();
    }));

    /// <summary>
    /// Returns the parent itself, so that whole trees can be nested in one expression; children
    /// keep the order given.
    /// </summary>
    private static Node With(Node parent, params Node[] children)
    {
        foreach (var c in children) parent.AddChild(c);
        return parent;
    }

    [Fact]
    public void A_selector_whose_children_all_fail_takes_one_child_per_tick_then_fails_and_resets()
    {
        var s = With(new Selector("s"), Test("a", () => false), Test("b", () => false));
        Assert.Equal(Status.Running, s.Process());
        Assert.Equal(Status.Running, s.Process());
        // Two calls used up both children and still answered Running; the third finds none left,
        // fails without logging and rewinds, so the fourth starts at "a" again.
        Assert.Equal(Status.Failure, s.Process());
        Assert.Equal(new[] { "a", "b" }, _log);
        Assert.Equal(Status.Running, s.Process());
        Assert.Equal("a", _log[^1]);
    }

    [Fact]
    public void A_sequence_of_two_actions_runs_then_succeeds_and_a_third_call_succeeds_without_running_either()
    {
        var s = With(new Sequence("s"), Act("a"), Act("b"));
        Assert.Equal(Status.Running, s.Process());
        Assert.Equal(Status.Success, s.Process());
        // Success came with the last child, but the rewind waits for this extra call, which runs
        // nothing; the next one starts at "a".
        Assert.Equal(Status.Success, s.Process());
        Assert.Equal(new[] { "a", "b" }, _log);
        Assert.Equal(Status.Running, s.Process());
        Assert.Equal(new[] { "a", "b", "a" }, _log);
    }

    [Fact]
    public void A_failing_child_fails_the_sequence_and_restarts_it()
    {
        var s = With(new Sequence("s"), Act("a"), Test("t", () => false), Act("b"));
        Assert.Equal(Status.Running, s.Process());
        Assert.Equal(Status.Failure, s.Process());
        // The failure rewound the sequence at once: this call runs "a" again and "b" is never
        // reached.
        s.Process();
        Assert.Equal(new[] { "a", "t", "a" }, _log);
    }

    [Fact]
    public void The_root_runs_succeeding_children_in_one_tick_and_stays_on_a_running_one()
    {
        var tree = With(new BehaviourTree("root"), Act("a"), Act("b"), Act("c"));
        Assert.Equal(Status.Success, tree.Process());
        Assert.Equal(new[] { "a", "b", "c" }, _log);

        _log.Clear();
        var resumes = With(new BehaviourTree("root"), Act("first"), With(new Sequence("seq"), Act("x"), Act("y")), Act("last"));
        Assert.Equal(Status.Running, resumes.Process());
        // The second tick resumes inside the sequence at "y" and goes on to "last" without
        // repeating "first".
        Assert.Equal(Status.Success, resumes.Process());
        Assert.Equal(new[] { "first", "x", "y", "last" }, _log);
    }

    [Fact]
    public void The_unit_tree_decides_every_fourth_tick_when_grounded_and_every_second_when_falling()
    {
        var onGround = true;
        var inRange = false;
        var root = new BehaviourTree("Entity");
        var select = new Selector("Root");
        // The ground check comes first, so a falling unit never gets to look for a target.
        select.AddChild(With(new Sequence("Snap To Ground"), Test("Not On Ground", () => !onGround), Act("Falling")));
        select.AddChild(With(new Sequence("Move Sequence"), Act("Find Target"),
            With(new Selector("Move or Wait Attack"),
                With(new Sequence("Attack or Wait"), Test("Check Target In Range", () => inRange), Act("Attack")),
                Act("Move To Target"))));
        root.AddChild(select);

        // One leaf runs per tick, so eight ticks make two whole decisions: a failed ground check,
        // the target search, the range check, then the move or the attack.
        for (var i = 0; i < 8; i++)
        {
            // Changed between two decisions, so the first ends in a move and the second in an
            // attack.
            if (i == 4) inRange = true;
            root.Process();
        }
        Assert.Equal(new[]
        {
            "Not On Ground", "Find Target", "Check Target In Range", "Move To Target",
            "Not On Ground", "Find Target", "Check Target In Range", "Attack",
        }, _log);

        _log.Clear();
        onGround = false;
        root.Process();
        // The ground branch now succeeds on its second tick, so the third tick already starts a
        // new decision.
        root.Process();
        root.Process();
        Assert.Equal(new[] { "Not On Ground", "Falling", "Not On Ground" }, _log);
    }

    [Fact]
    public void A_priority_selector_runs_equal_priorities_in_list_order_and_all_in_one_tick()
    {
        var p = new PrioritySelector("p");
        foreach (var (name, priority) in new[] { ("one", 1), ("fiveA", 5), ("fiveB", 5) })
            p.AddChild(new Leaf(name, new Condition(() => { _log.Add(name); return false; }), priority));
        // Unlike the plain selector, a single call tries all three failing children: 5, 5, then 1.
        Assert.Equal(Status.Failure, p.Process());
        Assert.Equal(new[] { "fiveA", "fiveB", "one" }, _log);
    }

    [Fact]
    public void A_priority_selector_answers_the_first_result_that_is_not_failure()
    {
        var p = new PrioritySelector("p");
        p.AddChild(new Leaf("low", new ActionEntityBehaviour(() => _log.Add("low")), 1));
        p.AddChild(new Leaf("high", new Condition(() => { _log.Add("high"); return false; }), 9));
        // The child with priority 9 fails first although it was added last, and the call goes
        // straight on to the one with priority 1.
        Assert.Equal(Status.Success, p.Process());
        Assert.Equal(new[] { "high", "low" }, _log);
    }

    [Fact]
    public void A_random_selector_reshuffles_its_own_children_after_every_reset()
    {
        // The loop is made for its effect alone: it supplies the seeded random numbers, so the
        // shuffles repeat from run to run.
        _ = new EngineLoop(new SeededRandom(7));
        var r = new RandomSelector("r");
        for (var i = 0; i < 8; i++) r.AddChild(Act(i.ToString()));
        var orders = new HashSet<string>();
        for (var i = 0; i < 6; i++)
        {
            r.Process();
            // Reads the node's own child list, since the shuffle reorders that list itself.
            orders.Add(string.Join(",", r.Children.Select(c => c.Name)));
            r.Reset();
        }
        Assert.True(orders.Count > 1);
        // Eight distinct names after the last round show that shuffling neither lost nor doubled a
        // child.
        Assert.Equal(8, r.Children.Select(c => c.Name).Distinct().Count());
    }

    [Theory]
    [InlineData(true, Status.Failure)]
    [InlineData(false, Status.Success)]
    public void An_inverter_swaps_success_and_failure(bool childResult, Status expected)
    {
        var inv = With(new Inverter("i"), Test("t", () => childResult));
        Assert.Equal(expected, inv.Process());
    }

    [Fact]
    public void Until_fail_runs_forever_over_a_succeeding_child_and_fails_when_it_fails()
    {
        var ok = true;
        var u = With(new UntilFail("u"), Test("t", () => ok));
        // A succeeding child never ends the node: each call answers Running until the predicate
        // turns false.
        for (var i = 0; i < 5; i++) Assert.Equal(Status.Running, u.Process());
        ok = false;
        Assert.Equal(Status.Failure, u.Process());
    }
}
