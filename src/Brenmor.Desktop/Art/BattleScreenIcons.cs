/*
 * Draws eleven icons from simple shapes and registers them with the atlas builder under fixed
 * names. AddTo walks All, which makes each Glyph as it is reached, and passes on the painter that
 * Glyph.Paint returns; the pixels are worked out later, in AtlasBuilder.Build, which may run
 * several painters side by side. Each drawing method returns a new Glyph, so no two pictures share
 * one. Shapes are placed in fractions of the picture's side, x to the right and y down.
 */
using Microsoft.Xna.Framework;
using static Brenmor.Desktop.Art.Sdfs;

namespace Brenmor.Desktop.Art;

/// <summary>
/// Icons of the home screen's side buttons and the toolbar's skill slots, in the style of <see cref="Icons"/>: chunky
/// shapes, one outline, one light highlight. The names are the ones the screens and the content use.
/// </summary>
public static class BattleScreenIcons
{
    private const float Outline = 0.055f;
    /// <summary>
    /// White at 200/255, about 78 percent opaque, with its channels not multiplied by alpha.
    /// </summary>
    private static readonly Color Shine = new(255, 255, 255, 200);

    /// <summary>
    /// A name already in the builder, whichever class added it, makes Add throw. Pictures of equal
    /// height are packed in the order they were added, so the order of All also settles where these
    /// land in the atlas.
    /// </summary>
    public static void AddTo(AtlasBuilder b)
    {
        foreach (var (name, glyph) in All())
            b.Add(name, Icons.Size, Icons.Size, glyph.Paint(Icons.Size, Outline, Palette.Outline));
    }

    /// <summary>
    /// Each name becomes the region's key, compared ordinally, so case counts.
    /// </summary>
    public static IEnumerable<(string Name, Glyph Glyph)> All()
    {
        yield return ("EventIcon", Trophy());
        yield return ("CalendarIcon", Calendar());
        yield return ("NoAdsIcon", NoAds());
        yield return ("PackIcon", Gift(HexColor.Parse("#E8443A"), HexColor.Parse("#FFC83D")));
        yield return ("GiftIcon", Gift(HexColor.Parse("#4CC26B"), HexColor.Parse("#FFE7A3")));
        yield return ("VipIcon", Crown());
        yield return ("skill-meteor", Meteor());
        yield return ("skill-freeze", Freeze());
        yield return ("skill-stronger", Stronger());
        yield return ("skill-speed", Bolt());
        yield return ("skill-shield", Shield());
    }

    /// <summary>
    /// Each handle is a ring: a circle of radius 0.11 less one of 0.05 leaves a band 0.06 wide. The
    /// cup spans x 0.26 to 0.74, so the inner side of each ring runs into it.
    /// </summary>
    private static Glyph Trophy() => new Glyph()
        .Fill(Box(0.5f, 0.36f, 0.24f, 0.2f, 0.08f), HexColor.Parse("#F5A623"))
        .Fill(Subtract(Circle(0.25f, 0.34f, 0.11f), Circle(0.25f, 0.34f, 0.05f)), HexColor.Parse("#F5A623"))
        .Fill(Subtract(Circle(0.75f, 0.34f, 0.11f), Circle(0.75f, 0.34f, 0.05f)), HexColor.Parse("#F5A623"))
        .Fill(Box(0.5f, 0.63f, 0.05f, 0.1f), HexColor.Parse("#E0901A"))
        .Fill(Box(0.5f, 0.8f, 0.2f, 0.07f, 0.03f), HexColor.Parse("#8A5A2B"))
        .Detail(Capsule(0.36f, 0.24f, 0.36f, 0.42f, 0.035f), Shine);

    /// <summary>
    /// Box takes a centre and half sizes: day cells 0.13 apart and 0.12 wide leave gaps of 0.01.
    /// The second row has two cells, the last one red.
    /// </summary>
    private static Glyph Calendar() => new Glyph()
        .Fill(Box(0.5f, 0.56f, 0.34f, 0.3f, 0.07f), HexColor.Parse("#F3EAD3"))
        .Fill(Box(0.5f, 0.33f, 0.34f, 0.09f, 0.05f), HexColor.Parse("#E8443A"))
        .Fill(Capsule(0.34f, 0.16f, 0.34f, 0.3f, 0.04f), HexColor.Parse("#5A6270"))
        .Fill(Capsule(0.66f, 0.16f, 0.66f, 0.3f, 0.04f), HexColor.Parse("#5A6270"))
        .Detail(Box(0.37f, 0.55f, 0.06f, 0.05f, 0.01f), HexColor.Parse("#8C95A3"))
        .Detail(Box(0.5f, 0.55f, 0.06f, 0.05f, 0.01f), HexColor.Parse("#8C95A3"))
        .Detail(Box(0.63f, 0.55f, 0.06f, 0.05f, 0.01f), HexColor.Parse("#8C95A3"))
        .Detail(Box(0.37f, 0.7f, 0.06f, 0.05f, 0.01f), HexColor.Parse("#8C95A3"))
        .Detail(Box(0.5f, 0.7f, 0.06f, 0.05f, 0.01f), HexColor.Parse("#E8443A"))
        .Detail(Capsule(0.24f, 0.3f, 0.4f, 0.3f, 0.02f), Shine);

    /// <summary>
    /// The red bar comes after the panel and the white triangle because it has to cross over both.
    /// </summary>
    private static Glyph NoAds() => new Glyph()
        .Fill(Box(0.5f, 0.54f, 0.36f, 0.27f, 0.07f), HexColor.Parse("#5B4BD6"))
        .Detail(Box(0.5f, 0.54f, 0.27f, 0.19f, 0.04f), HexColor.Parse("#8C7CFF"))
        .Detail(Polygon(0.43f, 0.42f, 0.63f, 0.54f, 0.43f, 0.66f), Color.White)
        .Fill(Capsule(0.2f, 0.22f, 0.8f, 0.84f, 0.055f), HexColor.Parse("#E8443A"))
        .Detail(Capsule(0.22f, 0.36f, 0.3f, 0.36f, 0.02f), Shine);

