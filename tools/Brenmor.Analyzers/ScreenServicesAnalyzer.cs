/*
 * Turns the ban lists among a compilation's additional files into a symbol table, then checks code
 * in screen files against it. Start runs once per compilation: it resolves each entry, registers a
 * report for entries that match nothing, and registers the operation check if any symbol was
 * resolved. ShortcutCheck ranks each operation by how directly an entry bans it, and compares that
 * rank along the member chain so that one link carries the report. The tables are filled before
 * any action that reads them is registered and are not written afterwards, which concurrent
 * callbacks depend on.
 */
using System;
using System.Collections.Generic;
using System.Collections.Immutable;
using System.IO;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;
using Microsoft.CodeAnalysis.Text;

namespace Brenmor.Analyzers;

/// <summary>
/// Bans the scene's static shortcuts in the files under a <c>Screens</c> folder, the symbols listed in
/// <see cref="ListFileName"/>. The rest of the assembly (battle, state) keeps them, so a project-wide ban cannot
/// serve. A listed type bans every member of it, and a static member reached through its name.
/// </summary>
[DiagnosticAnalyzer(Microsoft.CodeAnalysis.LanguageNames.CSharp)]
public sealed class ScreenServicesAnalyzer : DiagnosticAnalyzer
{
    public const string ListFileName = "BannedInScreens.txt";

    /// <summary>
    /// Report fills {0} with the shown member and {1} with the ban's reason, in that order.
    /// </summary>
    public static readonly DiagnosticDescriptor Shortcut = new(
        "BRN0001",
        "Screens take services from their ScreenContext",
        "'{0}' is not for screens: {1}",
        "Design",
        DiagnosticSeverity.Warning,
        isEnabledByDefault: true,
        description: "A screen takes the world, data, managers, sound and play services from the ScreenContext it is built with.");

    public static readonly DiagnosticDescriptor UnknownEntry = new(
        "BRN0002",
        "A screen ban names no symbol",
        "'{0}' in " + ListFileName + " names no symbol of this compilation",
        "Design",
        DiagnosticSeverity.Warning,
        isEnabledByDefault: true,
        description: "A misspelt or renamed entry would silently ban nothing.");

    /// <summary>
    /// The operation kinds handed to Report. A kind added here also needs an arm in Member, or it
    /// ranks as Unbanned.
    /// </summary>
    private static readonly ImmutableArray<OperationKind> References = ImmutableArray.Create(
        OperationKind.Invocation, OperationKind.ObjectCreation, OperationKind.PropertyReference,
        OperationKind.FieldReference, OperationKind.EventReference, OperationKind.MethodReference);

    /// <summary>
    /// Roslyn accepts reports only for descriptors listed here, so a new rule has to be added.
    /// </summary>
    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics { get; } = ImmutableArray.Create(Shortcut, UnknownEntry);

    public override void Initialize(AnalysisContext context)
    {
        context.EnableConcurrentExecution();
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.RegisterCompilationStartAction(Start);
    }

    private static void Start(CompilationStartAnalysisContext context)
    {
        // Declaration IDs resolve to definitions, so lookups must pass OriginalDefinition; a
        // member of a constructed generic type would not match otherwise.
        var bans = new Dictionary<ISymbol, string>(SymbolEqualityComparer.Default);
        var unknown = new Dictionary<AdditionalText, List<BannedEntry>>();
        foreach (var file in context.Options.AdditionalFiles)
        {
            if (!string.Equals(Path.GetFileName(file.Path), ListFileName, StringComparison.OrdinalIgnoreCase)) continue;
            var text = file.GetText(context.CancellationToken);
            if (text is null) continue;
            foreach (var entry in BannedList.Parse(text))
            {
                // One ID can resolve to several symbols, and each is banned. An ID that resolves
                // to none is kept for ReportUnknown, and the loop below then does nothing.
                var symbols = DocumentationCommentId.GetSymbolsForDeclarationId(entry.Id, context.Compilation);
                if (symbols.IsEmpty)
                {
                    if (!unknown.TryGetValue(file, out var entries)) unknown[file] = entries = new List<BannedEntry>();
                    entries.Add(entry);
                }
                var reason = entry.Reason.Length > 0 ? entry.Reason : "take it from the screen's ScreenContext";
                foreach (var symbol in symbols)
                {
                    // The first entry for a symbol wins, so a later duplicate does not change its
                    // reason.
                    if (!bans.ContainsKey(symbol)) bans[symbol] = reason;
                }
            }
        }

        // Registered ahead of the early return, so a list holding nothing but misspelt entries
        // still gets them reported.
        if (unknown.Count > 0) context.RegisterAdditionalFileAction(file => ReportUnknown(file, unknown));
        if (bans.Count == 0) return;

        // If the build does not supply the property, projectDir is null and ScreensFolder looks at
        // the whole path instead.
        context.Options.AnalyzerConfigOptionsProvider.GlobalOptions.TryGetValue("build_property.projectdir", out var projectDir);
        var screens = new ScreensFolder(projectDir);
        var check = new ShortcutCheck(bans);
        context.RegisterOperationBlockStartAction(block =>
        {
            // The file is tested once per block, so blocks outside the screens register no
            // operation callback.
            var tree = block.OperationBlocks.FirstOrDefault()?.Syntax.SyntaxTree;
            if (tree is not null && screens.Holds(tree.FilePath)) block.RegisterOperationAction(check.Report, References);
        });
    }

