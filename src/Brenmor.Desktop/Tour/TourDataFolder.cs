namespace Brenmor.Desktop.Tour;

/// <summary>
/// The tour's data folder starts empty every time, as a first launch. Only a folder the tour made itself (it leaves
/// a mark in it) is ever emptied, so a mistyped DIR cannot cost anyone a save.
/// </summary>
public static class TourDataFolder
{
    public const string MarkName = ".brenmor-tour";

    /// <exception cref="IOException">The folder exists and was not made by a tour, or cannot be emptied.</exception>
    public static void MakeFresh(string dataDir)
    {
        if (Directory.Exists(dataDir))
        {
            if (!File.Exists(Path.Combine(dataDir, MarkName)))
                throw new IOException($"{dataDir} exists and was not made by a tour; give --tour a new folder.");
            Directory.Delete(dataDir, recursive: true);
        }
        Directory.CreateDirectory(dataDir);
        File.WriteAllText(Path.Combine(dataDir, MarkName), "Made by --tour; emptied at the next tour.\n");
    }
}
