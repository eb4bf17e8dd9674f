/*
 * Defines the common icon set and the painting rule that other icon classes reuse. AddTo feeds All
 * to AddGlyphs, which turns each glyph into a pixel painter and registers it with the atlas under
 * its name. All yields the icons drawn here and then those of InterfaceIcons, ShopIcons and
 * AgeIcons, so one AddTo call covers those sets too. The size and highlight are shared with the
 * other icon classes, and changing them alters those pictures as well.
 */
using Microsoft.Xna.Framework;
using static Brenmor.Desktop.Art.Sdfs;

namespace Brenmor.Desktop.Art;

/// <summary>The inline icons, drawn in full colour (not tinted): chunky shapes, one outline, one light highlight.</summary>
public static class Icons
{
    public const int Size = 96;
    /// <summary>
    /// A fraction of the icon's width. GachaIcons and HeroIcons hold their own constant with the
    /// same value, so a change here must be repeated there to keep one line weight.
    /// </summary>
    private const float Outline = 0.055f;

    /// <summary>
    /// White at alpha 200, about 78% opaque, so a highlight takes on some of the colour below it.
    /// </summary>
    internal static readonly Color Shine = new(255, 255, 255, 200);

    /// <summary>
    /// Adding the InterfaceIcons, ShopIcons or AgeIcons glyphs separately to the same builder would
    /// register their names twice.
    /// </summary>
    public static void AddTo(AtlasBuilder b) => AddGlyphs(b, All());

    /// <summary>Paints each glyph at the icon size with the icons' outline.</summary>
    public static void AddGlyphs(AtlasBuilder b, IEnumerable<(string Name, Glyph Glyph)> glyphs)
    {
        // The glyph is complete by now; its painter reads the layers whenever a pixel is asked
        // for, so a shape added later could still change the picture.
        foreach (var (name, glyph) in glyphs)
            b.Add(name, Size, Size, glyph.Paint(Size, Outline, Palette.Outline));
    }

    public static IEnumerable<(string Name, Glyph Glyph)> All()
    {
        yield return (ArtNames.IconCoin, Coin());
        yield return (ArtNames.IconGem, Gem());
        yield return (ArtNames.IconTicket, Ticket());
        yield return (ArtNames.IconMeat, Meat());
        // Both keys share one shape and differ only in their main and shadow colours.
        yield return (ArtNames.IconKeyZombie, Key(HexColor.Parse("#7BD84A"), HexColor.Parse("#4E9E2A")));
        yield return (ArtNames.IconKeyBoss, Key(HexColor.Parse("#B77BFF"), HexColor.Parse("#7A43C9")));
        yield return (ArtNames.IconAds, Ads());
        yield return (ArtNames.IconSword, Sword());
        yield return (ArtNames.IconHeart, Heart());
        yield return (ArtNames.IconRewind, Rewind());
        // The live event's own coin: the campaign coin in the event's blue.
        yield return (ArtNames.IconCoinEvent, Coin("#2F7FD8", "#5FB4FF", "#3E93EC", "#A8DAFF"));
        foreach (var icon in InterfaceIcons.All()) yield return icon;
        foreach (var icon in ShopIcons.All()) yield return icon;
        foreach (var icon in AgeIcons.All()) yield return icon;
    }

    /// <summary>
    /// The campaign coin's colours, in the order rim, face, inner disc, mark; the event coin passes
    /// its own four in the same order.
    /// </summary>
    private static Glyph Coin() => Coin("#E9A91E", "#FFCF3A", "#F0B424", "#FFE27A");

    /// <summary>
    /// The face is centred 0.03 higher than the rim, so the rim shows 0.03 wide at the top and 0.09
    /// at the bottom, which makes the coin look thick.
    /// </summary>
    private static Glyph Coin(string rim, string face, string inner, string mark) => new Glyph()
        .Fill(Circle(0.5f, 0.5f, 0.40f), HexColor.Parse(rim))
        .Detail(Circle(0.5f, 0.47f, 0.34f), HexColor.Parse(face))
        .Detail(Circle(0.5f, 0.5f, 0.24f), HexColor.Parse(inner))
        .Detail(Box(0.5f, 0.5f, 0.06f, 0.15f, 0.05f), HexColor.Parse(mark))
        .Detail(Capsule(0.30f, 0.36f, 0.38f, 0.25f, 0.035f), Shine);

