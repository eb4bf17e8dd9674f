using System.Globalization;
using Microsoft.Xna.Framework;

namespace Brenmor.Desktop.Art;

/// <summary>
/// Packs generated pictures into one image, on shelves of like height, tallest first. Each picture sits in a cell of
/// whole 8 x 8 blocks, its edge pixels copied out to the cell's border, so neither linear filtering nor the atlas's
/// smaller copies (down to an eighth) ever pick up a neighbour. A picture's painter is called from one thread at a
/// time, but pictures are painted side by side: a painter must not share what it changes with another picture's.
/// </summary>
public sealed class AtlasBuilder
{
    /// <summary>Cells start on, and span, whole blocks of this many pixels: a texel of the 1/8 copy never straddles two.</summary>
    public const int Block = 8;
    private const int Gap = Block;

    private readonly int _width;
    private readonly int _height;
    private readonly List<Picture> _pictures = new();
    private readonly HashSet<string> _names = new(StringComparer.Ordinal);

    private sealed record Picture(string Name, int Width, int Height, Func<int, int, Color> Paint, int Corner, int Order);

    public AtlasBuilder(int width, int height)
    {
        _width = width;
        _height = height;
    }

    /// <summary>Adds a picture of the given size; <paramref name="paint"/> gives each pixel, premultiplied.</summary>
    public void Add(string name, int width, int height, Func<int, int, Color> paint, int corner = 0)
    {
        if (!_names.Add(name)) throw new ArgumentException($"Atlas region '{name}' is added twice.", nameof(name));
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A region needs a size.");
        if (Cell(width) > _width || Cell(height) > _height)
            throw new InvalidOperationException(string.Create(CultureInfo.InvariantCulture,
                $"Atlas region '{name}' ({width}x{height}) does not fit in {_width}x{_height}."));
        _pictures.Add(new Picture(name, width, height, paint, corner, _pictures.Count));
    }

    /// <exception cref="InvalidOperationException">The pictures do not all fit.</exception>
    public AtlasImage Build()
    {
        var pixels = new Color[_width * _height];
        var regions = new Dictionary<string, AtlasRegion>(StringComparer.Ordinal);
        var placed = new List<(Picture Picture, Rectangle Source)>(_pictures.Count);
        int x = 0, y = 0, shelf = 0;
        foreach (var p in _pictures.OrderByDescending(p => p.Height).ThenBy(p => p.Order))
        {
            if (x + Cell(p.Width) > _width)
            {
                x = 0;
                y += shelf;
                shelf = 0;
            }
            if (y + Cell(p.Height) > _height)
                throw new InvalidOperationException(string.Create(CultureInfo.InvariantCulture,
                    $"Atlas region '{p.Name}' ({p.Width}x{p.Height}) does not fit in {_width}x{_height}."));
            var source = new Rectangle(x + Gap, y + Gap, p.Width, p.Height);
            placed.Add((p, source));
            regions.Add(p.Name, new AtlasRegion(p.Name, source, p.Corner));
            x += Cell(p.Width);
            shelf = Math.Max(shelf, Cell(p.Height));
        }
        // Cells never overlap, so each picture is painted on a thread of its own; largest first keeps the threads even.
        Parallel.ForEach(placed.OrderByDescending(c => c.Source.Width * c.Source.Height), cell =>
        {
            var (p, source) = cell;
            for (var py = 0; py < p.Height; py++)
            for (var px = 0; px < p.Width; px++)
                pixels[(source.Y + py) * _width + source.X + px] = p.Paint(px, py);
            Extrude(pixels, source);
        });
        return new AtlasImage(_width, _height, pixels, regions);
    }

    // The gap before the picture, the picture rounded up to whole blocks, and the gap after it.
    private static int Cell(int size) => Gap + (size + Block - 1) / Block * Block + Gap;

    private void Extrude(Color[] pixels, Rectangle r)
    {
        var right = r.Left - Gap + Cell(r.Width);
        var bottom = r.Top - Gap + Cell(r.Height);
        for (var y = r.Top - Gap; y < bottom; y++)
        for (var x = r.Left - Gap; x < right; x++)
        {
            if (r.Contains(x, y) || x < 0 || y < 0 || x >= _width || y >= _height) continue;
            var sx = Math.Clamp(x, r.Left, r.Right - 1);
            var sy = Math.Clamp(y, r.Top, r.Bottom - 1);
            pixels[y * _width + x] = pixels[sy * _width + sx];
        }
    }
}
