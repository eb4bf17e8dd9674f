using Brenmor.Engine;

namespace Brenmor.Testing;

/// <summary>One line of a game's log.</summary>
public readonly record struct LogLine(LogLevel Level, string Message)
{
    public override string ToString() => $"{Level}: {Message}";
}
