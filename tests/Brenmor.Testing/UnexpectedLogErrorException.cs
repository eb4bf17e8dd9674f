namespace Brenmor.Testing;

/// <summary>A game logged an error its test did not expect.</summary>
public sealed class UnexpectedLogErrorException(IReadOnlyList<string> errors)
    : Exception("The game logged an error the test did not expect:" + Environment.NewLine + string.Join(Environment.NewLine, errors))
{
    public IReadOnlyList<string> Errors { get; } = errors;
}
