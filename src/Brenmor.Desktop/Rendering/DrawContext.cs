using Brenmor.Desktop.Art;
using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;

namespace Brenmor.Desktop.Rendering;

/// <summary>What a layer draws with; the sprite batch is already begun on the reference canvas.</summary>
public sealed record DrawContext(SpriteBatch Batch, ArtAtlas Atlas, Fonts Fonts);