    /// <summary>
    /// The bow's circles reach down to y 0.31 and the lid starts at 0.30, so they just touch;
    /// moving either by more than 0.01 parts them.
    /// </summary>
    private static Glyph Gift(Color box, Color ribbon) => new Glyph()
        .Fill(Box(0.5f, 0.62f, 0.32f, 0.24f, 0.04f), box)
        .Fill(Box(0.5f, 0.38f, 0.36f, 0.08f, 0.04f), box)
        .Fill(Circle(0.4f, 0.22f, 0.09f), ribbon)
        .Fill(Circle(0.6f, 0.22f, 0.09f), ribbon)
        .Detail(Box(0.5f, 0.6f, 0.06f, 0.3f), ribbon)
        .Detail(Capsule(0.24f, 0.36f, 0.36f, 0.36f, 0.02f), Shine);

    /// <summary>
    /// The three points end at y 0.58 to 0.62, inside the band that spans 0.49 to 0.75, so the
    /// union is one unbroken shape.
    /// </summary>
    private static Glyph Crown() => new Glyph()
        .Fill(Union(Union(Box(0.5f, 0.62f, 0.28f, 0.13f, 0.02f), Polygon(0.18f, 0.28f, 0.4f, 0.62f, 0.2f, 0.62f)),
            Union(Polygon(0.5f, 0.2f, 0.66f, 0.58f, 0.34f, 0.58f), Polygon(0.82f, 0.28f, 0.8f, 0.62f, 0.6f, 0.62f))), HexColor.Parse("#FFC83D"))
        .Fill(Box(0.5f, 0.78f, 0.3f, 0.06f, 0.02f), HexColor.Parse("#E0901A"))
        .Detail(Circle(0.5f, 0.6f, 0.06f), HexColor.Parse("#E8443A"))
        .Detail(Capsule(0.26f, 0.44f, 0.3f, 0.66f, 0.025f), Shine);

    private static Glyph Meteor() => new Glyph()
        .Fill(Capsule(0.78f, 0.22f, 0.48f, 0.52f, 0.09f), HexColor.Parse("#F5A623"))
        .Fill(Circle(0.4f, 0.6f, 0.2f), HexColor.Parse("#B9452E"))
        .Detail(Circle(0.36f, 0.64f, 0.07f), HexColor.Parse("#7A2A1C"))
        .Detail(Capsule(0.3f, 0.5f, 0.38f, 0.46f, 0.03f), Shine);

    /// <summary>
    /// Three bars of nearly equal length cross at the centre about 60 degrees apart: the slanted
    /// ones run 0.31 across and 0.18 down from it, a slope of about 30 degrees.
    /// </summary>
    private static Glyph Freeze() => new Glyph()
        .Fill(Union(Union(Capsule(0.5f, 0.14f, 0.5f, 0.86f, 0.06f), Capsule(0.19f, 0.32f, 0.81f, 0.68f, 0.06f)),
            Capsule(0.19f, 0.68f, 0.81f, 0.32f, 0.06f)), HexColor.Parse("#7FD8FF"))
        .Detail(Circle(0.5f, 0.5f, 0.1f), HexColor.Parse("#E6F8FF"))
        .Detail(Capsule(0.47f, 0.2f, 0.47f, 0.34f, 0.02f), Shine);

    /// <summary>
    /// The shaft starts at y 0.46, a little above the head's base at 0.48, so no seam shows between
    /// them.
    /// </summary>
    private static Glyph Stronger() => new Glyph()
        .Fill(Union(Polygon(0.5f, 0.12f, 0.84f, 0.48f, 0.16f, 0.48f), Box(0.5f, 0.66f, 0.12f, 0.2f)), HexColor.Parse("#E8443A"))
        .Detail(Capsule(0.45f, 0.52f, 0.45f, 0.78f, 0.03f), Shine);

    /// <summary>
    /// The two triangles overlap only between y 0.44 and 0.56; the box covers just that band in the
    /// same colour and thickens the waist.
    /// </summary>
    private static Glyph Bolt() => new Glyph()
        .Fill(Union(Polygon(0.56f, 0.1f, 0.26f, 0.56f, 0.5f, 0.56f), Polygon(0.5f, 0.44f, 0.74f, 0.44f, 0.42f, 0.9f)), HexColor.Parse("#FFC83D"))
        .Fill(Box(0.5f, 0.5f, 0.1f, 0.06f), HexColor.Parse("#FFC83D"))
        .Detail(Capsule(0.46f, 0.24f, 0.36f, 0.44f, 0.025f), Shine);

    /// <summary>
    /// The lighter inner shape repeats the outer one, set in by 0.1 at the top and sides and 0.12
    /// at the tip.
    /// </summary>
    private static Glyph Shield() => new Glyph()
        .Fill(Union(Box(0.5f, 0.36f, 0.3f, 0.2f, 0.06f), Polygon(0.2f, 0.42f, 0.8f, 0.42f, 0.5f, 0.88f)), HexColor.Parse("#2F9BE8"))
        .Detail(Union(Box(0.5f, 0.38f, 0.2f, 0.12f, 0.04f), Polygon(0.3f, 0.44f, 0.7f, 0.44f, 0.5f, 0.76f)), HexColor.Parse("#59D8FD"))
        .Detail(Capsule(0.32f, 0.28f, 0.32f, 0.46f, 0.03f), Shine);
}
