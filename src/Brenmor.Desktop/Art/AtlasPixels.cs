using Microsoft.Xna.Framework;

namespace Brenmor.Desktop.Art;

/// <summary>
/// The atlas as the graphics card takes it: the full-size pixels and each smaller copy down to 1 x 1, every one
/// the 2 x 2 average of the one above (right for premultiplied colours).
/// </summary>
public sealed class AtlasPixels
{
    public AtlasPixels(AtlasImage image, IReadOnlyList<Color[]> levels)
    {
        if (levels.Count == 0 || levels[0].Length != image.Width * image.Height)
            throw new ArgumentException("The first level must be the image's own pixels.", nameof(levels));
        Image = image;
        Levels = levels;
    }

    public AtlasImage Image { get; }

    /// <summary>Level 0 is <see cref="AtlasImage.Pixels"/>; level n is 1/2^n of its size on each side.</summary>
    public IReadOnlyList<Color[]> Levels { get; }

    public static (int Width, int Height) LevelSize(int width, int height, int level) =>
        (Math.Max(1, width >> level), Math.Max(1, height >> level));

    /// <summary>The image with its smaller copies made.</summary>
    public static AtlasPixels Of(AtlasImage image)
    {
        var levels = new List<Color[]> { image.Pixels };
        var (pixels, width, height) = (image.Pixels, image.Width, image.Height);
        while (width > 1 || height > 1)
        {
            (pixels, width, height) = HalfSize(pixels, width, height);
            levels.Add(pixels);
        }
        return new AtlasPixels(image, levels);
    }

    /// <summary>Each pixel the average of a 2 x 2 block, rows shared out between threads.</summary>
    public static (Color[] Pixels, int Width, int Height) HalfSize(Color[] pixels, int width, int height)
    {
        var w = Math.Max(1, width / 2);
        var h = Math.Max(1, height / 2);
        var half = new Color[w * h];
        Parallel.For(0, h, y =>
        {
            var y0 = Math.Min(2 * y, height - 1) * width;
            var y1 = Math.Min(2 * y + 1, height - 1) * width;
            for (var x = 0; x < w; x++)
            {
                var x0 = Math.Min(2 * x, width - 1);
                var x1 = Math.Min(2 * x + 1, width - 1);
                Color a = pixels[y0 + x0], b = pixels[y0 + x1], c = pixels[y1 + x0], d = pixels[y1 + x1];
                half[y * w + x] = new Color((a.R + b.R + c.R + d.R + 2) / 4, (a.G + b.G + c.G + d.G + 2) / 4,
                    (a.B + b.B + c.B + d.B + 2) / 4, (a.A + b.A + c.A + d.A + 2) / 4);
            }
        });
        return (half, w, h);
    }
}
