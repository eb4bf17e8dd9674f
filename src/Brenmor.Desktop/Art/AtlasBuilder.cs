using Microsoft.Xna.Framework;

namespace Brenmor.Desktop.Art;

/// <summary>
/// Packs generated pictures into one image, row by row. Each picture's edge pixels are copied into the gap around it,
/// so a region stretched with linear filtering never picks up its neighbour.
/// </summary>
public sealed class AtlasBuilder
{
    private const int Gap = 2;

    private readonly int _width;
    private readonly int _height;
    private readonly Color[] _pixels;
    private readonly Dictionary<string, AtlasRegion> _regions = new(StringComparer.Ordinal);
    private int _cursorX = Gap;
    private int _cursorY = Gap;
    private int _rowHeight;

    public AtlasBuilder(int width, int height)
    {
        _width = width;
        _height = height;
        _pixels = new Color[width * height];
    }

    /// <summary>Adds a picture of the given size; <paramref name="paint"/> gives each pixel, premultiplied.</summary>
    public AtlasRegion Add(string name, int width, int height, Func<int, int, Color> paint, int corner = 0)
    {
        if (_regions.ContainsKey(name)) throw new ArgumentException($"Atlas region '{name}' is added twice.", nameof(name));
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A region needs a size.");
        if (_cursorX + width + Gap > _width)
        {
            _cursorX = Gap;
            _cursorY += _rowHeight + 2 * Gap;
            _rowHeight = 0;
        }
        if (_cursorX + width + Gap > _width || _cursorY + height + Gap > _height)
            throw new InvalidOperationException($"Atlas region '{name}' ({width}x{height}) does not fit in {_width}x{_height}.");

        var source = new Rectangle(_cursorX, _cursorY, width, height);
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
            _pixels[(source.Y + y) * _width + source.X + x] = paint(x, y);
        Extrude(source);

        _cursorX += width + 2 * Gap;
        _rowHeight = Math.Max(_rowHeight, height);
        var region = new AtlasRegion(name, source, corner);
        _regions.Add(name, region);
        return region;
    }

    public AtlasImage Build() => new(_width, _height, _pixels, new Dictionary<string, AtlasRegion>(_regions));

    private void Extrude(Rectangle r)
    {
        for (var y = r.Top - Gap; y < r.Bottom + Gap; y++)
        for (var x = r.Left - Gap; x < r.Right + Gap; x++)
        {
            if (r.Contains(x, y) || x < 0 || y < 0 || x >= _width || y >= _height) continue;
            var sx = Math.Clamp(x, r.Left, r.Right - 1);
            var sy = Math.Clamp(y, r.Top, r.Bottom - 1);
            _pixels[y * _width + x] = _pixels[sy * _width + sx];
        }
    }
}
