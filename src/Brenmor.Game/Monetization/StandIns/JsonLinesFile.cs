using System.Text;
using System.Text.Json;
using Brenmor.Engine;

namespace Brenmor.InAppAdvertising.StandIns;

/// <summary>
/// One JSON object per line, appended under a lock; the local stand-in for a reporting service. Best effort: a line
/// that cannot be written (full disk, read-only folder) is dropped with one warning for the file, and the game goes
/// on; a line cut short is taken back, so the file stays one whole object per line.
/// </summary>
public sealed class JsonLinesFile
{
    private readonly object _gate = new();
    private bool _warned;

    public JsonLinesFile(string path) => Path = path;

    public string Path { get; }

    /// <summary>Lines that could not be written.</summary>
    public int DroppedLines { get; private set; }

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
            try
            {
                Write(buffer);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                DroppedLines++;
                if (_warned) return;
                _warned = true;
                Log.Warning($"Could not write {System.IO.Path.GetFileName(Path)} ({e.Message}); its lines are left out while that lasts.");
            }
        }
    }

    public IReadOnlyList<string> ReadLines()
    {
        lock (_gate) return File.Exists(Path) ? File.ReadAllLines(Path, Encoding.UTF8) : Array.Empty<string>();
    }

    private void Write(MemoryStream line)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        // Not FileMode.Append: a file opened that way cannot be cut back to where the line began.
        using var file = new FileStream(Path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.Read, bufferSize: 0);
        var start = file.Seek(0, SeekOrigin.End);
        try
        {
            file.Write(line.GetBuffer(), 0, (int)line.Length);
        }
        catch (IOException)
        {
            try { file.SetLength(start); }
            catch (IOException) { }
            throw;
        }
    }
}
