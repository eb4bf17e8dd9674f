using BenchmarkDotNet.Attributes;
using Brenmor.Desktop.Art;
using Brenmor.Desktop.Rendering;
using Microsoft.Xna.Framework;

namespace Brenmor.Benchmarks;

/// <summary>
/// The start-up pieces the window waits for: reading the kept atlas (a usual launch), painting it anew (the first
/// launch of a build, side by side on every core), making its smaller copies, and writing a window-sized screenshot.
/// Reading must stay far below painting: it is why the atlas is kept.
/// </summary>
[MemoryDiagnoser]
public class StartUpArtBenchmark
{
    private string _folder = null!;
    private AtlasPixels _kept = null!;
    private Color[] _screen = null!;

    public string CachePath => Path.Combine(_folder, ArtCache.FileName);
    public int Paintings { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "brenmor-bench-" + Guid.NewGuid().ToString("N"));
        _kept = ArtCache.LoadOrPaint(CachePath, Paint);
        _screen = new Color[540 * 1140];
        for (var i = 0; i < _screen.Length; i++) _screen[i] = _kept.Image.Pixels[i * 7 % _kept.Image.Pixels.Length];
    }

    private AtlasImage Paint()
    {
        Paintings++;
        return ArtAtlas.Generate();
    }

    [Benchmark]
    public AtlasPixels ReadKeptArt() => ArtCache.LoadOrPaint(CachePath, Paint);

    [Benchmark]
    public AtlasImage PaintArt() => ArtAtlas.Generate();

    [Benchmark]
    public AtlasPixels SmallerCopies() => AtlasPixels.Of(_kept.Image);

    [Benchmark]
    public void WriteScreenshot() => PngFile.Write(Stream.Null, _screen, 540, 1140);

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);
}
