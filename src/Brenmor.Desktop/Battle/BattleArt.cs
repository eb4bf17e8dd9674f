using Brenmor.Desktop.Art;

namespace Brenmor.Desktop.Battle;

/// <summary>The atlas regions the battle draws with, looked up once so no frame searches by name.</summary>
public sealed class BattleArt
{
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
        Fade = image.Regions[ArtNames.Fade];
        Star = image.Regions[ArtNames.Star];
        HillsFar = image.Regions[ArtNames.HillsFar];
        HillsNear = image.Regions[ArtNames.HillsNear];
        Peaks = image.Regions[ArtNames.Peaks];
        RoundedRectangle = image.Regions[ArtNames.RoundedRectangle];
        Coin = image.Regions[ArtNames.IconCoin];
        Heart = image.Regions[ArtNames.IconHeart];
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
    public AtlasRegion Fade { get; }
    public AtlasRegion Star { get; }
    public AtlasRegion HillsFar { get; }
    public AtlasRegion HillsNear { get; }
    public AtlasRegion Peaks { get; }
    public AtlasRegion RoundedRectangle { get; }
    public AtlasRegion Coin { get; }
    public AtlasRegion Heart { get; }
}
