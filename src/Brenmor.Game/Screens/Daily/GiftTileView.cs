using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Daily;

/// <summary>The sizes of a gift tile: its title, the column of gift lines (one gift gets a bigger line) and the tick.</summary>
public sealed record GiftTileLook(float TitleSize, float GiftsTop, float GiftsBottom, float LineWidth, float LineSize, float LinesSize,
    float LineHeight, float LinesHeight, float CheckSize);

/// <summary>
/// One tile of gifts, as the login calendar's days and the online gift's marks show them: a dark rim, a face with
/// its title over a column of gift lines, and the claimed shade with its tick over all. Its nodes are named after
/// the tile (name + "Fill", "Gifts", "Gift", "Claimed", "Shade", "Check", and the title's own suffix).
/// </summary>
public sealed class GiftTileView
{
    private const float Corner = 30f;
    private const float FaceCorner = 24f;
    private const float FaceInset = 8f;
    private const float TitleTop = 14f;
    private const float TitleHeight = 54f;
    private const float GiftGap = 6f;
    private const float GiftsInset = 6f;
    private const float ShadeAlpha = 0.45f;
    private const float CheckDrop = 20f;

    /// <param name="glows">Adds a hidden glow of the action colour under the face, shown while the tile can be claimed.</param>
    public GiftTileView(UiNode parent, string name, string titleSuffix, string title, IReadOnlyList<GiftCollect> gifts, GiftTileLook look,
        bool glows = false)
    {
        Rim = parent.Add(Widgets.Panel(name, Theme.RoundedSprite, Theme.Outline, Corner));
        if (glows) Glow = Rim.Add(Widgets.Panel(name + "AbleClaim", Theme.RoundedSprite, Theme.Action, Corner).Stretch().Hidden());
        Face = Rim.Add(Widgets.Panel(name + "Fill", Theme.RoundedSprite, Theme.Tile, FaceCorner).Stretch(FaceInset, FaceInset, FaceInset, FaceInset));
        Face.Add(Widgets.Label(name + titleSuffix, title, look.TitleSize, Theme.Title, FontWeight.Bold).Band(Anchor.Top, TitleTop, TitleHeight));
        var lines = Face.Add(Widgets.Column(name + "Gifts", spacing: GiftGap, crossAlign: LayoutAlign.Center)
            .Stretch(GiftsInset, look.GiftsTop, GiftsInset, look.GiftsBottom));
        var one = gifts.Count <= 1;
        foreach (var gift in gifts)
            lines.Add(Widgets.Label(name + "Gift", GiftText(gift), one ? look.LineSize : look.LinesSize, Theme.Text, FontWeight.Bold))
                .Sized(look.LineWidth, one ? look.LineHeight : look.LinesHeight);
        Claimed = Rim.Add(Widgets.Node(name + "Claimed").Stretch().Hidden());
        Claimed.Add(Widgets.Box(name + "Shade", Theme.Outline.WithAlpha(ShadeAlpha)).Stretch(FaceInset, FaceInset, FaceInset, FaceInset));
        Claimed.Add(Widgets.Image(name + "Check", "Check").Place(Anchor.Center, 0f, CheckDrop, look.CheckSize, look.CheckSize));
    }

    public UiImage Rim { get; }
    public UiNode? Glow { get; }
    public UiImage Face { get; }
    public UiNode Claimed { get; }

    /// <summary>A gift as a tile shows it: its currency icon, then the amount.</summary>
    public static string GiftText(GiftCollect gift)
    {
        var icon = gift switch
        {
            GiftCollectGem => "Gem",
            GiftCollectTicket => "Ticket",
            _ => "Coin",
        };
        return "<sprite name=\"" + icon + "\">" + Constant.ConvertNumber(gift.Amount);
    }
}
