using Brenmor.Desktop.Input;
using Brenmor.Desktop.Rendering;
using Brenmor.Engine;
using Brenmor.InAppAdvertising.StandIns;
using Microsoft.Xna.Framework;

namespace Brenmor.Desktop.Monetization;

/// <summary>The advert overlay as the top canvas layer and the top pointer target below the developer windows.</summary>
public sealed class AdOverlayLayer : ICanvasLayer, IPointerTarget, IDisposable
{
    public const int FontSize = 44;

    private readonly MonetizationSetup _setup;

    public AdOverlayLayer(MonetizationSetup setup)
    {
        _setup = setup;
        Overlay = new AdOverlayRenderer(setup);
    }

    public AdOverlayRenderer Overlay { get; }

    public bool BlocksInput => Overlay.BlocksInput;

    public void Draw(DrawContext context) => Overlay.Draw(context.Batch, context.Font(context.Fonts.Regular, FontSize));

    public bool OnPress(Point canvas)
    {
        // Read before the click: closing takes the advert off the screen.
        var advert = _setup.AdScreen.Current;
        var taken = Overlay.HandleClick(canvas);
        if (advert is not null && _setup.AdScreen.Current is null)
            Log.Info(advert.Watched
                ? $"Advert closed after {advert.Elapsed:0.0} s, watched to the end: {advert.Placement}"
                : $"Advert closed early after {advert.Elapsed:0.0} s, no reward: {advert.Placement}");
        return taken;
    }

    public void OnRelease(Point canvas) { }

    public void Dispose() => Overlay.Dispose();
}
