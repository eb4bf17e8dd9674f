using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brenmor.DataConfigGame;

/// <summary>One content file being read; its violations go to the loader's shared list.</summary>
internal sealed class ContentFile(string name, List<ContentViolation> violations)
{
    /// <summary>Explanations for whoever edits the file; the game never reads them.</summary>
    public const string CommentField = "_comment";

    private readonly HashSet<ContentViolation> _seen = [];
    private readonly HashSet<string> _read = new(StringComparer.Ordinal);
    private JsonNode? _root;
    private bool _unreadable;

    public string Name => name;

    public void Fail(string path, string message)
    {
        // An unreadable file is one violation, not one per value the readers look for.
        if (_unreadable) return;
        var violation = new ContentViolation(name, path, message);
        if (_seen.Add(violation)) violations.Add(violation);
    }

    public void MarkRead(string path) => _read.Add(path);

    /// <summary>Fields no reader asked for are typos or leftovers; a misspelt optional value would pass unseen.</summary>
    public void ReportUnread()
    {
        if (!_unreadable && _root is not null) ReportUnread(_root, "$");
    }

    private void ReportUnread(JsonNode node, string path)
    {
        switch (node)
        {
            case JsonObject obj:
                foreach (var (key, value) in obj)
                {
                    var child = path + "." + key;
                    if (path == "$" && key == CommentField) continue;
                    if (!_read.Contains(child)) Fail(child, "is not a known field");
                    else if (value is not null) ReportUnread(value, child);
                }
                break;
            case JsonArray array:
                for (var i = 0; i < array.Count; i++)
                    if (array[i] is { } item) ReportUnread(item, ContentNode.ItemPath(path, i));
                break;
        }
    }

    /// <summary>The file's root, or a missing node (with a violation) when it is absent or not JSON.</summary>
    public static ContentNode Open(ContentFile file, string? text)
    {
        if (text is null)
        {
            file.Fail("$", "the file is missing");
            file._unreadable = true;
            return new ContentNode(file, null, "$");
        }
        try
        {
            var root = JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
            file._root = root;
            var node = new ContentNode(file, root, "$");
            if (!node.IsObject()) file._unreadable = true;
            return node;
        }
        catch (JsonException e)
        {
            file.Fail("$", string.Create(CultureInfo.InvariantCulture,
                $"is not valid JSON (line {e.LineNumber + 1}, position {e.BytePositionInLine + 1}): {FirstSentence(e.Message)}"));
            file._unreadable = true;
            return new ContentNode(file, null, "$");
        }
    }

    private static string FirstSentence(string message)
    {
        var cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        return cut > 0 ? message[..cut] : message;
    }
}
