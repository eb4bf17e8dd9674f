namespace Brenmor.DataConfigGame;

/// <summary>One broken rule in a content file: the file, the JSON path of the value and what is wrong.</summary>
public sealed record ContentViolation(string File, string Path, string Message)
{
    public override string ToString() => $"{File} {Path}: {Message}";
}
