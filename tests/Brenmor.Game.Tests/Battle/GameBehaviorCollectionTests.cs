/*
 * Pins down the order in which a GameBehaviorCollection ticks, removes and recycles its members,
 * which other game code can come to depend on. Each test fills a collection with Probe members
 * that write every call into one shared log, runs a pass, and compares the log and the remaining
 * names with the expected sequence. Probes can also run a callback in the middle of a pass, which
 * is how the tests change the collection while it is being walked.
 */
using Brenmor.Engine.Scenes;

namespace Brenmor.Tests.Battle;

public class GameBehaviorCollectionTests
{
    private readonly List<string> _log = new();

    private sealed class Probe : GameBehavior
    {
        public List<string> Log = null!;
        /// <summary>
        /// A member that answers false from GameUpdate is finished, and the collection removes and
        /// recycles it.
        /// </summary>
        public bool Answer = true;
        public Action? OnUpdate;
        public Action? OnRecycle;
        public int Recycled;

        public override bool GameUpdate()
        {
            Log.Add(Name);
            OnUpdate?.Invoke();
            return Answer;
        }

        public override bool GameFixedUpdate()
        {
            // Returns false whatever Answer says, so the physics test shows that this result
            // removes nobody.
            Log.Add("fixed " + Name);
            return false;
        }

        public override void Recycle()
        {
            Recycled++;
            Log.Add("recycle " + Name);
            // Runs after the count and the log entry, so whatever the callback adds is logged
            // behind this recycle.
            OnRecycle?.Invoke();
        }
    }

    /// <summary>
    /// The loop is built for its side effect alone and before any scene object is made. xUnit
    /// creates the class anew for each test, so every test gets its own loop and log.
    /// </summary>
    public GameBehaviorCollectionTests() => _ = new EngineLoop();

    private Probe Make(string name, bool answer = true) =>
        new SceneObject(name).AddComponent(new Probe { Log = _log, Answer = answer });

    private static List<string> Names(GameBehaviorCollection c) =>
        Enumerable.Range(0, c.Count).Select(i => c[i].Name).ToList();

    /// <summary>
    /// A finishes at index 0 and C, the last, takes its place. The pass looks at index 0 again
    /// before moving on to B, so C is neither skipped nor ticked twice, and the order of members
    /// isn't kept.
    /// </summary>
    [Fact]
    public void A_finished_member_is_swapped_out_by_the_last_which_is_ticked_in_the_same_pass()
    {
        var c = new GameBehaviorCollection();
        var a = Make("A", answer: false);
        c.Add(a);
        c.Add(Make("B"));
        c.Add(Make("C"));
        c.GameUpdate();
        Assert.Equal(new[] { "A", "recycle A", "C", "B" }, _log);
        Assert.Equal(new[] { "C", "B" }, Names(c));
        Assert.Equal(1, a.Recycled);
    }

    /// <summary>
    /// A count of 1 covers the case where the finished member is itself the last one, with nothing
    /// to move into the gap.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Members_that_all_finish_are_all_recycled_in_one_pass(int count)
    {
        var c = new GameBehaviorCollection();
        var members = Enumerable.Range(0, count).Select(i => Make("M" + i, answer: false)).ToList();
        members.ForEach(c.Add);
        c.GameUpdate();
        Assert.True(c.IsEmpty);
        Assert.All(members, m => Assert.Equal(1, m.Recycled));
    }

    [Fact]
    public void A_member_added_during_the_pass_is_ticked_in_that_pass()
    {
        var c = new GameBehaviorCollection();
        var a = Make("A");
        // The count check limits the callback to one addition. The pass reads the count as it
        // goes, so a member that added another on every tick would keep it from ending.
        a.OnUpdate = () => { if (c.Count == 1) c.Add(Make("New")); };
        c.Add(a);
        c.GameUpdate();
        Assert.Equal(new[] { "A", "New" }, _log);
    }

    [Fact]
    public void A_recycle_runs_after_the_member_left_and_may_add_a_member_that_is_ticked_in_the_same_pass()
    {
        var c = new GameBehaviorCollection();
        var a = Make("A", answer: false);
        var countSeen = -1;
        a.OnRecycle = () =>
        {
            // Reads 1, not 2: A has already left when its recycle runs. B then moves to index 0
            // and the coin lands behind it at index 1, still ahead of the pass.
            countSeen = c.Count;
            c.Add(Make("Coin"));
        };
        c.Add(a);
        c.Add(Make("B"));
        c.GameUpdate();
        Assert.Equal(1, countSeen);
        Assert.Equal(new[] { "A", "recycle A", "B", "Coin" }, _log);
        Assert.Equal(new[] { "B", "Coin" }, Names(c));
    }

    [Fact]
    public void The_physics_pass_ticks_everyone_and_removes_nobody()
    {
        var c = new GameBehaviorCollection();
        c.Add(Make("A", answer: false));
        c.Add(Make("B", answer: false));
        c.GameFixedUpdate();
        Assert.Equal(new[] { "fixed A", "fixed B" }, _log);
        Assert.Equal(2, c.Count);
    }

    [Fact]
    public void Clear_recycles_every_member_once_in_order_while_the_list_is_still_full()
    {
        var c = new GameBehaviorCollection();
        c.Clear();
        Assert.Empty(_log);
        var a = Make("A");
        var b = Make("B");
        var counts = new List<int>();
        // Unlike a removal during GameUpdate, Clear empties the list only after the last recycle,
        // so both callbacks still see 2 members.
        a.OnRecycle = b.OnRecycle = () => counts.Add(c.Count);
        c.Add(a);
        c.Add(b);
        c.Clear();
        Assert.Equal(new[] { "recycle A", "recycle B" }, _log);
        Assert.Equal(new[] { 2, 2 }, counts);
        Assert.True(c.IsEmpty);
    }
}
