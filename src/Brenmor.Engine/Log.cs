namespace Brenmor.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>The game's log. The host points <see cref="Sink"/> at a file and the console; tests may capture it.</summary>
public static class Log
{
    private static readonly object Gate = new();

    public static Action<LogLevel, string>? Sink { get; set; }

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);
    public static void Exception(Exception e, string context) => Write(LogLevel.Error, $"{context}: {e}");

    private static void Write(LogLevel level, string message)
    {
        var sink = Sink;
        if (sink is null) return;
        lock (Gate) sink(level, message);
    }
}
