namespace Brenmor.DataConfigGame;

/// <summary>The content files break rules the game relies on; start-up stops with every violation listed.</summary>
public sealed class ContentValidationException : Exception
{
    public ContentValidationException(IReadOnlyList<ContentViolation> violations)
        : base(Describe(violations)) => Violations = violations;

    public IReadOnlyList<ContentViolation> Violations { get; }

    private static string Describe(IReadOnlyList<ContentViolation> violations) =>
        $"The game content breaks {violations.Count} rule(s):" + Environment.NewLine
        + string.Join(Environment.NewLine, violations.Select(v => "  " + v));
}
