/*
 * Resolves the battle's atlas regions by name in the constructor and then serves them as read-only
 * properties. Sky fades are the exception: they sit in a table with one entry per pair of age and
 * scenery mode, which SkyFade reads by index. The image must therefore contain all these regions
 * before this object is built, and a different atlas image needs a new instance.
 */
using Brenmor.Desktop.Art;

namespace Brenmor.Desktop.Battle;

/// <summary>The atlas regions the battle draws with, looked up once so no frame searches by name.</summary>
public sealed class BattleArt
{
    /// <summary>
    /// Sized by the number of enum members but indexed by their values, so both enums must stay
    /// numbered from 0 without gaps. An undefined value throws instead of falling back to a
    /// neighbour.
    /// </summary>
    private readonly AtlasRegion[,] _skyFades = new AtlasRegion[Enum.GetValues<AgeStyle>().Length, Enum.GetValues<SceneryMode>().Length];

    public BattleArt(AtlasImage image)
    {
        Pixel = image.Regions[ArtNames.Pixel];
        Circle = image.Regions[ArtNames.Circle];
        Bar = image.Regions[ArtNames.Bar];
        Box = image.Regions[ArtNames.Box];
        Triangle = image.Regions[ArtNames.Triangle];
        BoxLarge = image.Regions[ArtNames.BoxLarge];
        TriangleLarge = image.Regions[ArtNames.TriangleLarge];
        Dome = image.Regions[ArtNames.Dome];
        Ring = image.Regions[ArtNames.Ring];
        Glow = image.Regions[ArtNames.Glow];
        Star = image.Regions[ArtNames.Star];
        HillsFar = image.Regions[ArtNames.HillsFar];
        HillsNear = image.Regions[ArtNames.HillsNear];
        Peaks = image.Regions[ArtNames.Peaks];
        RoundedRectangle = image.Regions[ArtNames.RoundedRectangle];
        Coin = image.Regions[ArtNames.IconCoin];
        Heart = image.Regions[ArtNames.IconHeart];
        // The region name comes from the palette of each pair, so the atlas must hold a fade for
        // each combination, including those that no battle happens to use.
        foreach (var style in Enum.GetValues<AgeStyle>())
        foreach (var mode in Enum.GetValues<SceneryMode>())
            _skyFades[(int)style, (int)mode] = image.Regions[SkyFades.Name(SceneryPalette.For(style, mode))];
    }

    public AtlasRegion Pixel { get; }
    public AtlasRegion Circle { get; }
    public AtlasRegion Bar { get; }
    public AtlasRegion Box { get; }
    public AtlasRegion Triangle { get; }
    public AtlasRegion BoxLarge { get; }
    public AtlasRegion TriangleLarge { get; }
    public AtlasRegion Dome { get; }
    public AtlasRegion Ring { get; }
    public AtlasRegion Glow { get; }
    public AtlasRegion Star { get; }
    public AtlasRegion HillsFar { get; }
    public AtlasRegion HillsNear { get; }
    public AtlasRegion Peaks { get; }
    public AtlasRegion RoundedRectangle { get; }
    public AtlasRegion Coin { get; }
    public AtlasRegion Heart { get; }

    /// <summary>The sky's fade column for a scenery.</summary>
    public AtlasRegion SkyFade(AgeStyle style, SceneryMode mode) => _skyFades[(int)style, (int)mode];
}
