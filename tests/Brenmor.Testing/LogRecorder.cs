using Brenmor.Engine;
using Brenmor.Engine.Scenes;

namespace Brenmor.Testing;

/// <summary>
/// Records one game's log (its loop's sink), so a test sees its own lines while others run beside it. An error
/// line fails the test at the next <see cref="ThrowIfUnexpectedErrors"/> unless the test expects it
/// (<see cref="ExpectErrors"/>).
/// </summary>
public sealed class LogRecorder
{
    private readonly object _gate = new();
    private readonly List<LogLine> _lines = new();
    private readonly List<string> _expected = new();
    private int _checked;

    public LogRecorder(EngineLoop loop)
    {
        Loop = loop;
        loop.LogSink = Write;
    }

    /// <summary>A recorder for code that runs outside any game: a bare loop, made current on this thread.</summary>
    public static LogRecorder OnThisThread()
    {
        var loop = new EngineLoop();
        loop.MakeCurrent();
        return new LogRecorder(loop);
    }

    public EngineLoop Loop { get; }

    public IReadOnlyList<LogLine> Lines
    {
        get { lock (_gate) return _lines.ToArray(); }
    }

    public IReadOnlyList<string> Messages(LogLevel level) => Lines.Where(l => l.Level == level).Select(l => l.Message).ToArray();

    public IReadOnlyList<string> Errors => Messages(LogLevel.Error);
    public IReadOnlyList<string> Warnings => Messages(LogLevel.Warning);

    /// <summary>Error lines containing any of these texts are part of the test, not a failure.</summary>
    public void ExpectErrors(params string[] fragments)
    {
        lock (_gate) _expected.AddRange(fragments);
    }

    /// <summary>Throws if an error line not expected was logged since the last check.</summary>
    /// <exception cref="UnexpectedLogErrorException">An error nobody expected.</exception>
    public void ThrowIfUnexpectedErrors()
    {
        List<string> unexpected;
        lock (_gate)
        {
            unexpected = _lines.Skip(_checked)
                .Where(l => l.Level == LogLevel.Error && !_expected.Any(f => l.Message.Contains(f, StringComparison.Ordinal)))
                .Select(l => l.Message).ToList();
            _checked = _lines.Count;
        }
        if (unexpected.Count > 0) throw new UnexpectedLogErrorException(unexpected);
    }

    private void Write(LogLevel level, string message)
    {
        lock (_gate) _lines.Add(new LogLine(level, message));
    }
}
