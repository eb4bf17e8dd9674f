/*
 * Draws the summon screen's atlas entries in two ways. Symbols are Glyphs built by small shape
 * methods, many taking a colour so that stat icons and cards can share one shape; the card frames
 * and back are computed pixel by pixel in CardFace. AddTo drives both: it paints what All yields,
 * then adds the five frames and the back. Coordinates are fractions of the square with y growing
 * downward, and nothing here changes after start-up.
 */
using Microsoft.Xna.Framework;
using static Brenmor.Desktop.Art.Sdfs;

namespace Brenmor.Desktop.Art;

/// <summary>
/// The summon screen's art in the icons' style: the blue point, the card frames and back, the boost-stat icons and
/// one picture per card of the catalogue (its stat's symbol in the card's own colour).
/// </summary>
public static class GachaIcons
{
    /// <summary>
    /// In glyph units, so at 96 pixels the line is 0.055 * 96, about 5.3 pixels wide. It equals the
    /// outline in Icons and must be kept equal by hand for the two sets to match.
    /// </summary>
    private const float Outline = 0.055f;
    private const int FrameSize = 96;
    /// <summary>
    /// Handed to the atlas builder as the corner of the frames and the back; it is slightly larger
    /// than the radius of 30 used for their outer edge, so the whole curve falls inside it.
    /// </summary>
    private const int FrameCorner = 32;
    /// <summary>
    /// Alpha 200 lets some of the colour below show through the highlight. It is given
    /// unmultiplied, because Glyph premultiplies when it paints.
    /// </summary>
    private static readonly Color Shine = new(255, 255, 255, 200);

    // Each card's picture: the symbol of its main stat and its colour.
    private static readonly (string Name, Func<Color, Glyph> Symbol, string Colour)[] CardPictures =
    [
        ("card-whetstone", Blade, "#C9D3DE"), ("card-padded-vest", HeartShape, "#E86A6A"), ("card-mortar-bucket", Tower, "#B89A74"),
        ("card-farmhand", Drumstick, "#E8A05A"), ("card-coin-pouch", Coins, "#FFC83D"), ("card-keen-eye", Target, "#5BC2E8"),
        ("card-sturdy-boots", Boot, "#9C6B3F"), ("card-quick-hands", Bolt, "#FFE066"), ("card-war-drum", Drum, "#D9534F"),
        ("card-stone-skin", HeartShape, "#9AA6B2"), ("card-watchtower", Tower, "#7E8FA3"), ("card-field-kitchen", Drumstick, "#F08A4B"),
        ("card-treasure-map", Coins, "#E9C46A"), ("card-ration-sack", Drumstick, "#C8A46E"), ("card-heavy-blow", Burst, "#FF7043"),
        ("card-battle-banner", Banner, "#B05BF0"), ("card-iron-bulwark", ShieldShape, "#8FA3B8"), ("card-merchant-guild", Coins, "#F5A623"),
        ("card-vampire-fang", Fang, "#C2185B"), ("card-lucky-clover", Clover, "#4CC26B"), ("card-dragon-heart", HeartShape, "#FF5A1F"),
        ("card-golden-granary", Drumstick, "#FFB300"), ("card-crown-of-ages", Coins, "#FFD54F"), ("card-storm-caller", Bolt, "#7FD4FF"),
    ];

    /// <summary>
    /// Symbols use Icons.Size while frames use FrameSize; both are 96 now, but they can be changed
    /// separately.
    /// </summary>
    public static void AddTo(AtlasBuilder b)
    {
        foreach (var (name, glyph) in All())
            b.Add(name, Icons.Size, Icons.Size, glyph.Paint(Icons.Size, Outline, Palette.Outline));
        AddFrame(b, "CardCommon", "#B8C0CC");
        AddFrame(b, "CardUncommon", "#5BC25B");
        AddFrame(b, "CardRare", "#3D8EF0");
        AddFrame(b, "CardEpic", "#B05BF0");
        AddFrame(b, "CardLegendary", "#F5A623");
        // Tinted by the reveal with the rarity's colour.
        b.Add("CardBack", FrameSize, FrameSize, CardFace(Color.White, new Color(235, 235, 235), mark: true), corner: FrameCorner);
    }

