using System.Runtime;
using Brenmor.Desktop.Art;
using Brenmor.Engine;

namespace Brenmor.Desktop;

/// <summary>
/// What the main thread would otherwise wait for, done on worker threads while it builds the game and opens the
/// window: the art, read from the build's or the data folder's copy or else painted; and the methods a start
/// compiles, compiled ahead of their first call from the build's list and from the list the runtime keeps of the
/// last start in the data folder.
/// </summary>
internal sealed class ParallelStartUp
{
    public const string RuntimeProfile = "startup.jitprofile";

    // Enough to stay ahead of the main thread; more would only take cores from it and from the game's build.
    private static readonly int CompileThreads = Math.Clamp(Environment.ProcessorCount / 2, 1, 4);

    private Task _artKept = Task.CompletedTask;

    /// <param name="prepared">The build's folder of prepared files.</param>
    /// <param name="compileAhead">False while the build records what a start compiles: nothing may be compiled early then.</param>
    public ParallelStartUp(DataFolder data, string prepared, bool compileAhead = true)
    {
        if (compileAhead)
        {
            StartRuntimeProfile(data.Cache);
            Task.Run(() => CompileList.Read(PreparedStartUp.CompileListIn(prepared))?.CompileAhead(CompileThreads));
        }
        Art = Task.Run(() => FindArt(data.ArtCache, PreparedStartUp.ArtIn(prepared)));
    }

    /// <summary>The atlas, for the window's first picture.</summary>
    public Task<AtlasPixels> Art { get; }

    // The runtime plays the methods the last start compiled, in one thread of its own, and keeps this start's at exit.
    private static void StartRuntimeProfile(string cache)
    {
        try
        {
            Directory.CreateDirectory(cache);
            ProfileOptimization.SetProfileRoot(cache);
            ProfileOptimization.StartProfile(RuntimeProfile);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info($"Start-up runs without the runtime's compile list: {e.Message}");
        }
    }

    // Painted art is handed over first and kept after, beside the first frame: the picture needs only the pixels.
    private AtlasPixels FindArt(string kept, string prepared) =>
        ArtCache.LoadOrPaint(kept, ArtAtlas.Generate, prepared: prepared, keepLater: write => _artKept = Task.Run(write));

    /// <summary>Waits for a painted atlas to be kept, so the next start finds it whole.</summary>
    public void Finish()
    {
        try
        {
            Art.Wait();
        }
        catch (AggregateException)
        {
            // The window reported it, and there is nothing to keep.
        }
        _artKept.Wait();
    }
}