    /// <summary>
    /// The first fill remains visible only at the lower sides, after the lighter crown and the
    /// centre facet are painted over it.
    /// </summary>
    private static Glyph Gem() => new Glyph()
        .Fill(Polygon(0.14f, 0.38f, 0.32f, 0.17f, 0.68f, 0.17f, 0.86f, 0.38f, 0.5f, 0.86f), HexColor.Parse("#D0309E"))
        .Detail(Polygon(0.14f, 0.38f, 0.32f, 0.17f, 0.68f, 0.17f, 0.86f, 0.38f), HexColor.Parse("#FF7AD7"))
        .Detail(Polygon(0.33f, 0.38f, 0.67f, 0.38f, 0.5f, 0.84f), HexColor.Parse("#F04EBE"))
        .Detail(Polygon(0.36f, 0.21f, 0.48f, 0.21f, 0.40f, 0.34f, 0.26f, 0.34f), Shine);

    // Level, so it sits square on a line of text beside its words: notched ends, a torn-off stub and a star.
    private static Glyph Ticket()
    {
        // The circles are centred on the ticket's left and right edges, x 0.07 and 0.93, so each
        // bites out a half disc. As they are cut from the silhouette, the outline follows the
        // notches.
        var body = Subtract(Subtract(Box(0.5f, 0.5f, 0.43f, 0.27f, 0.05f), Circle(0.07f, 0.5f, 0.11f)), Circle(0.93f, 0.5f, 0.11f));
        // Three short dashes in one shape, at y 0.33, 0.5 and 0.67. They are painted as a darker
        // detail and are not real holes, so no outline forms round them.
        var perforation = Union(Union(Box(0.67f, 0.33f, 0.018f, 0.045f), Box(0.67f, 0.5f, 0.018f, 0.045f)), Box(0.67f, 0.67f, 0.018f, 0.045f));
        return new Glyph()
            .Fill(body, HexColor.Parse("#FF9F1C"))
            .Detail(perforation, HexColor.Parse("#C96F00"))
            .Detail(Polygon(0.42f, 0.33f, 0.46f, 0.45f, 0.58f, 0.46f, 0.49f, 0.54f, 0.52f, 0.66f, 0.42f, 0.59f, 0.32f, 0.66f,
                0.35f, 0.54f, 0.26f, 0.46f, 0.38f, 0.45f), HexColor.Parse("#FFF2C4"))
            .Detail(Capsule(0.2f, 0.31f, 0.34f, 0.31f, 0.022f), Shine);
    }

    /// <summary>
    /// The bone comes first, so the meat's smaller circle, centred on the bone's inner end, covers
    /// that end.
    /// </summary>
    private static Glyph Meat() => new Glyph()
        .Fill(Capsule(0.56f, 0.56f, 0.78f, 0.78f, 0.065f), HexColor.Parse("#F3EAD3"))
        .Fill(Circle(0.84f, 0.74f, 0.075f), HexColor.Parse("#F3EAD3"))
        .Fill(Circle(0.74f, 0.84f, 0.075f), HexColor.Parse("#F3EAD3"))
        .Fill(Union(Circle(0.42f, 0.42f, 0.27f), Circle(0.56f, 0.56f, 0.15f)), HexColor.Parse("#B9452E"))
        .Detail(Circle(0.40f, 0.40f, 0.20f), HexColor.Parse("#DC6848"))
        .Detail(Capsule(0.27f, 0.36f, 0.34f, 0.26f, 0.04f), Shine);

