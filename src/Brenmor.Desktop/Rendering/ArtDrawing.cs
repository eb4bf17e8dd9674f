/*
 * Extension methods that turn an atlas region, or a name looked up in the atlas, into sprite batch
 * draws in canvas pixels. Fills, tiles, slices and discs all end in a draw from the one atlas
 * texture. The batch must already be begun, as CanvasPresenter.Paint does before it calls its
 * layers.
 */
using Brenmor.Desktop.Art;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Brenmor.Desktop.Rendering;

/// <summary>Drawing atlas regions: stretched, nine-sliced, or as plain filled rectangles.</summary>
public static class ArtDrawing
{
    public static void Fill(this DrawContext c, Rectangle area, Color color) => c.Draw(c.Atlas.Pixel, area, color);

    public static void Draw(this DrawContext c, AtlasRegion region, Rectangle area, Color color) =>
        c.Batch.Draw(c.Atlas.Texture, area, region.Source, color);

    public static void Draw(this DrawContext c, string name, Rectangle area, Color color) =>
        c.Draw(c.Atlas[name], area, color);

    /// <summary>Draws a region whose texture repeats sideways (hill bands), starting at <paramref name="offsetX"/>.</summary>
    public static void DrawTiledX(this DrawContext c, AtlasRegion region, int y, int height, int tileWidth, int offsetX,
        int canvasWidth, Color color)
    {
        // The remainder keeps the sign of the offset, so a positive one moves a tile left to leave
        // no gap at the left edge: offset 180 with width 1024 starts at -844, then 180.
        var start = offsetX % tileWidth;
        if (start > 0) start -= tileWidth;
        for (var x = start; x < canvasWidth; x += tileWidth)
            c.Draw(region, new Rectangle(x, y, tileWidth, height), color);
    }

    /// <summary>Stretches the middle of a region and keeps its corners square, so rounded boxes keep round corners.</summary>
    public static void DrawNineSlice(this DrawContext c, AtlasRegion region, Rectangle area, Color color, int? cornerOnScreen = null)
    {
        var k = region.Corner;
        if (k <= 0)
        {
            c.Draw(region, area, color);
            return;
        }
        // Held to half the shorter side so opposite corners never overlap: a corner of 20 in a 100
        // by 30 area becomes 15, and the middle row, now 0 high, is skipped below.
        var d = Math.Min(cornerOnScreen ?? k, Math.Min(area.Width, area.Height) / 2);
        var s = region.Source;
        Span<int> sx = [s.Left, s.Left + k, s.Right - k, s.Right];
        Span<int> sy = [s.Top, s.Top + k, s.Bottom - k, s.Bottom];
        Span<int> dx = [area.Left, area.Left + d, area.Right - d, area.Right];
        Span<int> dy = [area.Top, area.Top + d, area.Bottom - d, area.Bottom];
        for (var row = 0; row < 3; row++)
        for (var col = 0; col < 3; col++)
        {
            var dest = new Rectangle(dx[col], dy[row], dx[col + 1] - dx[col], dy[row + 1] - dy[row]);
            if (dest.Width <= 0 || dest.Height <= 0) continue;
            var src = new Rectangle(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]);
            c.Batch.Draw(c.Atlas.Texture, dest, src, color);
        }
    }

    /// <summary>A circle of the given radius around <paramref name="centre"/>.</summary>
    public static void DrawDisc(this DrawContext c, Vector2 centre, float radius, Color color)
    {
        // Rounded before doubling, so the box is an even number of pixels wide: 55.5 gives 56, a
        // box of 112.
        var r = (int)MathF.Round(radius);
        c.Draw(ArtNames.Circle, new Rectangle((int)centre.X - r, (int)centre.Y - r, 2 * r, 2 * r), color);
    }
}
