using Brenmor.Desktop.Art;
using Brenmor.Desktop.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Brenmor.Desktop.Battle;

/// <summary>Sends the renderers' sprites and text to a begun sprite batch.</summary>
public sealed class BatchSink : ISpriteSink
{
    private const float TextOutlinePixels = 3f;

    private readonly SpriteBatch _batch;
    private readonly Texture2D _texture;
    private readonly Fonts _fonts;
    private readonly float _scale;

    /// <param name="scale">Window pixels per canvas pixel, so text is rasterised at the size it shows.</param>
    public BatchSink(SpriteBatch batch, Texture2D texture, Fonts fonts, float scale = 1f)
    {
        _batch = batch;
        _texture = texture;
        _fonts = fonts;
        _scale = scale > 0f ? scale : 1f;
    }

    public BatchSink(DrawContext context) : this(context.Batch, context.Atlas.Texture, context.Fonts, context.Scale) { }

    public void Draw(AtlasRegion region, Vector2 centre, Vector2 size, float rotation, Color color)
    {
        var s = region.Source;
        _batch.Draw(_texture, centre, s, color, rotation, new Vector2(s.Width / 2f, s.Height / 2f),
            new Vector2(size.X / s.Width, size.Y / s.Height), SpriteEffects.None, 0f);
    }

    public void DrawText(string text, Vector2 centre, float size, Color color, Color outline)
    {
        // Whole window pixels: a popping figure passes through a few sizes of a few glyphs, each rasterised once.
        var font = new CanvasFont(_fonts.Bold, size, _scale);
        var at = centre - font.Measure(text) / 2f;
        if (outline.A > 0)
        {
            var reach = MathF.Max(1f, MathF.Round(TextOutlinePixels * _scale)) / _scale;
            for (var i = 0; i < 8; i++)
            {
                var (sin, cos) = MathF.SinCos(i * MathF.PI / 4f);
                font.Draw(_batch, text, at + new Vector2(cos, sin) * reach, outline);
            }
        }
        font.Draw(_batch, text, at, color);
    }
}