    /// <summary>
    /// Runs lazily, building new glyphs on each enumeration. The names are the atlas keys, so a
    /// rename here must be matched wherever the picture is looked up.
    /// </summary>
    public static IEnumerable<(string Name, Glyph Glyph)> All()
    {
        yield return ("Blue", BlueCrystal());
        yield return ("ArrowUp", ArrowUp());
        yield return ("UnitDamage", Blade(C("#C9D3DE")));
        yield return ("UnitHealth", HeartShape(C("#E84A5F")));
        yield return ("CastleHealth", Tower(C("#9AA6B2")));
        yield return ("FoodProduction", Drumstick(C("#E8A05A")));
        yield return ("GoldGained", Coins(C("#FFC83D")));
        yield return ("CriticalChance", Target(C("#E8443A")));
        yield return ("CriticalDamage", Burst(C("#FF7043")));
        yield return ("BlockDamage", ShieldShape(C("#3D8EF0")));
        yield return ("DoubleCoin", Coins(C("#F5A623")));
        yield return ("AdsBoost", Play(C("#4CC26B")));
        // The table holds methods, not finished glyphs, so the symbol is built here in the card's
        // colour. A new card needs only a row in the table.
        foreach (var (name, symbol, colour) in CardPictures) yield return (name, symbol(C(colour)));
    }

    /// <summary>
    /// A malformed text throws FormatException; for colours used in All, that happens during
    /// enumeration rather than when All is called.
    /// </summary>
    private static Color C(string hex) => HexColor.Parse(hex);

    /// <summary>
    /// Scales the colour channels and keeps alpha. The casts truncate and select the 0 to 255
    /// integer constructor instead of the one taking fractions: #9AA6B2, which is 154, 166, 178,
    /// becomes 110, 119, 128, and a second pass gives 79, 85, 92.
    /// </summary>
    private static Color Darker(Color c) => new((int)(c.R * 0.72f), (int)(c.G * 0.72f), (int)(c.B * 0.72f), c.A);

    private static void AddFrame(AtlasBuilder b, string name, string rim) =>
        b.Add(name, FrameSize, FrameSize, CardFace(C(rim), C("#1E2A3E"), mark: false), corner: FrameCorner);

    // A rounded card: dark outline, a rim of the rarity's colour, a dark face (or, for the back, a light face with a star).
    private static Func<int, int, Color> CardFace(Color rim, Color face, bool mark)
    {
        // Made once per card and captured by the painter; only its alpha is used, to shape the
        // card's outer edge.
        var outer = Shapes.RoundedRectangle(FrameSize, FrameSize, 30);
        return (x, y) =>
        {
            // Samples the pixel's centre: x = 0 gives 0.5 / 96, about 0.005, and x = 95 gives
            // about 0.995, so the picture stays symmetrical.
            var px = (x + 0.5f) / FrameSize;
            var py = (y + 0.5f) / FrameSize;
            // The rim reaches 0.44 from the centre and the face 0.34, which leaves a coloured band
            // of 0.10, or 9.6 pixels, between the outline and the face.
            var rimShape = Box(0.5f, 0.5f, 0.44f, 0.44f, 0.26f);
            var faceShape = Box(0.5f, 0.5f, 0.34f, 0.34f, 0.18f);
            var p = new Vector2(px, py);
            // Multiplying by the coverage scales alpha along with the colour, so the outer edge
            // fades smoothly. The tests below overwrite this value outright, so their order is the
            // stacking order and their edges are hard.
            var colour = Palette.Outline * (outer(x, y).A / 255f);
            if (rimShape(p) < 0f) colour = rim;
            // A light streak on the top of the rim, between y 0.09 and 0.15, above the face that
            // starts at 0.16. The py test skips building the shape for the rows below. On the
            // white back the blend stays white, so no streak appears there.
            if (py < 0.2f && Box(0.5f, 0.12f, 0.3f, 0.03f, 0.03f)(p) < 0f) colour = Color.Lerp(rim, Color.White, 0.45f);
            if (faceShape(p) < 0f) colour = face;
            // The back's mark is a disc of radius 0.12, about 11.5 pixels, in the face colour
            // darkened by a quarter: 235 becomes about 176.
            if (mark && Circle(0.5f, 0.5f, 0.12f)(p) < 0f) colour = Color.Lerp(face, Color.Black, 0.25f);
            return colour;
        };
    }

