using System.CommandLine;

namespace Brenmor.Desktop;

/// <summary>The outcome of reading the command line: options to launch with, or errors, or neither (help, version).</summary>
public sealed record LaunchParse(ParseResult Result, LaunchOptions? Options, IReadOnlyList<string> Errors)
{
    public bool Failed => Errors.Count > 0;
}
