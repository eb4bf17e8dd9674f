using System.Text.RegularExpressions;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Tests.Support;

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

        loop.Run(150 * 50);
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

        loop.Run(RepeatFilter.MaxKeys + 44);
        loop.Shutdown();

        Assert.Equal(RepeatFilter.MaxKeys, Errors.Count());
        Assert.Contains(_log, l => l.Message.StartsWith(RepeatFilter.OverflowKey + " (again 44 times", StringComparison.Ordinal));
    }

    [GeneratedRegex(@"\(again (\d+) times in (\d+) s\)$")]
    private static partial Regex AgainLine();
}
