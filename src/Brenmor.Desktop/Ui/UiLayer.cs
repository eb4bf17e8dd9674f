using Brenmor.Desktop.Art;
using Brenmor.Desktop.Rendering;
using Brenmor.Engine.Ui;
using Microsoft.Xna.Framework.Graphics;

namespace Brenmor.Desktop.Ui;

/// <summary>
/// The interface in the window: swaps the real fonts into the tree, draws its display list straight into the
/// current target over the battle, and takes the mouse and the wheel.
/// </summary>
public sealed class UiLayer : IDisposable
{
    private readonly UiRoot _root;
    private readonly UiRenderer _renderer;
    private readonly UiBatchSink _sink;

    public UiLayer(UiRoot root, GraphicsDevice device, ArtAtlas atlas, Fonts fonts)
    {
        _root = root;
        var metrics = new FontStashMetrics(fonts);
        _renderer = new UiRenderer(atlas.Image, metrics);
        _sink = new UiBatchSink(device, atlas.Texture);
        root.Metrics = metrics;
        Pointer = new UiPointerTarget(root);
    }

    public UiPointerTarget Pointer { get; }

    /// <summary>Draws the interface at the letterbox; call outside any other batch.</summary>
    public void Draw(Letterbox letterbox) => _sink.Render(_renderer, _root.BuildDisplayList(), CanvasToWindow.Of(letterbox));

    public bool HandleEscape() => _root.HandleEscape();

    /// <summary>A picture the host drew (a unit portrait) for render images of that name.</summary>
    public void SetTexture(string name, Texture2D? texture) => _sink.SetTexture(name, texture);

    public void Dispose() => _sink.Dispose();
}
