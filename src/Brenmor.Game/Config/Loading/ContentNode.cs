/*
 * Wraps one JSON value with its path and gives typed, checked reads of it. Readers step down from
 * the root with the indexer, Items or Members and then call a read such as Float or Text. A broken
 * rule goes through Fail to the owning ContentFile, and the read returns a default. The node
 * itself does not change; the violations and the record of read paths live in the ContentFile,
 * which later uses that record to find unknown fields.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Brenmor.Engine.Tweens;

namespace Brenmor.DataConfigGame;

/// <summary>
/// A value in a content file with its JSON path. Every read checks the value and notes a violation
/// instead of throwing, so one pass collects every problem; a bad value reads as a harmless default.
/// </summary>
internal readonly struct ContentNode(ContentFile file, JsonNode? node, string path, string? missingAt = null)
{
    // Under a missing object every read reports that object once, not each of its fields.
    private readonly string? _missingAt = missingAt;

    public string Path => path;
    public ContentFile File => file;
    /// <summary>
    /// A JSON null is also a null node, so an explicit null counts as absent and optional reads
    /// take their fallback.
    /// </summary>
    public bool Exists => node is not null;

    public ContentNode this[string name]
    {
        get
        {
            var childPath = path + "." + name;
            // The outermost missing path is handed down: with "$.own" absent, a read of
            // "$.own.melee" is reported as "$.own" missing.
            if (node is null) return new ContentNode(file, null, childPath, _missingAt ?? path);
            // Marked even when the field is absent or wrong, because the record says what readers
            // know, not what the file holds correctly.
            file.MarkRead(childPath);
            // A parent that is not an object gives a missing child instead of a cast error.
            return new ContentNode(file, (node as JsonObject)?[name], childPath);
        }
    }

    /// <summary>
    /// Below a missing object the given message is dropped for "is missing" at that object's path;
    /// ContentFile then discards the repeats.
    /// </summary>
    public void Fail(string message)
    {
        if (_missingAt is not null) file.Fail(_missingAt, "is missing");
        else file.Fail(path, message);
    }

    /// <summary>
    /// A false result has already been noted, so callers only need to skip the entry or use a
    /// default.
    /// </summary>
    public bool IsObject(string what = "an object")
    {
        if (node is JsonObject) return true;
        Fail(node is null ? "is missing" : $"must be {what}");
        return false;
    }

    /// <summary>
    /// A wrong count is noted, but the entries present are still returned, so callers must test
    /// Count before indexing. An exactly of -1 turns that check off.
    /// </summary>
    public IReadOnlyList<ContentNode> Items(int exactly = -1, int atLeast = 0)
    {
        if (node is not JsonArray array)
        {
            Fail(node is null ? "is missing" : "must be a list");
            return [];
        }
        if (exactly >= 0 && array.Count != exactly) Fail(string.Create(CultureInfo.InvariantCulture,
            $"must hold exactly {exactly} entries (holds {array.Count})"));
        else if (array.Count < atLeast) Fail(string.Create(CultureInfo.InvariantCulture,
            $"must hold at least {atLeast} entries (holds {array.Count})"));
        var items = new ContentNode[array.Count];
        for (var i = 0; i < array.Count; i++) items[i] = new ContentNode(file, array[i], ItemPath(path, i));
        return items;
    }

    /// <summary>
    /// For objects whose keys are themselves data. Each key is marked as read here, so none of them
    /// is later reported as an unknown field.
    /// </summary>
    public IReadOnlyList<(string Key, ContentNode Node)> Members()
    {
        if (node is not JsonObject obj)
        {
            Fail(node is null ? "is missing" : "must be an object");
            return [];
        }
        var members = new List<(string, ContentNode)>(obj.Count);
        foreach (var p in obj)
        {
            file.MarkRead(path + "." + p.Key);
            members.Add((p.Key, new ContentNode(file, p.Value, path + "." + p.Key)));
        }
        return members;
    }

    public float Float()
    {
        // Reads a double first, so a number beyond the range of float, such as 1e39, is noted
        // instead of turning into infinity.
        if (node is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue<double>(out var d)
            && Math.Abs(d) <= float.MaxValue)
            return (float)d;
        Fail(node is null ? "is missing" : "must be a number");
        return 0f;
    }

    public float FloatOr(float fallback) => Exists ? Float() : fallback;

    public float Positive()
    {
        var value = Float();
        // Float gives 0 for a missing value or a text and has noted it; the IsNumber test prevents
        // a second message about that 0.
        if (Exists && value <= 0f && IsNumber) Fail($"must be above 0 (is {Show(value)})");
        return value;
    }

    public float NonNegative()
    {
        var value = Float();
        if (Exists && value < 0f && IsNumber) Fail($"must not be negative (is {Show(value)})");
        return value;
    }

    /// <summary>
    /// The limit itself is allowed: with a minimum of 3, 3 passes and 2.9 is noted yet still
    /// returned.
    /// </summary>
    public float AtLeast(float min)
    {
        var value = Float();
        if (Exists && value < min && IsNumber) Fail($"must be at least {Show(min)} (is {Show(value)})");
        return value;
    }

    public int Int(int min = int.MinValue)
    {
        if (node is JsonValue v && v.GetValueKind() == JsonValueKind.Number)
        {
            // Fails for fractions such as 2.5 and for numbers outside the int range, such as
            // 3000000000.
            if (v.TryGetValue<int>(out var i))
            {
                // The low number is noted but still returned, so callers may receive a value below
                // min; only unreadable values become the larger of 0 and min.
                if (i < min) Fail(string.Create(CultureInfo.InvariantCulture, $"must be at least {min} (is {i})"));
                return i;
            }
            Fail("must be a whole number");
            return Math.Max(0, min);
        }
        Fail(node is null ? "is missing" : "must be a whole number");
        return Math.Max(0, min);
    }

    /// <summary>
    /// The minimum applies only to a value that is present; the fallback is returned untested.
    /// </summary>
    public int IntOr(int fallback, int min = int.MinValue) => Exists ? Int(min) : fallback;

    /// <summary>
    /// The required flag governs only empty or blank text; a missing value or one of another type
    /// is noted either way.
    /// </summary>
    public string Text(bool required = true)
    {
        if (node is JsonValue v && v.GetValueKind() == JsonValueKind.String)
        {
            var s = v.GetValue<string>();
            if (required && string.IsNullOrWhiteSpace(s)) Fail("must not be empty");
            return s;
        }
        Fail(node is null ? "is missing" : "must be a text");
        return "";
    }

    /// <summary>
    /// On failure the result is the enum's zero value, which may be a real member, so the result
    /// alone does not show that the read failed.
    /// </summary>
    public T Enum<T>() where T : struct, Enum
    {
        if (TryEnum<T>(out var value)) return value;
        Fail(node is null ? "is missing" : $"must be one of {string.Join(", ", System.Enum.GetNames<T>())}");
        return default;
    }

    /// <summary>Whether the value names a member of the enum; records nothing, for rules that join two fields.</summary>
    public bool TryEnum<T>(out T value) where T : struct, Enum
    {
        value = default;
        // TryParse also accepts numbers, so the last test refuses digits: "WinBattle" passes for
        // EventQuestKind, while "winBattle" and "1" do not. After a false result the out value may
        // still hold what was parsed, so callers should not use it.
        return node is JsonValue v && v.GetValueKind() == JsonValueKind.String
            && System.Enum.TryParse(v.GetValue<string>(), ignoreCase: false, out value)
            && System.Enum.IsDefined(value) && !int.TryParse(v.GetValue<string>(), NumberStyles.Integer, CultureInfo.InvariantCulture, out _);
    }

    /// <summary>An enum name that must match the entry's index, for tables whose rows follow the enum.</summary>
    public T IndexedEnum<T>(int index) where T : struct, Enum
    {
        var value = Enum<T>();
        // At index 1 the name must be the member whose value is 1. A mismatch is noted, and the
        // value read is returned unchanged.
        if (Exists && System.Enum.IsDefined(value) && Convert.ToInt32(value, CultureInfo.InvariantCulture) != index)
            Fail(string.Create(CultureInfo.InvariantCulture,
                $"entry {index} must be {System.Enum.GetName(typeof(T), index) ?? "absent"}: entries follow the value"));
        return value;
    }

    public Color4 Color()
    {
        if (node is JsonValue v && v.GetValueKind() == JsonValueKind.String
            && Color4.TryParseHtml(v.GetValue<string>(), out var color))
            return color;
        Fail(node is null ? "is missing" : "must be a colour \"#RRGGBB\" or \"#RRGGBBAA\"");
        return Color4.White;
    }

    public Vector3 Vector3()
    {
        var items = Items(exactly: 3);
        // Any count other than three has been noted by Items and gives the zero vector.
        return items.Count == 3 ? new Vector3(items[0].Float(), items[1].Float(), items[2].Float()) : default;
    }

    private bool IsNumber => node is JsonValue v && v.GetValueKind() == JsonValueKind.Number;

    /// <summary>The path of item <paramref name="index"/> of the array at <paramref name="path"/>, as the faults name it.</summary>
    public static string ItemPath(string path, int index) => string.Create(CultureInfo.InvariantCulture, $"{path}[{index}]");

    /// <summary>
    /// The invariant culture keeps messages the same on each machine: 0.5, not 0,5.
    /// </summary>
    private static string Show(float value) => value.ToString(CultureInfo.InvariantCulture);
}
