using Brenmor.Desktop.Art;
using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;

namespace Brenmor.Desktop.Rendering;

/// <summary>
/// What a layer draws with. The sprite batch is begun in canvas pixels and scales them into the window by
/// <see cref="Scale"/>; text goes through <see cref="Font"/> so it is rasterised at the size it shows.
/// </summary>
public sealed record DrawContext(SpriteBatch Batch, ArtAtlas Atlas, Fonts Fonts, float Scale = 1f)
{
    public CanvasFont Font(FontSystem system, float canvasSize) => new(system, canvasSize, Scale);
}
