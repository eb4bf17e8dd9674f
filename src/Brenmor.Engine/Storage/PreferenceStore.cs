using System.Buffers;
using System.Text.Json;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Time;

namespace Brenmor.Engine.Storage;

/// <summary>
/// The preference store kept in "prefs.json" in the data folder. A change marks the store dirty; a dirty
/// store is written at the end of the frame (once attached to the loop), on <see cref="Save"/> and at
/// exit (<see cref="Dispose"/>). Damaged files are kept aside and the .bak tried (see <see cref="SafeFile"/>).
/// </summary>
public sealed class PreferenceStore : PreferenceStoreBase, IPreferenceStore, IDisposable
{
    public const string FileName = "prefs.json";

    // One buffer and writer for the store's life: a save allocates nothing but the file handle.
    private readonly ArrayBufferWriter<byte> _buffer = new(16 * 1024);
    private readonly Utf8JsonWriter _writer;
    private readonly Action _endOfFrame;
    private readonly IClock _clock;
    // The file the values came from and its bytes as read, for a copy kept aside once a reader finds damage.
    private readonly string? _openedFrom;
    private readonly byte[]? _openedBytes;
    private EngineLoop? _loop;
    private bool _dirty;
    private bool _reportedFailure;
    // Set when the values are too large to write: serialising them again is pointless until something changes.
    private bool _tooLarge;
    // Set when the opened copy proved damaged: writes then replace the file but never the .bak.
    private bool _keepBackup;
    private string? _damagedCopy;
    private Dictionary<string, PreferenceValue>? _backup;
    private bool _backupRead;

    public PreferenceStore(string dataFolder, IClock clock)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        ArgumentNullException.ThrowIfNull(clock);
        Directory.CreateDirectory(dataFolder);
        FilePath = Path.Combine(dataFolder, FileName);
        _writer = new Utf8JsonWriter(_buffer, PreferenceFile.WriterOptions);
        _endOfFrame = Save;
        _clock = clock;

        var load = SafeFile.Load(FilePath, PreferenceFile.Parse, clock);
        if (load.Value is not null)
            foreach (var (key, value) in load.Value) Values[key] = value;
        LoadOutcome = load.Outcome;
        LoadReport = load.Report;
        _openedFrom = load.Source;
        _openedBytes = load.Bytes;
        _keepBackup = load.KeepBackup;
        if (load.Outcome is FileLoadOutcome.Loaded or FileLoadOutcome.Missing) Log.Info(load.Report);
        else Log.Warning(load.Report);
    }

    public string FilePath { get; }
    public FileLoadOutcome LoadOutcome { get; }
    /// <summary>What opening found, in one line (also logged; a warning when anything was damaged).</summary>
    public string LoadReport { get; }

    public bool IsDirty
    {
        get
        {
            lock (Gate) return _dirty;
        }
    }

    /// <summary>The last write failure (disk full, folder gone), null once a write succeeds again.</summary>
    public Exception? LastSaveError { get; private set; }

    /// <summary>Saves at the end of every frame of <paramref name="loop"/> in which something changed.</summary>
    public void AttachTo(EngineLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        Detach();
        _loop = loop;
        loop.AddSystem(FramePhase.EndOfFrame, _endOfFrame);
    }

    public void Detach()
    {
        _loop?.RemoveSystem(FramePhase.EndOfFrame, _endOfFrame);
        _loop = null;
    }

    /// <summary>Writes the file if anything changed since the last write. A failed write stays pending and is retried.</summary>
    public override void Save()
    {
        lock (Gate)
        {
            if (!_dirty || _tooLarge) return;
            _buffer.ResetWrittenCount();
            _writer.Reset();
            PreferenceFile.Write(_writer, Values);
            try
            {
                SafeFile.WriteAllBytes(FilePath, _buffer.WrittenSpan, _keepBackup);
            }
            catch (TooLargeToSaveException e)
            {
                LastSaveError = e;
                _tooLarge = true;
                if (!_reportedFailure) Log.Warning($"Not saved: {e.Message}.");
                _reportedFailure = true;
                return;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                LastSaveError = e;
                // Retried every frame; one line per run of failures keeps the log readable.
                if (!_reportedFailure) Log.Exception(e, $"Could not write {FilePath}");
                _reportedFailure = true;
                return;
            }
            _dirty = false;
            _reportedFailure = false;
            LastSaveError = null;
        }
    }

    /// <summary>Keeps the opened file aside as it was read; from now on no write of this run replaces the .bak.</summary>
    public string? SetAsideDamaged()
    {
        lock (Gate)
        {
            if (_damagedCopy is not null || _openedFrom is null || _openedBytes is null) return _damagedCopy;
            _keepBackup = true;
            try
            {
                _damagedCopy = SafeFile.KeepCopyAside(_openedFrom, _openedBytes, _clock);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Exception(e, $"Could not keep a copy of {_openedFrom} aside");
            }
            return _damagedCopy;
        }
    }

    /// <summary>The text under <paramref name="key"/> in prefs.json.bak, when the store was opened from prefs.json.</summary>
    public string? GetBackupString(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate)
        {
            // Opened from the .bak itself, or from nothing: there is no older copy.
            if (LoadOutcome != FileLoadOutcome.Loaded) return null;
            if (!_backupRead)
            {
                _backupRead = true;
                var load = SafeFile.LoadBackup(FilePath, PreferenceFile.Parse, _clock);
                if (load.Outcome == FileLoadOutcome.Damaged) Log.Warning(load.Report);
                _backup = load.Value;
            }
            return _backup is not null && _backup.TryGetValue(key, out var v) && v.Kind == PreferenceKind.String ? v.String : null;
        }
    }

    /// <summary>Writes pending changes now (the host calls it at exit).</summary>
    public void Flush() => Save();

    /// <summary>Writes what is pending and leaves the loop; a later Save still works.</summary>
    public void Dispose()
    {
        Flush();
        Detach();
    }

    protected override void OnChanged()
    {
        _dirty = true;
        _tooLarge = false;
    }
}
