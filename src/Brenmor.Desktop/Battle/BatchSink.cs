using Brenmor.Desktop.Art;
using Brenmor.Desktop.Rendering;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Brenmor.Desktop.Battle;

/// <summary>Sends the renderers' sprites and text to a begun sprite batch.</summary>
public sealed class BatchSink : ISpriteSink
{
    private const float TextOutlinePixels = 3f;
    private const float FontStep = 8f;

    private readonly SpriteBatch _batch;
    private readonly Texture2D _texture;
    private readonly Fonts _fonts;

    public BatchSink(SpriteBatch batch, Texture2D texture, Fonts fonts)
    {
        _batch = batch;
        _texture = texture;
        _fonts = fonts;
    }

    public BatchSink(DrawContext context) : this(context.Batch, context.Atlas.Texture, context.Fonts) { }

    public void Draw(AtlasRegion region, Vector2 centre, Vector2 size, float rotation, Color color)
    {
        var s = region.Source;
        _batch.Draw(_texture, centre, s, color, rotation, new Vector2(s.Width / 2f, s.Height / 2f),
            new Vector2(size.X / s.Width, size.Y / s.Height), SpriteEffects.None, 0f);
    }

    public void DrawText(string text, Vector2 centre, float size, Color color, Color outline)
    {
        // Fonts come in steps of 8 pixels and are scaled between them, so a popping figure does not rasterise a new
        // font for every size it passes through.
        var step = MathF.Max(FontStep, MathF.Ceiling(size / FontStep) * FontStep);
        var font = _fonts.Bold.GetFont(step);
        var scale = new Vector2(MathF.Max(size, 1f) / step);
        var at = centre - font.MeasureString(text) * scale / 2f;
        if (outline.A > 0)
        {
            for (var i = 0; i < 8; i++)
            {
                var (sin, cos) = MathF.SinCos(i * MathF.PI / 4f);
                font.DrawText(_batch, text, at + new Vector2(cos, sin) * TextOutlinePixels, outline, scale: scale);
            }
        }
        font.DrawText(_batch, text, at, color, scale: scale);
    }
}
