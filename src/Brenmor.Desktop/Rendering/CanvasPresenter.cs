using Brenmor.Desktop.Art;
using Brenmor.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Brenmor.Desktop.Rendering;

/// <summary>
/// Paints the layers onto the reference canvas, then shows the canvas letterboxed in the window (or in a picture of
/// the window's size, for screenshots).
/// </summary>
public sealed class CanvasPresenter : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly RenderTarget2D _canvas;
    private readonly SpriteBatch _batch;
    private readonly DrawContext _context;

    public CanvasPresenter(GraphicsDevice device, ArtAtlas atlas, Fonts fonts)
    {
        _device = device;
        _canvas = new RenderTarget2D(device, ReferenceCanvas.Width, ReferenceCanvas.Height);
        _batch = new SpriteBatch(device);
        _context = new DrawContext(_batch, atlas, fonts);
    }

    public List<ICanvasLayer> Layers { get; } = new();

    public Letterbox Letterbox => Letterbox.Of(_device.PresentationParameters);

    public void PaintCanvas()
    {
        _device.SetRenderTarget(_canvas);
        _device.Clear(Color.Black);
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
        foreach (var layer in Layers) layer.Draw(_context);
        _batch.End();
        _device.SetRenderTarget(null);
    }

    /// <summary>Draws the painted canvas into the current target (the window when none is set), with black bars.</summary>
    public void Present()
    {
        _device.Clear(Color.Black);
        _batch.Begin(SpriteSortMode.Immediate, BlendState.Opaque, SamplerState.LinearClamp);
        _batch.Draw(_canvas, Letterbox.Destination, Color.White);
        _batch.End();
    }

    /// <summary>Writes what the window shows, at the window's size, as PNG; <paramref name="overWindow"/> adds what is drawn in window pixels.</summary>
    public void SavePng(Stream output, Action? overWindow = null)
    {
        var pp = _device.PresentationParameters;
        using var shot = new RenderTarget2D(_device, pp.BackBufferWidth, pp.BackBufferHeight);
        _device.SetRenderTarget(shot);
        Present();
        overWindow?.Invoke();
        _device.SetRenderTarget(null);
        shot.SaveAsPng(output, shot.Width, shot.Height);
    }

    public void Dispose()
    {
        _batch.Dispose();
        _canvas.Dispose();
    }
}