    /// <summary>
    /// Four tones from three polygons and a highlight: the first fill stays visible only as the
    /// lower left facet, since the details cover the top and the lower right.
    /// </summary>
    private static Glyph BlueCrystal() => new Glyph()
        .Fill(Polygon(0.5f, 0.1f, 0.82f, 0.42f, 0.5f, 0.9f, 0.18f, 0.42f), C("#2F7FD8"))
        .Detail(Polygon(0.5f, 0.1f, 0.82f, 0.42f, 0.5f, 0.5f, 0.18f, 0.42f), C("#5FB4FF"))
        .Detail(Polygon(0.5f, 0.5f, 0.82f, 0.42f, 0.5f, 0.9f), C("#1F5FB0"))
        .Detail(Capsule(0.33f, 0.38f, 0.43f, 0.24f, 0.03f), Shine);

    /// <summary>
    /// The shaft begins at y 0.47, inside the head that ends at 0.5, and has the same green, so no
    /// seam shows.
    /// </summary>
    private static Glyph ArrowUp() => new Glyph()
        .Fill(Polygon(0.5f, 0.1f, 0.88f, 0.5f, 0.12f, 0.5f), C("#4CC26B"))
        .Fill(Box(0.5f, 0.68f, 0.15f, 0.21f, 0.03f), C("#4CC26B"))
        .Detail(Capsule(0.3f, 0.44f, 0.45f, 0.28f, 0.03f), Shine);

    private static Glyph Blade(Color c) => new Glyph()
        .Fill(Polygon(0.74f, 0.12f, 0.86f, 0.14f, 0.84f, 0.26f, 0.36f, 0.72f, 0.28f, 0.64f), c)
        .Fill(Capsule(0.22f, 0.56f, 0.44f, 0.78f, 0.05f), C("#8A5A33"))
        .Fill(Capsule(0.14f, 0.86f, 0.28f, 0.72f, 0.06f), C("#6B4226"))
        .Detail(Capsule(0.46f, 0.5f, 0.76f, 0.2f, 0.02f), Shine);

    /// <summary>
    /// The lobes and the point are joined into one shape, so a single colour layer covers them
    /// without seams.
    /// </summary>
    private static Glyph HeartShape(Color c) => new Glyph()
        .Fill(Union(Union(Circle(0.34f, 0.38f, 0.2f), Circle(0.66f, 0.38f, 0.2f)), Polygon(0.15f, 0.46f, 0.85f, 0.46f, 0.5f, 0.86f)), c)
        .Detail(Capsule(0.26f, 0.34f, 0.34f, 0.26f, 0.04f), Shine);

    /// <summary>
    /// The battlements reach down to y 0.34 and the wall starts at 0.32; that overlap joins them.
    /// The door is darkened twice so it stands out on any wall colour passed in.
    /// </summary>
    private static Glyph Tower(Color c) => new Glyph()
        .Fill(Box(0.5f, 0.6f, 0.24f, 0.28f, 0.02f), c)
        .Fill(Box(0.3f, 0.26f, 0.07f, 0.08f), c).Fill(Box(0.5f, 0.26f, 0.07f, 0.08f), c).Fill(Box(0.7f, 0.26f, 0.07f, 0.08f), c)
        .Detail(Box(0.5f, 0.74f, 0.08f, 0.14f, 0.06f), Darker(Darker(c)))
        .Detail(Capsule(0.33f, 0.4f, 0.33f, 0.7f, 0.025f), Shine);

