using Brenmor.Engine.Scenes;

namespace Brenmor.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The game's log. A line goes to the current loop's <see cref="EngineLoop.LogSink"/>, so each game (and each test
/// running beside others) keeps its own lines; code outside any loop writes to <see cref="Sink"/>. The host sets both.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();

    /// <summary>The process-wide sink, for lines written outside any loop.</summary>
    public static Action<LogLevel, string>? Sink { get; set; }

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);
    public static void Exception(Exception e, string context) => Write(LogLevel.Error, $"{context}: {e}");

    /// <summary>
    /// Where this thread's lines go now, for work that starts here and finishes on a worker thread: the worker has
    /// no loop of its own, so without this its lines would miss the game that asked for the work.
    /// </summary>
    public static Action<LogLevel, string> Capture()
    {
        var sink = EngineLoop.Current?.LogSink;
        return sink is null ? Write : (level, message) => { lock (Gate) sink(level, message); };
    }

    private static void Write(LogLevel level, string message)
    {
        var sink = EngineLoop.Current?.LogSink ?? Sink;
        if (sink is null) return;
        lock (Gate) sink(level, message);
    }
}
