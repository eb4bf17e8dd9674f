/*
 * Pairs a debug log line's text with its severity.
 */
namespace Brenmor.InAppAdvertising.Internal;

public enum IAALogType
{
    Normal = 0,
    Success = 1,
    Error = 2,
}

public sealed record IAALog(string content, IAALogType type);