    private static Glyph Drumstick(Color c) => new Glyph()
        .Fill(Circle(0.42f, 0.42f, 0.26f), c)
        .Fill(Capsule(0.58f, 0.58f, 0.8f, 0.8f, 0.06f), C("#F3E3C3"))
        .Fill(Circle(0.84f, 0.78f, 0.06f), C("#F3E3C3")).Fill(Circle(0.78f, 0.86f, 0.06f), C("#F3E3C3"))
        .Detail(Capsule(0.3f, 0.34f, 0.4f, 0.26f, 0.04f), Shine);

    /// <summary>
    /// Painted from the back: the darker lower coin, the one above it, then the upright coin that
    /// overlaps the stack.
    /// </summary>
    private static Glyph Coins(Color c) => new Glyph()
        .Fill(Box(0.4f, 0.68f, 0.26f, 0.08f, 0.08f), Darker(c))
        .Fill(Box(0.4f, 0.54f, 0.26f, 0.08f, 0.08f), c)
        .Fill(Circle(0.64f, 0.38f, 0.22f), c)
        .Detail(Circle(0.64f, 0.38f, 0.13f), Darker(c))
        .Detail(Capsule(0.54f, 0.3f, 0.6f, 0.24f, 0.03f), Shine);

    /// <summary>
    /// The rings are discs with a smaller disc cut out, so the white base shows between them, from
    /// radius 0.19 to 0.28 and from 0.05 to 0.10.
    /// </summary>
    private static Glyph Target(Color c) => new Glyph()
        .Fill(Circle(0.5f, 0.5f, 0.38f), Color.White)
        .Detail(Subtract(Circle(0.5f, 0.5f, 0.38f), Circle(0.5f, 0.5f, 0.28f)), c)
        .Detail(Subtract(Circle(0.5f, 0.5f, 0.19f), Circle(0.5f, 0.5f, 0.1f)), c)
        .Detail(Circle(0.5f, 0.5f, 0.05f), c);

    /// <summary>
    /// Coordinates are x, y pairs that alternate between outer tips and inner notches; moving one
    /// point out of sequence would make the edges cross.
    /// </summary>
    private static Glyph Burst(Color c) => new Glyph()
        .Fill(Polygon(0.5f, 0.08f, 0.6f, 0.36f, 0.9f, 0.3f, 0.68f, 0.54f, 0.86f, 0.84f, 0.52f, 0.7f, 0.2f, 0.88f, 0.32f, 0.56f, 0.1f, 0.36f, 0.4f, 0.36f), c)
        .Detail(Circle(0.5f, 0.52f, 0.12f), C("#FFE066"));

    /// <summary>
    /// The darker right half is inset from the rim, which leaves a strip of the main colour along
    /// the edge.
    /// </summary>
    private static Glyph ShieldShape(Color c) => new Glyph()
        .Fill(Polygon(0.18f, 0.2f, 0.5f, 0.1f, 0.82f, 0.2f, 0.78f, 0.56f, 0.5f, 0.9f, 0.22f, 0.56f), c)
        .Detail(Polygon(0.5f, 0.16f, 0.74f, 0.24f, 0.71f, 0.54f, 0.5f, 0.8f), Darker(c))
        .Detail(Capsule(0.3f, 0.28f, 0.3f, 0.5f, 0.03f), Shine);

    private static Glyph Play(Color c) => new Glyph()
        .Fill(Box(0.5f, 0.5f, 0.36f, 0.28f, 0.08f), c)
        .Detail(Polygon(0.42f, 0.36f, 0.64f, 0.5f, 0.42f, 0.64f), Color.White);

