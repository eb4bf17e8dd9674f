using System.Text;
using System.Text.Json;

namespace Brenmor.InAppAdvertising.StandIns;

/// <summary>One JSON object per line, appended under a lock; the local stand-in for a reporting service.</summary>
public sealed class JsonLinesFile
{
    private readonly object _gate = new();

    public JsonLinesFile(string path) => Path = path;

    public string Path { get; }

    public void Append(Action<Utf8JsonWriter> writeFields)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            writeFields(w);
            w.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        lock (_gate)
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            using var file = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read);
            buffer.Position = 0;
            buffer.CopyTo(file);
        }
    }

    public IReadOnlyList<string> ReadLines()
    {
        lock (_gate) return File.Exists(Path) ? File.ReadAllLines(Path, Encoding.UTF8) : Array.Empty<string>();
    }
}
