using System.Collections.Generic;
using Microsoft.CodeAnalysis.Text;

namespace Brenmor.Analyzers;

/// <summary>One entry of a banned-symbols list: a documentation comment ID and why it is banned.</summary>
internal readonly struct BannedEntry
{
    public BannedEntry(string id, string reason, TextSpan span) => (Id, Reason, Span) = (id, reason, span);

    public string Id { get; }
    public string Reason { get; }
    /// <summary>Where the ID stands in the list, for a report about the entry itself.</summary>
    public TextSpan Span { get; }
}

/// <summary>
/// Reads the banned-symbols line format: <c>ID;reason</c> a line, the reason optional; blank lines and lines
/// starting with <c>//</c> are skipped, and a <c>//</c> comment may follow the ID when there is no reason.
/// </summary>
internal static class BannedList
{
    public static IEnumerable<BannedEntry> Parse(SourceText text)
    {
        foreach (var line in text.Lines)
        {
            var content = line.ToString();
            var semicolon = content.IndexOf(';');
            // The reason is kept whole: it may hold a "//" of its own (an address).
            var idPart = semicolon < 0 ? content : content.Substring(0, semicolon);
            var comment = idPart.IndexOf("//", System.StringComparison.Ordinal);
            if (comment >= 0)
            {
                idPart = idPart.Substring(0, comment);
                semicolon = -1;
            }
            var id = idPart.Trim();
            if (id.Length == 0) continue;
            var reason = semicolon < 0 ? "" : content.Substring(semicolon + 1).Trim();
            var start = line.Start + idPart.IndexOf(id, System.StringComparison.Ordinal);
            yield return new BannedEntry(id, reason, new TextSpan(start, id.Length));
        }
    }
}
