/*
 * Turns a list of draw items, in list order, into calls on a sink, and keeps no drawing state
 * between calls beyond the names already warned about. Draw sets the metrics' scale first, then
 * handles boxes, render textures and clips itself and hands sprites and text to their own methods.
 * A sprite is looked up, fitted to its aspect, then either cut into nine pieces or trimmed to its
 * fill before it reaches the sink. Colours are premultiplied on the way out, as the sink expects.
 */
using Brenmor.Desktop.Art;
using Brenmor.Engine;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;
using FontStashSharp;
using Microsoft.Xna.Framework;

namespace Brenmor.Desktop.Ui;

/// <summary>
/// Draws an interface display list into a window through a sink: canvas units become window pixels by the caller's
/// letterbox, sprites come from the generated atlas (an unknown name draws the magenta fallback and is logged once),
/// text is rasterised at its size on screen through <see cref="FontStashMetrics"/>, and clips become scissor
/// rectangles. Drawing also tells the metrics the window's scale, so labels measure as they will be drawn.
/// </summary>
public sealed class UiRenderer
{
    private readonly AtlasImage _atlas;
    private readonly AtlasRegion _fallback;
    private readonly AtlasRegion _pixel;
    private readonly HashSet<string> _missingArt = new(StringComparer.Ordinal);
    private readonly HashSet<string> _missingTextures = new(StringComparer.Ordinal);

    public UiRenderer(AtlasImage atlas, FontStashMetrics metrics)
    {
        _atlas = atlas;
        Metrics = metrics;
        // Held as the region object itself, because DrawSprite recognises a missing sprite by
        // comparing references with it.
        _fallback = atlas.Regions[ArtNames.Fallback];
        _pixel = atlas.Regions[ArtNames.Pixel];
    }

    public FontStashMetrics Metrics { get; }

    public void Draw(UiDisplayList list, IUiDrawSink sink, CanvasToWindow window)
    {
        // Must come before any text item: DrawText takes its font from these metrics, and the
        // pixel size follows this scale.
        Metrics.WindowScale = window.Scale;
        var clips = 0;
        foreach (ref readonly var item in list.Items)
        {
            switch (item.Kind)
            {
                case UiDrawKind.Rectangle:
                    sink.Sprite(Inner(_pixel.Source), window.Point(item.Center), window.Size(item.Size), item.Rotation, Premultiplied(item.Color));
                    break;
                case UiDrawKind.Sprite:
                    DrawSprite(item, sink, window);
                    break;
                case UiDrawKind.RenderTexture:
                    var colour = Premultiplied(item.Color);
                    if (!sink.Texture(item.Name!, window.Point(item.Center), window.Size(item.Size), item.Rotation, colour))
                    {
                        // Add returns true only for a new name, so a texture missing frame after
                        // frame is logged once.
                        if (_missingTextures.Add(item.Name!)) Log.Warning($"Texture '{item.Name}' has not been rendered; drawing the fallback.");
                        sink.Sprite(_fallback.Source, window.Point(item.Center), window.Size(item.Size), item.Rotation, Color.White * item.Color.A);
                    }
                    break;
                case UiDrawKind.Text:
                    DrawText(item, sink, window);
                    break;
                case UiDrawKind.PushClip:
                    clips++;
                    sink.Clip(window.Pixels(item.Clip));
                    break;
                case UiDrawKind.PopClip:
                    if (clips == 0) break;
                    clips--;
                    // The sink holds one rectangle, not a stack, so a pop inside an outer clip
                    // must carry the rectangle to return to. The count only tells whether a clip
                    // is still open; a pop without a push is ignored above.
                    sink.Clip(clips > 0 ? window.Pixels(item.Clip) : null);
                    break;
            }
        }
        // Pushes left open at the end of the list are lifted here, so the sink is not left
        // clipped.
        if (clips > 0) sink.Clip(null);
    }

