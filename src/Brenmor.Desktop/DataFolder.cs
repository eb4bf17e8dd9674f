namespace Brenmor.Desktop;

/// <summary>The one folder the game writes to: saves, settings, logs and reports, never the working directory.</summary>
public sealed class DataFolder
{
    public const string ProbeName = ".write-test";

    /// <exception cref="IOException">The folder cannot be made, or holds no room for a file (read-only, full).</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written.</exception>
    public DataFolder(string root)
    {
        Root = Path.GetFullPath(root);
        Directory.CreateDirectory(Root);
        Directory.CreateDirectory(Logs);
        ProveWritable();
    }

    public string Root { get; }
    public string Logs => Path.Combine(Root, "logs");
    public string GameLog => Path.Combine(Logs, "game.log");
    public string Preferences => Path.Combine(Root, "prefs.json");
    public string WindowSettings => Path.Combine(Root, Desktop.WindowSettings.FileName);
    /// <summary>What the game makes for itself and can make again: deleting the folder costs only time.</summary>
    public string Cache => Path.Combine(Root, "cache");
    public string ArtCache => Path.Combine(Cache, Art.ArtCache.FileName);

    // A folder that exists but takes no file (read-only, full disk) is refused here, before the game starts,
    // rather than failing one file at a time later.
    private void ProveWritable()
    {
        var probe = Path.Combine(Root, ProbeName);
        try
        {
            using var file = new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
            file.WriteByte(1);
            file.Flush(flushToDisk: true);
        }
        finally
        {
            // Made but not filled (a full disk): take it away again if that much works.
            try { File.Delete(probe); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }
}
