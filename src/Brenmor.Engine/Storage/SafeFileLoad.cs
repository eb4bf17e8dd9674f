namespace Brenmor.Engine.Storage;

public enum FileLoadOutcome
{
    /// <summary>Neither the file nor its .bak exists: a first start.</summary>
    Missing,
    /// <summary>The file itself parsed.</summary>
    Loaded,
    /// <summary>The file was missing or damaged and the .bak parsed.</summary>
    RestoredFromBackup,
    /// <summary>Nothing parsed; the damaged files were kept aside.</summary>
    Damaged,
}

/// <summary>What <see cref="SafeFile.Load{T}"/> found: the value (null when none), how, and a line for the log.</summary>
public sealed record SafeFileLoad<T>(T? Value, FileLoadOutcome Outcome, string Report, IReadOnlyList<string> SetAside) where T : class;
