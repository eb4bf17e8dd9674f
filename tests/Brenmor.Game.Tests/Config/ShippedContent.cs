using System.Text.Json.Nodes;
using Brenmor.DataConfigGame;

namespace Brenmor.Tests.Config;

/// <summary>The content files shipped beside the tests, as texts that cases can damage one value at a time.</summary>
internal static class ShippedContent
{
    private static GameContent? _loaded;

    public static GameContent Loaded => _loaded ??= ContentLoader.LoadDefault();

    public static Dictionary<string, string> Texts() =>
        ContentLoader.FileNames.ToDictionary(n => n, n => File.ReadAllText(Path.Combine(ContentLoader.DefaultDirectory, n)));

    /// <summary>Loads the shipped files with one file's JSON changed.</summary>
    public static GameContent LoadWith(string file, Action<JsonObject> change)
    {
        var texts = Texts();
        var root = JsonNode.Parse(texts[file])!.AsObject();
        change(root);
        texts[file] = root.ToJsonString();
        return ContentLoader.Load(name => texts.GetValueOrDefault(name));
    }
}
