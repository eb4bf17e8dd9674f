namespace Brenmor.Engine.Storage;

/// <summary>What <see cref="SafeFile.Load{T}"/> found: the value (null when none), how, and a line for the log.</summary>
public sealed record SafeFileLoad<T>(T? Value, FileLoadOutcome Outcome, string Report, IReadOnlyList<string> SetAside) where T : class
{
    /// <summary>The file the value was read from (the file itself or its .bak); null when none was.</summary>
    public string? Source { get; init; }

    /// <summary>The bytes the value was parsed from, so a copy can be kept aside later exactly as it was opened.</summary>
    public byte[]? Bytes { get; init; }

    /// <summary>The file was there but damaged: no write of this run may replace the .bak, the last good copy.</summary>
    public bool KeepBackup { get; init; }
}
