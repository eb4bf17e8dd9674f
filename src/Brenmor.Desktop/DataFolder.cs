namespace Brenmor.Desktop;

/// <summary>The one folder the game writes to: saves, settings, logs and reports, never the working directory.</summary>
public sealed class DataFolder
{
    public DataFolder(string root)
    {
        Root = Path.GetFullPath(root);
        Directory.CreateDirectory(Root);
        Directory.CreateDirectory(Logs);
    }

    public string Root { get; }
    public string Logs => Path.Combine(Root, "logs");
    public string GameLog => Path.Combine(Logs, "game.log");
    public string Preferences => Path.Combine(Root, "prefs.json");
}
