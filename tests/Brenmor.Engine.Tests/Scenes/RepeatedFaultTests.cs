/*
 * Makes components, tween callbacks, a routine and a label throw and checks what reaches the log:
 * one full error per distinct fault, then only counts of its repeats. Each loop gets Record as its
 * own LogSink, so the lines land in _log in order. Errors and Counts() read that list back, as the
 * full entries and the "again" lines. Shutdown has to come before counts are checked, since it
 * writes out the repeats not yet reported.
 */
using System.Text.RegularExpressions;
using System.Collections;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Tests.Support;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor.Engine.Tests.Scenes;

public sealed partial class RepeatedFaultTests
{
    private readonly List<(LogLevel Level, string Message)> _log = new();

    private void Record(LogLevel level, string message) => _log.Add((level, message));

    private sealed class BreaksEveryStep : Component
    {
        public string Message = "boom";
        protected internal override void FixedUpdate() => throw new InvalidOperationException(Message);
    }

    private sealed class BreaksEveryFrame : Component
    {
        /// <summary>
        /// A factory and not a single exception, so a test can give each throw its own message.
        /// </summary>
        public Func<Exception> Fault = () => new InvalidOperationException("boom");
        protected internal override void Update() => throw Fault();
    }

    private IEnumerable<string> Errors => _log.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    // "... (again N times in S s)" lines, as (N, S).
    private List<(int Count, int Seconds)> Counts() => _log
        .Select(l => AgainLine().Match(l.Message))
        .Where(m => m.Success)
        .Select(m => (int.Parse(m.Groups[1].Value), int.Parse(m.Groups[2].Value)))
        .ToList();

    [Fact]
    public void A_fault_at_every_step_is_logged_once_in_full_then_counted_once_a_minute()
    {
        var loop = new EngineLoop { LogSink = Record };
        new SceneObject("first").AddComponent<BreaksEveryStep>();
        new SceneObject("second").AddComponent<BreaksEveryStep>();

        // The 7500 frames make 150 s, with one physics step a frame on average. Two components
        // throw 15,000 times: 1 full entry and 14,999 in the counts.
        loop.Run(150 * 50);
        // The last 30 s do not fill a minute; shutdown writes their count, hence the 30 that ends
        // the list.
        loop.Shutdown();

        // Two objects, one component type, one exception: one key.
        var error = Assert.Single(Errors);
        Assert.Contains("BreaksEveryStep on 'first'", error);
        Assert.Contains("at Brenmor.Engine.Tests", error);
        var counts = Counts();
        Assert.Equal([60, 60, 30], counts.Select(c => c.Seconds));
        Assert.All(_log.Where(l => l.Level != LogLevel.Error), l => Assert.Equal(LogLevel.Info, l.Level));
        // Nothing lost: the full entry plus the counts make every throw of the 150 s.
        Assert.Equal(2 * 150 * 50, 1 + counts.Sum(c => c.Count));
    }

    [Fact]
    public void Faults_that_differ_in_component_exception_type_or_message_are_each_logged_in_full()
    {
        var loop = new EngineLoop { LogSink = Record };
        new SceneObject("a").AddComponent<BreaksEveryStep>();
        // Each object changes one part of the key: b differs from a in message, c from a in
        // component type, d from c in exception type.
        new SceneObject("b").AddComponent<BreaksEveryStep>().Message = "bang";
        new SceneObject("c").AddComponent<BreaksEveryFrame>();
        new SceneObject("d").AddComponent<BreaksEveryFrame>().Fault = () => new ArgumentException("boom");

        loop.Run(100);

        Assert.Equal(4, Errors.Count());
        foreach (var name in new[] { "'a'", "'b'", "'c'", "'d'" }) Assert.Single(Errors, e => e.Contains(name));
    }

