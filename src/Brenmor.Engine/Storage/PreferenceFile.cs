/*
 * Turns a dictionary of preference values into JSON bytes and back. Write goes over the dictionary
 * once per kind and puts each kind in its own table; Parse checks the version, then reads the
 * tables into one dictionary. Reading is all or nothing: one bad value fails the whole file with a
 * FormatException, and no partial result is returned.
 */
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Brenmor.Engine.Storage;

/// <summary>
/// The file layout: {"version":1,"ints":{…},"floats":{…},"strings":{…}}. Floats are written in their
/// shortest exact form; NaN and the infinities as the texts "NaN", "Infinity" and "-Infinity", so the
/// file stays plain JSON. Unknown top-level fields (a newer build's) are skipped, not treated as damage.
/// </summary>
internal static class PreferenceFile
{
    /// <summary>
    /// Parse accepts exactly this number, so changing it makes files already written unreadable
    /// unless Parse is taught the old one.
    /// </summary>
    public const int Version = 1;

    private const string VersionField = "version";
    private const string IntsField = "ints";
    private const string FloatsField = "floats";
    private const string StringsField = "strings";
    private const string NaNText = "NaN";
    private const string PositiveInfinityText = "Infinity";
    private const string NegativeInfinityText = "-Infinity";

    // Relaxed escaping writes a quote as \" and leaves non-ASCII text alone: the save records are JSON
    // texts themselves, and the default encoder would blow every quote up to six bytes.
    public static readonly JsonWriterOptions WriterOptions = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        SkipValidation = true,
    };

    /// <summary>
    /// The layout itself needs two levels, the root and a table. Nesting beyond four fails the
    /// parse, even inside an unknown field.
    /// </summary>
    private static readonly JsonDocumentOptions ReaderOptions = new() { MaxDepth = 4 };

    /// <summary>
    /// A writer made with WriterOptions does not check its calls, so the starts and ends here must
    /// pair up by themselves. The writer is flushed but not disposed; it stays the caller's.
    /// </summary>
    public static void Write(Utf8JsonWriter w, Dictionary<string, PreferenceValue> values)
    {
        w.WriteStartObject();
        w.WriteNumber(VersionField, Version);
        WriteTable(w, IntsField, values, PreferenceKind.Int);
        WriteTable(w, FloatsField, values, PreferenceKind.Float);
        WriteTable(w, StringsField, values, PreferenceKind.String);
        w.WriteEndObject();
        w.Flush();
    }

    private static void WriteTable(Utf8JsonWriter w, string name, Dictionary<string, PreferenceValue> values, PreferenceKind kind)
    {
        w.WriteStartObject(name);
        foreach (var (key, v) in values)
        {
            // Each table picks out its own kind, so a key is written to one table only.
            if (v.Kind != kind) continue;
            switch (kind)
            {
                case PreferenceKind.Int: w.WriteNumber(key, v.Int); break;
                case PreferenceKind.Float: WriteFloat(w, key, v.Float); break;
                default: w.WriteString(key, v.String); break;
            }
        }
        w.WriteEndObject();
    }

    private static void WriteFloat(Utf8JsonWriter w, string key, float f)
    {
        if (float.IsNaN(f)) w.WriteString(key, NaNText);
        else if (float.IsPositiveInfinity(f)) w.WriteString(key, PositiveInfinityText);
        else if (float.IsNegativeInfinity(f)) w.WriteString(key, NegativeInfinityText);
        else
        {
            // "R" is the shortest text that parses back to the same bits.
            Span<char> text = stackalloc char[32];
            // A sign, nine digits, a point and an exponent fit well within 32 characters, so the
            // result is not checked. The invariant culture keeps the decimal separator a point, as
            // JSON requires.
            f.TryFormat(text, out var n, "R", CultureInfo.InvariantCulture);
            w.WritePropertyName(key);
            // Written raw to keep the exact text; a form such as 1E+20 is also a valid JSON
            // number.
            w.WriteRawValue(text[..n], skipInputValidation: true);
        }
    }

    /// <summary>Reads a whole file; throws <see cref="FormatException"/> for anything that is not a store.</summary>
    public static Dictionary<string, PreferenceValue> Parse(ReadOnlyMemory<byte> bytes)
    {
        // Gives callers one exception type for damage. A FormatException thrown by ParseDocument
        // is not in the filter and passes through unchanged.
        try
        {
            return ParseDocument(bytes);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            throw new FormatException(e.Message, e);
        }
    }

    private static Dictionary<string, PreferenceValue> ParseDocument(ReadOnlyMemory<byte> bytes)
    {
        // Skips a UTF-8 byte order mark, which JsonDocument would reject as invalid JSON.
        if (bytes.Span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) bytes = bytes[3..];
        using var doc = JsonDocument.Parse(bytes, ReaderOptions);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("The root is not an object.");
        // The kind is tested first because TryGetInt32 throws on anything but a number; for 1.5 or
        // a number outside the int range it answers false.
        if (!root.TryGetProperty(VersionField, out var version) || version.ValueKind != JsonValueKind.Number
            || !version.TryGetInt32(out var number))
            throw new FormatException("The version is missing.");
        if (number != Version) throw new FormatException(string.Create(CultureInfo.InvariantCulture,
            $"Version {number} is not one this build reads."));

        // Ordinal comparison keeps keys case-sensitive. A repeated key takes the last value read,
        // and tables are read as ints, floats, strings: a key in both ints and strings ends up a
        // string.
        var values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        foreach (var (key, e) in Table(root, IntsField))
        {
            if (e.ValueKind != JsonValueKind.Number || !e.TryGetInt32(out var i)) throw Wrong(IntsField, key);
            values[key] = PreferenceValue.Of(i);
        }
        foreach (var (key, e) in Table(root, FloatsField)) values[key] = PreferenceValue.Of(ReadFloat(key, e));
        foreach (var (key, e) in Table(root, StringsField))
        {
            // A JSON null is refused here too, so GetString below cannot answer null.
            if (e.ValueKind != JsonValueKind.String) throw Wrong(StringsField, key);
            values[key] = PreferenceValue.Of(e.GetString()!);
        }
        return values;
    }

    /// <summary>
    /// Runs lazily over the document's own memory, so it must be read to the end before the
    /// document is disposed, as the loops in ParseDocument do.
    /// </summary>
    private static IEnumerable<(string Key, JsonElement Value)> Table(JsonElement root, string name)
    {
        // A missing table counts as empty, not as damage.
        if (!root.TryGetProperty(name, out var table)) yield break;
        if (table.ValueKind != JsonValueKind.Object) throw new FormatException($"\"{name}\" is not an object.");
        foreach (var p in table.EnumerateObject()) yield return (p.Name, p.Value);
    }

    private static float ReadFloat(string key, JsonElement e)
    {
        if (e.ValueKind == JsonValueKind.Number)
        {
            // Parsed by hand: a too-large number must fail, not turn into an infinity.
            var text = e.GetRawText();
            // For example, 1e39 parses to infinity and is refused by IsFinite, while 1e-50 rounds
            // to 0 and is accepted.
            if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f)) return f;
            throw Wrong(FloatsField, key);
        }
        if (e.ValueKind == JsonValueKind.String)
        {
            // Only the three exact texts that WriteFloat produces are accepted. Any other text,
            // even a quoted number such as "1.5", falls through to the exception below.
            switch (e.GetString())
            {
                case NaNText: return float.NaN;
                case PositiveInfinityText: return float.PositiveInfinity;
                case NegativeInfinityText: return float.NegativeInfinity;
            }
        }
        throw Wrong(FloatsField, key);
    }

    private static FormatException Wrong(string table, string key) =>
        new($"\"{table}\" holds a value of the wrong type under \"{key}\".");
}
