using Brenmor.Desktop.Art;
using Brenmor.Engine;
using Brenmor.Engine.Storage;

namespace Brenmor.Desktop;

/// <summary>
/// What a start would otherwise make while the player waits, made once per build beside the program (the build runs
/// <see cref="Prepare"/>): the painted art, and the list of the methods a first start compiles (see
/// <see cref="CompileList"/>).
/// </summary>
public static class PreparedStartUp
{
    public const string FolderName = "prepared";

    // The loading screen's first frames: the start, and the pictures drawn just after it.
    private const int FramesPlayed = 8;

    /// <summary>The build's folder of prepared files, beside the program.</summary>
    public static string Folder => Path.Combine(AppContext.BaseDirectory, FolderName);

    public static string ArtIn(string folder) => Path.Combine(folder, ArtCache.FileName);

    public static string CompileListIn(string folder) => Path.Combine(folder, CompileList.FileName);

    /// <summary>
    /// Paints the art into <paramref name="folder"/>, then plays a first start through <paramref name="play"/> as a
    /// screenshot run on a throwaway data folder (the build asks SDL for its off-screen driver, so no window shows) and
    /// lists what it compiles. Nothing fails the build: a start without these files paints and compiles as it goes.
    /// </summary>
    public static int Prepare(string folder, Func<LaunchOptions, int> play)
    {
        Log.Sink = (level, message) =>
        {
            if (level != LogLevel.Info) Console.Error.WriteLine($"brenmor: {message}");
        };
        Directory.CreateDirectory(folder);
        ArtCache.Keep(ArtIn(folder), AtlasPixels.Of(ArtAtlas.Generate()), ArtCache.CurrentKey);
        Log.Sink = null;
        var list = CompileListIn(folder);
        var scratch = Path.Combine(Path.GetTempPath(), "brenmor-prepare-" + Guid.NewGuid().ToString("N"));
        try
        {
            // A list of an earlier build is of no use to this one.
            File.Delete(list);
            using var recorder = new CompileList.Recorder();
            var code = play(new LaunchOptions(Path.Combine(scratch, "data"), LaunchOptions.TourSeed, Path.Combine(scratch, "first.png"),
                FramesPlayed, DebugMode.Release));
            if (code == 0) SafeFile.WriteAllText(list, CompileList.Write(recorder.Methods));
            else Console.Error.WriteLine("brenmor: the first start did not play through; its compile list is left out.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"brenmor: the compile list could not be written: {e.Message}");
        }
        finally
        {
            try { Directory.Delete(scratch, recursive: true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        return 0;
    }
}