    private static void ReportUnknown(AdditionalFileAnalysisContext context, Dictionary<AdditionalText, List<BannedEntry>> unknown)
    {
        // The action is called for other additional files too; those without unknown entries end
        // here.
        if (!unknown.TryGetValue(context.AdditionalFile, out var entries)) return;
        var text = context.AdditionalFile.GetText(context.CancellationToken);
        if (text is null) return;
        foreach (var entry in entries)
        {
            // The entry's span is a character offset into the list's text; the location also needs
            // it as line and column.
            var where = Location.Create(context.AdditionalFile.Path, entry.Span, text.Lines.GetLinePositionSpan(entry.Span));
            context.ReportDiagnostic(Diagnostic.Create(UnknownEntry, where, entry.Id));
        }
    }

    /// <summary>Whether a file lies in a <c>Screens</c> folder of the project, wherever the project is checked out.</summary>
    internal sealed class ScreensFolder
    {
        /// <summary>
        /// Null when the project directory is unknown, otherwise the directory with forward slashes
        /// and one slash at the end. That slash keeps /src/Game from matching /src/GameTools/A.cs.
        /// </summary>
        private readonly string? _project;

        public ScreensFolder(string? projectDir) =>
            _project = string.IsNullOrEmpty(projectDir) ? null : Slashes(projectDir!).TrimEnd('/') + "/";

        public bool Holds(string path)
        {
            var file = Slashes(path);
            if (_project is not null)
            {
                // A file outside the project (linked in) is in none of its folders.
                if (!file.StartsWith(_project, StringComparison.Ordinal)) return false;
                // Cuts the prefix but keeps its last slash: with /src/Game/ (10 characters),
                // /src/Game/Screens/Shop.cs becomes /Screens/Shop.cs. A Screens folder above the
                // project therefore does not count, while one directly inside it still matches.
                file = file.Substring(_project.Length - 1);
            }
            return file.IndexOf("/Screens/", StringComparison.Ordinal) >= 0;
        }

        private static string Slashes(string path) => path.Replace('\\', '/');
    }

    private sealed class ShortcutCheck
    {
        private readonly Dictionary<ISymbol, string> _bans;

        public ShortcutCheck(Dictionary<ISymbol, string> bans) => _bans = bans;

        public void Report(OperationAnalysisContext context)
        {
            var operation = context.Operation;
            var rank = Rank(operation, out var shown, out var reason);
            if (rank == Unbanned) return;
            // A chain (SceneReferences.Instance._boostSummary) is reported once, at the link whose own entry says most:
            // the highest rank, the first of equals.
            for (var below = Receiver(operation); below is not null; below = Receiver(below))
            {
                // Equal rank below silences this link, while above only a higher rank does, so a
                // tie goes to the innermost. If only the type SceneReferences is listed, Instance
                // and _boostSummary both rank 1 and Instance is reported; if the field is listed
                // too, it ranks 2 and is reported instead.
                if (Rank(below, out _, out _) >= rank) return;
            }
            for (var above = Caller(operation); above is not null; above = Caller(above))
            {
                if (Rank(above, out _, out _) > rank) return;
            }
            // A call's syntax includes its argument list; the narrower expression keeps the
            // arguments out of the marked span.
            var syntax = operation.Syntax is InvocationExpressionSyntax call ? call.Expression : operation.Syntax;
            context.ReportDiagnostic(Diagnostic.Create(Shortcut, syntax.GetLocation(), shown, reason));
        }

