using Brenmor.Engine.Ui;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Brenmor.Desktop.Ui;

/// <summary>
/// Draws the interface with a sprite batch straight into the current target (the back buffer): the batch is
/// restarted at every clip change with the scissor rectangle set. Textures the host renders (castle previews) are
/// registered by name.
/// </summary>
public sealed class UiBatchSink : IUiDrawSink, IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _batch;
    private readonly Texture2D _atlas;
    private readonly Dictionary<string, Texture2D> _textures = new(StringComparer.Ordinal);
    private readonly RasterizerState _clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private Rectangle? _clip;

    public UiBatchSink(GraphicsDevice device, Texture2D atlas)
    {
        _device = device;
        _atlas = atlas;
        _batch = new SpriteBatch(device);
    }

    /// <summary>Makes a texture the host drew available to render-texture images by that name (null removes it).</summary>
    public void SetTexture(string name, Texture2D? texture)
    {
        if (texture is null) _textures.Remove(name);
        else _textures[name] = texture;
    }

    /// <summary>Draws a display list in one go, beginning and ending its own batch (call it outside any other batch).</summary>
    public void Render(UiRenderer renderer, UiDisplayList list, CanvasToWindow window)
    {
        _clip = null;
        Begin();
        try
        {
            renderer.Draw(list, this, window);
        }
        finally
        {
            _batch.End();
        }
    }

    public void Sprite(Rectangle source, Vector2 centre, Vector2 size, float rotation, Color color) =>
        _batch.Draw(_atlas, centre, source, color, rotation, new Vector2(source.Width / 2f, source.Height / 2f),
            new Vector2(size.X / source.Width, size.Y / source.Height), SpriteEffects.None, 0f);

    public bool Texture(string name, Vector2 centre, Vector2 size, float rotation, Color color)
    {
        if (!_textures.TryGetValue(name, out var texture) || texture.IsDisposed) return false;
        _batch.Draw(texture, centre, null, color, rotation, new Vector2(texture.Width / 2f, texture.Height / 2f),
            new Vector2(size.X / texture.Width, size.Y / texture.Height), SpriteEffects.None, 0f);
        return true;
    }

    public void Text(SpriteFontBase font, StringSegment text, Vector2 position, float rotation, Vector2 scale, Color color) =>
        font.DrawText(_batch, text, position, color, rotation, Vector2.Zero, scale);

    public void Clip(Rectangle? window)
    {
        _batch.End();
        _clip = window;
        Begin();
    }

    private void Begin()
    {
        if (_clip is { } clip)
        {
            var viewport = _device.Viewport.Bounds;
            _device.ScissorRectangle = Rectangle.Intersect(clip, viewport);
        }
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, null,
            _clip is null ? RasterizerState.CullNone : _clipped);
    }

    public void Dispose()
    {
        _batch.Dispose();
        _clipped.Dispose();
    }
}
