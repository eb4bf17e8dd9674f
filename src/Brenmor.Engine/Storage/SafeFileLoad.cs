namespace Brenmor.Engine.Storage;

/// <summary>What <see cref="SafeFile.Load{T}"/> found: the value (null when none), how, and a line for the log.</summary>
public sealed record SafeFileLoad<T>(T? Value, FileLoadOutcome Outcome, string Report, IReadOnlyList<string> SetAside) where T : class;
