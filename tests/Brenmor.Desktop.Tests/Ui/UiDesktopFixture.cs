using Brenmor.Desktop.Art;
using Brenmor.Desktop.Rendering;
using Brenmor.Desktop.Ui;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Ui;

namespace Brenmor.Desktop.Tests.Ui;

/// <summary>An interface measured and drawn with the desktop's real fonts and atlas, into a recording sink.</summary>
internal sealed class UiDesktopFixture : IDisposable
{
    // Painting the atlas takes a moment; every test reads the same pixels.
    private static readonly Lazy<AtlasImage> Art = new(ArtAtlas.Generate);

    public UiDesktopFixture(Letterbox letterbox)
    {
        Fonts = new Fonts(Fonts.DefaultFolder);
        Metrics = new FontStashMetrics(Fonts) { WindowScale = letterbox.Scale };
        Renderer = new UiRenderer(Art.Value, Metrics);
        Root = new UiRoot(new EngineLoop(), Metrics);
        Window = CanvasToWindow.Of(letterbox);
    }

    public static AtlasImage Atlas => Art.Value;
    public Fonts Fonts { get; }
    public FontStashMetrics Metrics { get; }
    public UiRenderer Renderer { get; }
    public UiRoot Root { get; }
    public CanvasToWindow Window { get; set; }

    public RecordingUiSink Draw(RecordingUiSink? sink = null)
    {
        sink ??= new RecordingUiSink();
        Root.Frame(1f / 64f, 1f / 64f);
        Renderer.Draw(Root.BuildDisplayList(), sink, Window);
        return sink;
    }

    public void Dispose() => Fonts.Dispose();
}
