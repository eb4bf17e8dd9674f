/*
 * Runs the analyzer the way a build would, but wholly in memory. Run parses the given sources
 * under their given paths, compiles them against the test host's own assemblies, and stops the
 * test if they do not compile. It then hands the analyzer the ban list as an additional file and
 * the project folder as a global build property, through the small option classes below, and
 * returns the diagnostics as sorted text for exact comparison.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Text;

namespace Brenmor.Analyzers.Tests;

/// <summary>Compiles sources in memory and runs the screen-services analyzer over them with a ban list.</summary>
internal static class Analysis
{
    public const string ListPath = "/repo/" + ScreenServicesAnalyzer.ListFileName;

    /// <summary>
    /// The host's list of the assemblies it started with, joined by the platform's path separator.
    /// It covers the test project's dependencies as well as the framework, which is how a lone
    /// probe source can bind to the real game types.
    /// </summary>
    private static readonly MetadataReference[] Platform = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!)
        .Split(Path.PathSeparator)
        .Select(path => (MetadataReference)MetadataReference.CreateFromFile(path))
        .ToArray();

    /// <summary>The analyzer's diagnostics, rendered as "ID file(line): message"; compile errors fail the test.</summary>
    public static IReadOnlyList<string> Run(string list, string? projectDir, params (string Path, string Source)[] files)
    {
        var trees = files.Select(f => CSharpSyntaxTree.ParseText(f.Source, path: f.Path));
        var compilation = CSharpCompilation.Create("Probe", trees, Platform,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        // Warnings pass. Errors must not, because a name that fails to bind gives the analyzer no
        // symbol to match, and a case expecting no reports would then pass for the wrong reason.
        var errors = compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error).ToList();
        Assert.True(errors.Count == 0, string.Join("\n", errors));

        var options = new AnalyzerOptions(ImmutableArray.Create<AdditionalText>(new ListFile(ListPath, list)), new Options(projectDir));
        var diagnostics = compilation
            .WithAnalyzers(ImmutableArray.Create<DiagnosticAnalyzer>(new ScreenServicesAnalyzer()), options)
            .GetAnalyzerDiagnosticsAsync().GetAwaiter().GetResult();
        // Sorting makes the result independent of the order in which the analyzer reports. Line
        // positions count from zero, hence the + 1: position 5 is rendered as "(6)".
        return diagnostics
            .OrderBy(d => d.Id, StringComparer.Ordinal).ThenBy(d => d.Location.SourceSpan.Start)
            .Select(d => $"{d.Id} {Path.GetFileName(d.Location.GetLineSpan().Path)}({d.Location.GetLineSpan().StartLinePosition.Line + 1}): {d.GetMessage()}")
            .ToList();
    }

    private sealed class ListFile(string path, string text) : AdditionalText
    {
        public override string Path { get; } = path;

        public override SourceText GetText(CancellationToken cancellationToken = default) => SourceText.From(text);
    }

    /// <summary>What the build hands every analyzer: here only the project's folder.</summary>
    private sealed class Options(string? projectDir) : AnalyzerConfigOptionsProvider
    {
        public override AnalyzerConfigOptions GlobalOptions { get; } = new Values(projectDir);

        /// <summary>
        /// Answers nothing for a single tree, so the project folder can be found only through
        /// GlobalOptions.
        /// </summary>
        public override AnalyzerConfigOptions GetOptions(SyntaxTree tree) => Values.None;

        public override AnalyzerConfigOptions GetOptions(AdditionalText textFile) => Values.None;

        private sealed class Values(string? projectDir) : AnalyzerConfigOptions
        {
            public static readonly Values None = new(null);

            /// <summary>
            /// The return value tells whether the key exists; value is filled in even for a key
            /// that does not match. A null projectDir makes the property absent, not empty.
            /// </summary>
            public override bool TryGetValue(string key, out string value)
            {
                value = projectDir ?? "";
                return projectDir is not null && string.Equals(key, "build_property.projectdir", StringComparison.OrdinalIgnoreCase);
            }
        }
    }
}