    private void DrawSprite(in UiDrawItem item, IUiDrawSink sink, CanvasToWindow window)
    {
        var region = ArtAtlas.Find(_atlas, item.Name!, _missingArt);
        var missing = ReferenceEquals(region, _fallback);
        // The fallback is drawn as it is, never tinted away.
        var colour = missing ? Color.White * item.Color.A : Premultiplied(item.Color);
        var centre = window.Point(item.Center);
        var size = window.Size(item.Size);
        var source = region.Source;
        // Fits the sprite inside its box around the same centre: a square source in a 100 by 50
        // box becomes 50 by 50. The checks keep both divisions from a zero height.
        if (item.PreserveAspect && source.Height > 0 && size.Y > 0f)
        {
            var aspect = source.Width / (float)source.Height;
            size = size.X / size.Y > aspect ? new Vector2(size.Y * aspect, size.Y) : new Vector2(size.X, size.X / aspect);
        }
        // Only unturned sprites are sliced, since the nine pieces are placed along the axes; a
        // turned one is stretched whole below. Returning here also means that Fill has no effect
        // on a sliced sprite.
        if (item.Sliced && region.Corner > 0 && item.Rotation == 0f)
        {
            var corner = (item.SliceSize > 0f ? item.SliceSize : region.Corner) * window.Scale;
            DrawNineSlice(region, centre - size / 2f, size, corner, colour, sink);
            return;
        }
        if (item.Fill < 1f)
        {
            // Source and size are cut by the same share so the art is cropped, not squeezed. With
            // a 64 pixel source, a width of 200 and a fill of 0.25, 16 source pixels cover 50, and
            // the centre moves 75 towards the left edge.
            var kept = Math.Max(1, (int)MathF.Round(source.Width * item.Fill));
            source.Width = kept;
            var cut = size.X * (1f - item.Fill);
            size.X -= cut;
            // The left edge stays put, also when turned.
            centre -= new Vector2(MathF.Cos(item.Rotation), MathF.Sin(item.Rotation)) * (cut / 2f);
        }
        sink.Sprite(source, centre, size, item.Rotation, colour);
    }

    private static void DrawNineSlice(AtlasRegion region, Vector2 topLeft, Vector2 size, float corner, Color colour, IUiDrawSink sink)
    {
        var k = region.Corner;
        // Corners shrink to half the shorter side so that opposite ones never overlap. At 40 by 20
        // with a corner of 16 they become 10, the middle row has no height, and the loop skips it.
        var d = MathF.Min(corner, MathF.Min(size.X, size.Y) / 2f);
        var s = region.Source;
        Span<int> sx = [s.Left, s.Left + k, s.Right - k, s.Right];
        Span<int> sy = [s.Top, s.Top + k, s.Bottom - k, s.Bottom];
        Span<float> dx = [topLeft.X, topLeft.X + d, topLeft.X + size.X - d, topLeft.X + size.X];
        Span<float> dy = [topLeft.Y, topLeft.Y + d, topLeft.Y + size.Y - d, topLeft.Y + size.Y];
        for (var row = 0; row < 3; row++)
        for (var col = 0; col < 3; col++)
        {
            var w = dx[col + 1] - dx[col];
            var h = dy[row + 1] - dy[row];
            if (w <= 0f || h <= 0f) continue;
            var src = new Rectangle(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]);
            sink.Sprite(src, new Vector2(dx[col] + w / 2f, dy[row] + h / 2f), new Vector2(w, h), 0f, colour);
        }
    }

    private void DrawText(in UiDrawItem item, IUiDrawSink sink, CanvasToWindow window)
    {
        var font = Metrics.Font(item.FontSize, item.Weight);
        var position = window.Point(item.Position);
        var scale = new Vector2(item.TextScale.X, item.TextScale.Y);
        // Glyphs drawn at their own size on whole pixels stay sharp.
        if (item.Rotation == 0f && scale == Vector2.One) position = new Vector2(MathF.Round(position.X), MathF.Round(position.Y));
        sink.Text(font, new StringSegment(item.Text!, item.Start, item.Length), position, item.Rotation, scale, Premultiplied(item.Color));
    }

    // The middle of the white block, so stretched sampling never reaches its edge.
    private static Rectangle Inner(Rectangle block) => new(block.X + 1, block.Y + 1, Math.Max(1, block.Width - 2), Math.Max(1, block.Height - 2));

    /// <summary>
    /// Scales the colour by its clamped alpha, so (1, 0.5, 0) at alpha 0.5 becomes (0.5, 0.25, 0,
    /// 0.5).
    /// </summary>
    private static Color Premultiplied(Color4 c)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        return new Color(c.R * a, c.G * a, c.B * a, a);
    }
}
