using Brenmor.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Brenmor.Desktop.Art;

/// <summary>
/// All the art, generated at start into one texture. Unknown names get the checker fallback and are logged once,
/// so a missing picture shows on screen instead of crashing the frame.
/// </summary>
public sealed class ArtAtlas : IDisposable
{
    /// <summary>Square, so the rows of icons and interface art have room beside and below the battle's art.</summary>
    public const int Width = 2048;
    public const int Height = 2048;

    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);

    public ArtAtlas(GraphicsDevice device) : this(device, Generate()) { }

    public ArtAtlas(GraphicsDevice device, AtlasImage image) : this(device, AtlasPixels.Of(image)) { }

    public ArtAtlas(GraphicsDevice device, AtlasPixels pixels)
    {
        var image = pixels.Image;
        Image = image;
        // Drawn straight at window size, the art is often shrunk several times over; smaller copies keep it smooth.
        Texture = new Texture2D(device, image.Width, image.Height, true, SurfaceFormat.Color);
        for (var level = 0; level < Texture.LevelCount && level < pixels.Levels.Count; level++)
            Texture.SetData(level, null, pixels.Levels[level], 0, pixels.Levels[level].Length);
        Fallback = image.Regions[ArtNames.Fallback];
        Pixel = image.Regions[ArtNames.Pixel];
    }

    public AtlasImage Image { get; }
    public Texture2D Texture { get; }
    public AtlasRegion Fallback { get; }
    public AtlasRegion Pixel { get; }

    public AtlasRegion this[string name] => Find(Image, name, _reportedMissing);

    /// <summary>The region called <paramref name="name"/>, or the fallback (logged the first time a name misses).</summary>
    public static AtlasRegion Find(AtlasImage image, string name, ISet<string> reportedMissing)
    {
        if (image.Regions.TryGetValue(name, out var region)) return region;
        if (reportedMissing.Add(name)) Log.Warning($"Art '{name}' does not exist; drawing the fallback.");
        return image.Regions[ArtNames.Fallback];
    }

    /// <summary>Paints every generated picture. Pure, so tests can look at the pixels without a graphics card.</summary>
    public static AtlasImage Generate()
    {
        var b = new AtlasBuilder(Width, Height);
        // A block, not one pixel, so stretched sampling stays inside white.
        b.Add(ArtNames.Pixel, 4, 4, Shapes.Solid(Color.White));
        b.Add(ArtNames.Fallback, 32, 32, Shapes.Checker(8));
        b.Add(ArtNames.Circle, 128, 128, Shapes.Circle(128));
        b.Add(ArtNames.RoundedRectangle, 96, 96, Shapes.RoundedRectangle(96, 96, 32), corner: 32);
        b.Add(ArtNames.Sky, 8, 256, Shapes.VerticalGradient(256, Palette.SkyTop, Palette.SkyMiddle, Palette.SkyHorizon));
        b.Add(ArtNames.HillsFar, 512, 160, Shapes.HillBand(512, 160, 1));
        b.Add(ArtNames.HillsNear, 512, 160, Shapes.HillBand(512, 160, 4));
        b.Add(ArtNames.Peaks, 512, 160, Shapes.PeakBand(512, 160, 2));
        b.Add(ArtNames.Bar, 64, 32, Shapes.SoftBar(32));
        b.Add(ArtNames.Box, 64, 64, Shapes.RoundedRectangle(64, 64, 12));
        b.Add(ArtNames.Triangle, 64, 64, Shapes.Triangle(64, 64));
        // Larger copies keep the edges crisp where castles stretch a shape over hundreds of pixels.
        b.Add(ArtNames.BoxLarge, 192, 192, Shapes.RoundedRectangle(192, 192, 36));
        b.Add(ArtNames.TriangleLarge, 192, 192, Shapes.Triangle(192, 192));
        b.Add(ArtNames.Dome, 128, 64, Shapes.Dome(128));
        b.Add(ArtNames.Ring, 128, 128, Shapes.Ring(128, 10));
        b.Add(ArtNames.Glow, 128, 128, Shapes.Glow(128));
        b.Add(ArtNames.Fade, 8, 128, Shapes.Fade(128));
        b.Add(ArtNames.Star, 64, 64, Shapes.Star(64));
        Icons.AddTo(b);
        Battle.SkyFades.AddTo(b);
        ResultArt.AddTo(b);
        BattleScreenIcons.AddTo(b);
        HeroIcons.AddTo(b);
        GachaIcons.AddTo(b);
        DungeonIcons.AddTo(b);
        EventIcons.AddTo(b);
        LaunchIcons.AddTo(b);
        DailyIcons.AddTo(b);
        return b.Build();
    }

    public void Dispose() => Texture.Dispose();
}
