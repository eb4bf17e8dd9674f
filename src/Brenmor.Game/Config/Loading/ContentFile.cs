using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brenmor.DataConfigGame;

/// <summary>One content file being read; its violations go to the loader's shared list.</summary>
internal sealed class ContentFile(string name, List<ContentViolation> violations)
{
    private readonly HashSet<ContentViolation> _seen = [];
    private bool _unreadable;

    public string Name => name;

    public void Fail(string path, string message)
    {
        // An unreadable file is one violation, not one per value the readers look for.
        if (_unreadable) return;
        var violation = new ContentViolation(name, path, message);
        if (_seen.Add(violation)) violations.Add(violation);
    }

    /// <summary>The file's root, or a missing node (with a violation) when it is absent or not JSON.</summary>
    public static ContentNode Open(string name, string? text, List<ContentViolation> violations)
    {
        var file = new ContentFile(name, violations);
        if (text is null)
        {
            file.Fail("$", "the file is missing");
            file._unreadable = true;
            return new ContentNode(file, null, "$");
        }
        try
        {
            var root = JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
            var node = new ContentNode(file, root, "$");
            if (!node.IsObject()) file._unreadable = true;
            return node;
        }
        catch (JsonException e)
        {
            file.Fail("$", $"is not valid JSON (line {e.LineNumber + 1}, position {e.BytePositionInLine + 1}): {FirstSentence(e.Message)}");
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
