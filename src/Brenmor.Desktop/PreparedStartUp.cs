using System.Runtime;
using Brenmor.Desktop.Art;
using Brenmor.Engine;
using Microsoft.Xna.Framework;

namespace Brenmor.Desktop;

/// <summary>
/// What a start would otherwise make while the player waits, made once per build beside the program (the build runs
/// <see cref="Prepare"/>): the painted art, and the list of methods a start compiles, so the runtime compiles them
/// ahead on spare cores. The data folder's cache keeps its own copies; a start takes whichever is of this build.
/// </summary>
public static class PreparedStartUp
{
    public const string FolderName = "prepared";
    public const string CompileListName = "startup.jitprofile";
    private const string CompileListPattern = "startup*.jitprofile";

    // Enough frames for the first launch's start-up sequence and its loading screen; the rest compiles as it comes.
    private const int RecordedFrames = 8;

    /// <summary>The build's folder of prepared files, beside the program.</summary>
    public static string Folder => Path.Combine(AppContext.BaseDirectory, FolderName);

    /// <summary>The build's painted atlas.</summary>
    public static string ArtFile => Path.Combine(Folder, ArtCache.FileName);

    /// <summary>The compile list's name in the data folder: one per build, so a list of another build is never played.</summary>
    public static string CompileListOfThisBuild { get; } = "startup-" +
        Convert.ToHexStringLower(BuildKey.Of("compile list", [typeof(PreparedStartUp).Assembly, typeof(GameScene).Assembly,
            typeof(Log).Assembly, typeof(Color).Assembly]), 0, 8) + ".jitprofile";

    /// <summary>
    /// Starts compiling ahead from the data folder's list of this build (see <see cref="ChooseCompileList"/>). The
    /// runtime writes this start's list over it at exit.
    /// </summary>
    public static void StartCompileList(string cache, string prepared)
    {
        var name = ChooseCompileList(cache, prepared);
        ProfileOptimization.SetProfileRoot(cache);
        ProfileOptimization.StartProfile(name);
    }

    /// <summary>
    /// The name of this build's compile list in <paramref name="cache"/>, copied from the prepared one when the data
    /// folder has none yet; lists of other builds are removed.
    /// </summary>
    public static string ChooseCompileList(string cache, string prepared)
    {
        Directory.CreateDirectory(cache);
        var own = Path.Combine(cache, CompileListOfThisBuild);
        var built = Path.Combine(prepared, CompileListName);
        if (!File.Exists(own) && File.Exists(built)) File.Copy(built, own);
        foreach (var other in Directory.EnumerateFiles(cache, CompileListPattern))
            if (Path.GetFileName(other) != CompileListOfThisBuild) File.Delete(other);
        return CompileListOfThisBuild;
    }

    /// <summary>
    /// The build's step: paints the atlas into <paramref name="folder"/> and records the compile list of a first
    /// launch, played without a window on a throwaway data folder. Nothing fails the build: a start without these
    /// files paints and compiles as it goes.
    /// </summary>
    public static int Prepare(string folder)
    {
        // The build shows what went wrong, not a first launch's usual lines.
        Action<LogLevel, string> log = (level, message) =>
        {
            if (level != LogLevel.Info) Console.Error.WriteLine($"brenmor: {message}");
        };
        Log.Sink = log;
        Directory.CreateDirectory(folder);
        ArtCache.Keep(Path.Combine(folder, ArtCache.FileName), AtlasPixels.Of(ArtAtlas.Generate()), ArtCache.CurrentKey);
        // A list recorded over an older one would keep what that one played; this one holds only what a start uses.
        File.Delete(Path.Combine(folder, CompileListName));
        var data = Path.Combine(Path.GetTempPath(), "brenmor-prepare-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Started after the painting, so the list holds what a start compiles when it reads the art.
            ProfileOptimization.SetProfileRoot(folder);
            ProfileOptimization.StartProfile(CompileListName);
            using var session = new DesktopSession(new LaunchOptions(data, LaunchOptions.TourSeed, null,
                LaunchOptions.DefaultScreenshotFrames, DebugMode.Release), new DataFolder(data), log: log);
            session.Loop.MakeCurrent();
            for (var i = 0; i < RecordedFrames; i++) session.Loop.Frame(DesktopGame.FrameTime);
            session.ExitNormally();
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"brenmor: the start-up compile list was not recorded: {e.Message}");
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            Log.Sink = null;
        }
        return 0;
    }
}
