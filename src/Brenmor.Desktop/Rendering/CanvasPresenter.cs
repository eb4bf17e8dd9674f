using Brenmor.Desktop.Art;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Brenmor.Desktop.Rendering;

/// <summary>
/// Paints the layers straight into the window (or into a picture of the window's size, for screenshots): the sprite
/// batch maps the reference canvas onto the letterboxed part of the target, and the bars stay black. Only the
/// window's own pixels are drawn, never the full-size canvas.
/// </summary>
public sealed class CanvasPresenter : IDisposable
{
    // Bilinear within the nearest of the atlas's smaller copies: smooth when shrunk, at the price of plain bilinear.
    private static readonly SamplerState Sampler = new()
    {
        Filter = TextureFilter.LinearMipPoint,
        AddressU = TextureAddressMode.Clamp,
        AddressV = TextureAddressMode.Clamp,
        AddressW = TextureAddressMode.Clamp,
    };

    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _batch;
    private readonly ArtAtlas _atlas;
    private readonly Fonts _fonts;
    private DrawContext? _context;

    public CanvasPresenter(GraphicsDevice device, ArtAtlas atlas, Fonts fonts)
    {
        _device = device;
        _atlas = atlas;
        _fonts = fonts;
        _batch = new SpriteBatch(device);
    }

    public List<ICanvasLayer> Layers { get; } = new();

    public Letterbox Letterbox => Letterbox.Of(_device.PresentationParameters);

    /// <summary>Clears the current target (the window when none is set) and paints every layer into its letterbox.</summary>
    public void Paint()
    {
        _device.Clear(Color.Black);
        var box = Letterbox;
        if (box.Scale <= 0f) return;
        var whole = _device.Viewport;
        // The viewport clips to the canvas's place, so art that reaches past the canvas edge never paints a bar.
        _device.Viewport = new Viewport(box.Destination);
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, Sampler, null, null, null,
            Matrix.CreateScale(box.Scale, box.Scale, 1f));
        var context = ContextAt(box.Scale);
        foreach (var layer in Layers) layer.Draw(context);
        _batch.End();
        _device.Viewport = whole;
    }

    /// <summary>
    /// Writes what the window shows, at the window's size, as PNG: the same painting into a picture for this frame
    /// only; <paramref name="overWindow"/> adds what is drawn in window pixels.
    /// </summary>
    public void SavePng(Stream output, Action? overWindow = null)
    {
        var pp = _device.PresentationParameters;
        using var shot = new RenderTarget2D(_device, pp.BackBufferWidth, pp.BackBufferHeight);
        _device.SetRenderTarget(shot);
        Paint();
        overWindow?.Invoke();
        _device.SetRenderTarget(null);
        PngFile.Write(output, shot);
    }

    // Kept while the scale holds, so layers may keep what they build from the context.
    private DrawContext ContextAt(float scale)
    {
        if (_context is null || _context.Scale != scale) _context = new DrawContext(_batch, _atlas, _fonts, scale);
        return _context;
    }

    public void Dispose() => _batch.Dispose();
}
