using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Rewards;

/// <summary>A currency fly-in's nodes: its own node over the whole canvas, hidden at rest, and the pool of icons that fly.</summary>
public sealed class CurrencyCollectView
{
    /// <summary>Icons each fly-in owns; at most its NumberCoin of them fly.</summary>
    public const int IconCount = 12;
    public const float IconSize = 96f;

    public CurrencyCollectView(UiNode overlay, string name, string icon)
    {
        Root = overlay.Add(Widgets.Node(name).Stretch().Hidden()).PassThrough();
        Icons = new UiImage[IconCount];
        for (var i = 0; i < IconCount; i++)
            Icons[i] = Root.Add(Widgets.Image(name + "Icon" + i, icon, Color4.White.WithAlpha(0f)).Place(Anchor.Center, 0f, 0f, IconSize, IconSize));
    }

    public UiNode Root { get; }
    public UiImage[] Icons { get; }
}