        /// <summary>
        /// Report compares these by size, so a more specific ban must have the larger number.
        /// </summary>
        private const int Unbanned = 0;
        private const int ByType = 1;
        private const int ByOwnEntry = 2;

        /// <summary>
        /// Tests the member's own entry before its type's, so the more specific reason is the one
        /// shown.
        /// </summary>
        private int Rank(IOperation operation, out string shown, out string reason)
        {
            shown = reason = "";
            var member = Member(operation);
            if (member is null) return Unbanned;
            shown = member.ToDisplayString(SymbolDisplayFormat.CSharpShortErrorMessageFormat);
            if (Banned(member.OriginalDefinition, out reason)) return ByOwnEntry;
            if (BannedType(member.ContainingType, out reason)) return ByType;
            // SceneReferences.Instance names the banned type, though Instance is declared on its base.
            if (member.IsStatic && Qualifier(operation) is { } qualifier
                && operation.SemanticModel?.GetSymbolInfo(qualifier).Symbol is INamedTypeSymbol type
                && BannedType(type, out reason))
            {
                // The member's display text would name the declaring base, so the name is rebuilt
                // from the type written in the code.
                shown = type.Name + "." + member.Name;
                return ByType;
            }
            return Unbanned;
        }

        /// <summary>
        /// Walks outward through containing types, so listing an outer type also bans members of
        /// the types nested in it. Base types are not visited.
        /// </summary>
        private bool BannedType(INamedTypeSymbol? type, out string reason)
        {
            for (; type is not null; type = type.ContainingType)
            {
                if (Banned(type.OriginalDefinition, out reason)) return true;
            }
            reason = "";
            return false;
        }

        /// <summary>
        /// A miss leaves reason null; BannedType sets it back to empty, so Rank does not hand out a
        /// null.
        /// </summary>
        private bool Banned(ISymbol symbol, out string reason) => _bans.TryGetValue(symbol, out reason!);

        private static ISymbol? Member(IOperation operation) => operation switch
        {
            IInvocationOperation call => call.TargetMethod,
            IObjectCreationOperation creation => creation.Constructor,
            IMemberReferenceOperation reference => reference.Member,
            _ => null,
        };

        /// <summary>
        /// Null for a static member or an object creation, which makes it the first link of its
        /// chain.
        /// </summary>
        private static IOperation? Instance(IOperation operation) => operation switch
        {
            IInvocationOperation call => call.Instance,
            IMemberReferenceOperation reference => reference.Instance,
            _ => null,
        };

        /// <summary>The link before this one in a chain; in <c>a?.b</c>, b's receiver is the a.</summary>
        private static IOperation? Receiver(IOperation operation)
        {
            var instance = Instance(operation);
            if (instance is not IConditionalAccessInstanceOperation) return instance;
            // Climbs until it arrives from the WhenNotNull side. In a?.b?.c, b is the Operation
            // side of the inner access, so the climb goes on to the outer one and gives a; c stops
            // at the inner one and gives b.
            var child = operation;
            for (var parent = operation.Parent; parent is not null; child = parent, parent = parent.Parent)
            {
                if (parent is IConditionalAccessOperation access && access.WhenNotNull == child) return access.Operation;
            }
            return null;
        }

        /// <summary>The link after this one in a chain.</summary>
        private static IOperation? Caller(IOperation operation)
        {
            var parent = operation.Parent;
            if (parent is IConditionalAccessOperation access && access.Operation == operation)
            {
                // The first link of the part after "?." is the one reading it.
                return access.WhenNotNull.DescendantsAndSelf().FirstOrDefault(o => Instance(o) is IConditionalAccessInstanceOperation);
            }
            // The parent counts only if this operation is its receiver; an operation passed as an
            // argument starts no link to the call.
            return parent is not null && Instance(parent) == operation ? parent : null;
        }

        /// <summary>
        /// The syntax left of the dot: X for both X.P and X.M(), the call being unwrapped first. A
        /// bare name has none and gives null.
        /// </summary>
        private static ExpressionSyntax? Qualifier(IOperation operation)
        {
            var syntax = operation.Syntax is InvocationExpressionSyntax call ? call.Expression : operation.Syntax;
            return syntax is MemberAccessExpressionSyntax access ? access.Expression : null;
        }
    }
}