    /// <summary>
    /// The bow's hole is set up and to the left of its centre, leaving more metal where the shaft
    /// joins. The shaft runs down at 45 degrees, so the two teeth are turned by -45 degrees to line
    /// up with it.
    /// </summary>
    private static Glyph Key(Color main, Color dark) => new Glyph()
        .Fill(Subtract(Circle(0.32f, 0.33f, 0.20f), Circle(0.29f, 0.30f, 0.075f)), main)
        .Fill(Capsule(0.44f, 0.45f, 0.80f, 0.81f, 0.065f), main)
        .Fill(Box(0.70f, 0.86f, 0.05f, 0.09f, 0.015f, -45f), main)
        .Fill(Box(0.59f, 0.75f, 0.045f, 0.07f, 0.015f, -45f), main)
        .Detail(Capsule(0.47f, 0.50f, 0.76f, 0.79f, 0.025f), dark)
        .Detail(Capsule(0.20f, 0.26f, 0.26f, 0.17f, 0.03f), Shine);

    /// <summary>
    /// The aerials have the same colour as the set and end at its top edge, so they read as one
    /// piece inside a single outline.
    /// </summary>
    private static Glyph Ads() => new Glyph()
        .Fill(Box(0.5f, 0.56f, 0.40f, 0.30f, 0.08f), HexColor.Parse("#5B4BD6"))
        .Fill(Capsule(0.36f, 0.12f, 0.46f, 0.26f, 0.03f), HexColor.Parse("#5B4BD6"))
        .Fill(Capsule(0.64f, 0.12f, 0.54f, 0.26f, 0.03f), HexColor.Parse("#5B4BD6"))
        .Detail(Box(0.5f, 0.56f, 0.31f, 0.22f, 0.05f), HexColor.Parse("#8C7CFF"))
        .Detail(Polygon(0.42f, 0.42f, 0.66f, 0.56f, 0.42f, 0.70f), Color.White)
        .Detail(Capsule(0.22f, 0.38f, 0.30f, 0.38f, 0.025f), Shine);

    /// <summary>
    /// The order matters: guard, grip and pommel cover the blade's foot, and the white strip is
    /// added last to light one side of the blade.
    /// </summary>
    private static Glyph Sword() => new Glyph()
        .Fill(Polygon(0.84f, 0.16f, 0.78f, 0.33f, 0.40f, 0.71f, 0.29f, 0.60f, 0.67f, 0.22f), HexColor.Parse("#C9D6E2"))
        .Fill(Capsule(0.23f, 0.52f, 0.48f, 0.77f, 0.05f), HexColor.Parse("#E3A326"))
        .Fill(Capsule(0.33f, 0.67f, 0.18f, 0.82f, 0.05f), HexColor.Parse("#7A4B2A"))
        .Fill(Circle(0.16f, 0.84f, 0.065f), HexColor.Parse("#E3A326"))
        .Detail(Polygon(0.81f, 0.19f, 0.77f, 0.29f, 0.40f, 0.66f, 0.36f, 0.62f), Color.White);

    /// <summary>
    /// The triangle is wide enough at y 0.47 to meet the outer sides of both lobes, which keeps the
    /// heart's flanks smooth.
    /// </summary>
    private static Glyph Heart() => new Glyph()
        .Fill(Union(Union(Circle(0.34f, 0.39f, 0.19f), Circle(0.66f, 0.39f, 0.19f)),
            Polygon(0.165f, 0.47f, 0.835f, 0.47f, 0.5f, 0.86f)), HexColor.Parse("#EE3B52"))
        .Detail(Circle(0.63f, 0.46f, 0.15f), HexColor.Parse("#F95C70"))
        .Detail(Capsule(0.25f, 0.36f, 0.31f, 0.28f, 0.045f), Shine);

    // The speed button's texts name it "Rewind", but it stands for playing faster: two arrows pointing on.
    private static Glyph Rewind() => new Glyph()
        .Fill(Box(0.5f, 0.5f, 0.42f, 0.42f, 0.14f), HexColor.Parse("#2F9BE8"))
        .Detail(Polygon(0.22f, 0.30f, 0.50f, 0.50f, 0.22f, 0.70f), Color.White)
        .Detail(Polygon(0.50f, 0.30f, 0.78f, 0.50f, 0.50f, 0.70f), Color.White)
        .Detail(Capsule(0.20f, 0.20f, 0.34f, 0.15f, 0.03f), Shine);
}