    // A boot, not a letter: a folded cuff, laces down the shaft, a rounded toe and a heel under the sole.
    private static Glyph Boot(Color c) => new Glyph()
        .Fill(Union(Box(0.42f, 0.44f, 0.15f, 0.26f, 0.05f), Union(Box(0.5f, 0.7f, 0.23f, 0.1f, 0.08f), Circle(0.66f, 0.68f, 0.12f))), c)
        .Fill(Box(0.42f, 0.19f, 0.18f, 0.07f, 0.03f), Darker(c))
        .Fill(Box(0.52f, 0.82f, 0.29f, 0.04f, 0.02f), Darker(Darker(c)))
        .Detail(Box(0.48f, 0.36f, 0.05f, 0.015f), Darker(c))
        .Detail(Box(0.48f, 0.46f, 0.05f, 0.015f), Darker(c))
        .Detail(Capsule(0.33f, 0.3f, 0.33f, 0.56f, 0.025f), Shine);

    private static Glyph Bolt(Color c) => new Glyph()
        .Fill(Polygon(0.58f, 0.08f, 0.26f, 0.54f, 0.48f, 0.54f, 0.4f, 0.92f, 0.76f, 0.42f, 0.54f, 0.42f), c)
        .Detail(Capsule(0.5f, 0.18f, 0.36f, 0.42f, 0.02f), Shine);

    /// <summary>
    /// The zigzag runs left to right through five points, then returns through the same points
    /// moved down by 0.04, which gives the lacing its thickness. Change both halves together.
    /// </summary>
    private static Glyph Drum(Color c) => new Glyph()
        .Fill(Box(0.5f, 0.58f, 0.3f, 0.2f, 0.04f), c)
        .Fill(Box(0.5f, 0.38f, 0.3f, 0.06f, 0.06f), C("#F3E3C3"))
        .Fill(Capsule(0.3f, 0.1f, 0.46f, 0.34f, 0.03f), C("#8A5A33"))
        .Detail(Polygon(0.22f, 0.46f, 0.36f, 0.74f, 0.5f, 0.46f, 0.64f, 0.74f, 0.78f, 0.46f, 0.78f, 0.5f, 0.64f, 0.78f, 0.5f, 0.5f, 0.36f, 0.78f, 0.22f, 0.5f),
            C("#FFE066"));

    /// <summary>
    /// The point at x 0.72 between the two at 0.84 cuts the notch into the flag's free end.
    /// </summary>
    private static Glyph Banner(Color c) => new Glyph()
        .Fill(Capsule(0.26f, 0.1f, 0.26f, 0.9f, 0.035f), C("#8A5A33"))
        .Fill(Polygon(0.3f, 0.14f, 0.84f, 0.14f, 0.72f, 0.34f, 0.84f, 0.56f, 0.3f, 0.56f), c)
        .Detail(Circle(0.54f, 0.35f, 0.08f), C("#FFE066"));

    /// <summary>
    /// The teeth stay white whatever colour is passed; it tints only the tips and the strip along
    /// the top. Details are not clipped to the silhouette, so the strip also covers a little of the
    /// outline.
    /// </summary>
    private static Glyph Fang(Color c) => new Glyph()
        .Fill(Polygon(0.2f, 0.2f, 0.8f, 0.2f, 0.62f, 0.36f, 0.56f, 0.84f, 0.5f, 0.4f, 0.44f, 0.84f, 0.38f, 0.36f), Color.White)
        .Detail(Circle(0.56f, 0.8f, 0.05f), c).Detail(Circle(0.44f, 0.8f, 0.05f), c)
        .Detail(Box(0.5f, 0.22f, 0.3f, 0.04f), c);

    private static Glyph Clover(Color c) => new Glyph()
        .Fill(Circle(0.5f, 0.28f, 0.16f), c).Fill(Circle(0.28f, 0.5f, 0.16f), c).Fill(Circle(0.72f, 0.5f, 0.16f), c).Fill(Circle(0.5f, 0.72f, 0.16f), c)
        .Fill(Capsule(0.6f, 0.76f, 0.78f, 0.92f, 0.03f), Darker(c))
        .Detail(Circle(0.5f, 0.5f, 0.08f), Darker(c));
}