    [Fact]
    public void Messages_that_change_every_time_share_one_count_once_the_table_is_full()
    {
        var loop = new EngineLoop { LogSink = Record };
        var n = 0;
        new SceneObject("counter").AddComponent<BreaksEveryFrame>().Fault = () => new InvalidOperationException($"index {n++}");

        // Each frame brings a new message: the first MaxKeys take a place in the table and are
        // logged in full, the last 44 find it full and are counted under OverflowKey.
        loop.Run(RepeatFilter.MaxKeys + 44);
        loop.Shutdown();

        Assert.Equal(RepeatFilter.MaxKeys, Errors.Count());
        Assert.Contains(_log, l => l.Message.StartsWith(RepeatFilter.OverflowKey + " (again 44 times", StringComparison.Ordinal));
    }

    private static IEnumerator IEBreaksOnItsThirdStep(List<int> steps)
    {
        for (var i = 0; ; i++)
        {
            // Noted before the throw, so the failing step is in the list too: [0, 1, 2].
            steps.Add(i);
            if (i == 2) throw new InvalidOperationException("routine boom");
            yield return null;
        }
    }

    [Fact]
    public void A_tween_callback_a_routine_step_and_a_label_that_throw_drop_only_themselves_and_are_logged_once()
    {
        var loop = new EngineLoop { LogSink = Record };
        var owner = new SceneObject("owner").AddComponent<Probe>();
        var frames = 0;
        owner.OnUpdate = _ => frames++;
        var value = 0f;
        // A button's handler runs from its press tween's completion, as a 0.15 s press does.
        var press = Tweening.To(() => value, v => value = v, 1f, 0.15f, loop).OnComplete(() => throw new IndexOutOfRangeException("claim boom"));
        var ticks = 0;
        // Lasts 100 s, far beyond the 6.25 s this test runs, so only the throw at its fourth tick
        // can end it.
        var everyFrame = Tweening.To(() => value, v => value = v, 1f, 100f, loop).OnUpdate(() =>
        {
            if (++ticks > 3) throw new InvalidOperationException("tick boom");
        });
        var calm = Tweening.To(() => 0f, _ => { }, 1f, 1f, loop);
        var steps = new List<int>();
        owner.StartRoutine(IEBreaksOnItsThirdStep(steps));
        var ui = new UiRoot(loop, new FixedAdvanceFontMetrics());
        var label = ui.Screens.Add(Widgets.Label("Price", "", 48));
        // Gives 1 on the first frame and throws from the second on. Unlike the tweens and the
        // routine, the binding outlives its fault, so keeping it to one line is up to the repeat
        // filter.
        label.BindText(() => frames > 1 ? throw new FormatException("label boom") : 1, v => v.ToString(System.Globalization.CultureInfo.InvariantCulture));

        for (var i = 0; i < 400; i++)
        {
            // 1/64 s is a whole number of ticks, 156,250, so 400 frames make exactly 6.25 s,
            // enough for `calm` to finish its one second.
            loop.Frame(TimeSpan.FromSeconds(1 / 64.0));
            ui.Frame(loop.Time.UnscaledDeltaTime, loop.Time.FrameDeltaTime);
        }

        Assert.Equal(400, frames);
        Assert.True(press.IsKilled);
        Assert.True(everyFrame.IsKilled);
        Assert.True(calm.IsComplete);
        Assert.Equal([0, 1, 2], steps);
        Assert.Equal(0, loop.Routines.Count);
        // One line each: the tweens and the routine end at their first throw, the label throws at every frame.
        var errors = Errors.ToList();
        Assert.Equal(4, errors.Count);
        foreach (var fault in new[] { "claim boom", "tick boom", "routine boom", "label boom" }) Assert.Single(errors, e => e.Contains(fault));
        Assert.Contains(errors, e => e.Contains("A routine of Probe on 'owner'"));
    }

    /// <summary>
    /// The closing `$` ties the match to the end of the line, where the count stands, so similar
    /// text earlier in a message is not taken for one.
    /// </summary>
    [GeneratedRegex(@"\(again (\d+) times in (\d+) s\)$")]
    private static partial Regex AgainLine();
}
