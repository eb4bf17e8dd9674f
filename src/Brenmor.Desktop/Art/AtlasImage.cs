using Microsoft.Xna.Framework;

namespace Brenmor.Desktop.Art;

/// <summary>The atlas pixels before they go to the graphics card (premultiplied alpha), and where each region is.</summary>
public sealed class AtlasImage
{
    public AtlasImage(int width, int height, Color[] pixels, IReadOnlyDictionary<string, AtlasRegion> regions)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
        Regions = regions;
    }

    public int Width { get; }
    public int Height { get; }
    public Color[] Pixels { get; }
    public IReadOnlyDictionary<string, AtlasRegion> Regions { get; }

    public Color At(int x, int y) => Pixels[y * Width + x];
}
