/*
 * Checks when, in what order and on which thread MainThreadDispatcher runs queued actions. Each
 * test builds an AdsFixture as a small simulated game, queues actions through the static methods
 * or through an instance taken from Current, and then drains them with Step for one frame or Run
 * for a span of seconds. Nothing moves between those calls, so a test can assert that an action is
 * still waiting. The static methods act on the game that is current, which matters once two
 * fixtures are alive.
 */
using Brenmor.InAppAdvertising;

namespace Brenmor.Tests.Monetization;

public class MainThreadDispatcherTests
{
    private static void Faulty() => throw new InvalidOperationException("boom");

    /// <summary>
    /// Join returns only after the action has finished, so a caller can assert on the posted work
    /// straight away. An exception inside the action would be unhandled on that thread and end the
    /// test process.
    /// </summary>
    internal static void OnWorker(Action action)
    {
        var t = new Thread(() => action());
        t.Start();
        t.Join();
    }

    [Fact]
    public void Timed_actions_run_by_due_time_and_equal_times_in_queue_order()
    {
        using var f = new AdsFixture();
        var order = new List<string>();
        MainThreadDispatcher.RunOnMainThread(() => order.Add("first"), 2f);
        MainThreadDispatcher.RunOnMainThread(() => order.Add("second"), 1f);
        MainThreadDispatcher.RunOnMainThread(() => order.Add("third"), 1f);
        // Stops at 0.9 s, short of both due times. The next run reaches 1.1 s and releases the two
        // 1 s actions, and the last reaches 2.1 s and releases the 2 s one.
        f.Run(0.9);
        Assert.Empty(order);
        f.Run(0.2);
        Assert.Equal(new[] { "second", "third" }, order);
        f.Run(1.0);
        Assert.Equal(new[] { "second", "third", "first" }, order);
    }

    [Fact]
    public void An_immediate_action_runs_before_timed_actions_that_are_already_due()
    {
        using var f = new AdsFixture();
        var order = new List<string>();
        MainThreadDispatcher.RunOnMainThread(() => order.Add("timed A"), 0.01f);
        MainThreadDispatcher.RunOnMainThread(() => order.Add("timed B"), 0.02f);
        // Moves time without a frame, so both timed actions are overdue but still queued when the
        // immediate one joins them.
        f.Clock.AdvanceSeconds(1);
        MainThreadDispatcher.RunOnMainThread(() => order.Add("now"));
        f.Step();
        Assert.Equal(new[] { "now", "timed A", "timed B" }, order);
    }

    [Fact]
    public void A_throwing_action_is_reported_with_its_name_and_the_drain_goes_on()
    {
        using var f = new AdsFixture();
        f.Log.ExpectErrors("IAA: Faulty");
        var after = false;
        // Passed as a method group so that the delegate carries the name Faulty, which the
        // expected report contains.
        MainThreadDispatcher.RunOnMainThread(Faulty);
        MainThreadDispatcher.RunOnMainThread(() => after = true);
        f.Step();
        Assert.True(after);
        var report = Assert.Single(f.Crashes.Reports);
        Assert.Equal("IAA: Faulty  Exception: boom", report.Message);
        Assert.Contains("boom", Assert.Single(f.Log.Errors));
        Assert.Equal(0, MainThreadDispatcher.PendingCount);
    }

    [Fact]
    public void An_action_may_queue_another_which_runs_in_the_same_drain_without_rerunning_itself()
    {
        using var f = new AdsFixture();
        var outer = 0;
        var inner = 0;
        MainThreadDispatcher.RunOnMainThread(() =>
        {
            outer++;
            MainThreadDispatcher.RunOnMainThread(() => inner++);
        });
        f.Step();
        // A second frame would raise a count to 2 if an action stayed queued after it ran.
        f.Step();
        Assert.Equal(1, outer);
        Assert.Equal(1, inner);
    }

    [Fact]
    public void The_countdown_slot_keeps_only_the_latest_action()
    {
        using var f = new AdsFixture();
        var ran = new List<string>();
        MainThreadDispatcher.SingletonExecuteOnMainThread(() => ran.Add("old"), 0.3f);
        f.Run(0.2);
        MainThreadDispatcher.SingletonExecuteOnMainThread(() => ran.Add("new"), 0.3f);
        // The replacement came at 0.2 s and is due at 0.5 s. This run ends at 0.48 s, past the 0.3
        // s at which the old action was due, so an empty list shows that it was dropped.
        f.Run(0.28);
        Assert.Empty(ran);
        f.Run(0.05);
        Assert.Equal(new[] { "new" }, ran);
        f.Run(1);
        Assert.Equal(new[] { "new" }, ran);
    }

    [Fact]
    public void Before_the_scheduler_exists_the_main_thread_runs_at_once_but_other_threads_wait_for_the_first_drain()
    {
        using var f = new AdsFixture(withDispatcher: false);
        var ran = new List<string>();
        MainThreadDispatcher.RunOnMainThread(() => ran.Add("main"));
        Assert.Equal(new[] { "main" }, ran);

        int? workerThread = null;
        // Taken on the test thread, so the worker posts to this game's queue through the instance
        // and not through the static method.
        var main = MainThreadDispatcher.Current;
        OnWorker(() => main.RunOnMainThread(() =>
        {
            workerThread = Environment.CurrentManagedThreadId;
            ran.Add("worker");
        }));
        Assert.Equal(new[] { "main" }, ran);

        MainThreadDispatcher.Initialization();
        f.Step();
        Assert.Equal(new[] { "main", "worker" }, ran);
        Assert.Equal(Environment.CurrentManagedThreadId, workerThread);
    }

    [Fact]
    public void Posts_from_many_threads_all_run_once_on_the_main_thread()
    {
        using var f = new AdsFixture();
        var count = 0;
        var threads = new HashSet<int>();
        var main = MainThreadDispatcher.Current;
        // Parallel.For returns after all 400 posts are made. The counter and the set have no lock,
        // which works only because a single thread drains them.
        Parallel.For(0, 400, _ => main.RunOnMainThread(() =>
        {
            count++;
            threads.Add(Environment.CurrentManagedThreadId);
        }));
        f.Step();
        Assert.Equal(400, count);
        Assert.Equal(new[] { Environment.CurrentManagedThreadId }, threads);
    }

    [Fact]
    public void Two_games_in_one_process_keep_their_own_queues_and_a_worker_posts_to_the_one_it_captured()
    {
        using var a = new AdsFixture();
        var queueOfA = MainThreadDispatcher.Current;
        using var b = new AdsFixture();
        var ran = new List<string>();
        OnWorker(() => queueOfA.RunOnMainThread(() => ran.Add("a")));
        MainThreadDispatcher.RunOnMainThread(() => ran.Add("b"));
        // Creating the second fixture made its queue the current one, so the count is 1: the
        // worker's action sits in the first queue and is not included.
        Assert.Equal(1, MainThreadDispatcher.PendingCount);

        b.Step();
        Assert.Equal(new[] { "b" }, ran);
        a.Step();
        Assert.Equal(new[] { "b", "a" }, ran);
    }
}
