/*
 * Builds thirteen pictures out of signed-distance shapes and registers them in a texture atlas.
 * All pairs each atlas name with a glyph from one of the private methods, and AddTo walks those
 * pairs and hands a painter for each to the builder. Coordinates lie in a 0..1 square with y
 * pointing down, so the drawings don't depend on the pixel size. The class keeps no mutable state,
 * and the methods can be called in any order.
 */
using Microsoft.Xna.Framework;
using static Brenmor.Desktop.Art.Sdfs;

namespace Brenmor.Desktop.Art;

/// <summary>
/// Glyphs of the settings, rating and new-feature popups, in the icons' style: the three switch pictures, the rating
/// star (white, tinted gold or grey by the popup), and the pictures of the features that open as the game goes on.
/// Drawn larger than the inline icons, since the feature boxes show them big.
/// </summary>
public static class LaunchIcons
{
    /// <summary>
    /// AddTo uses this for the atlas width, the height and the Paint size alike; the three have to
    /// agree, or the painter would be scaled for a different cell than the one it fills.
    /// </summary>
    public const int Size = 160;
    private const float Outline = 0.045f;
    /// <summary>
    /// White at alpha 200 of 255, about 78%. It is separate from Icons.Shine, which StatIcons uses,
    /// so a change here leaves those icons alone.
    /// </summary>
    private static readonly Color Shine = new(255, 255, 255, 200);

    public static void AddTo(AtlasBuilder b)
    {
        foreach (var (name, glyph) in All())
            b.Add(name, Size, Size, glyph.Paint(Size, Outline, Palette.Outline));
    }

    /// <summary>
    /// A lazy iterator: each glyph is built when the loop reaches it, and built again on every new
    /// enumeration. The names become atlas keys through AddTo, so renaming one also means changing
    /// whatever looks it up.
    /// </summary>
    public static IEnumerable<(string Name, Glyph Glyph)> All()
    {
        yield return ("setting-sound", Speaker());
        yield return ("setting-music", Note());
        yield return ("setting-vibration", Phone());
        yield return ("rate-star", Star());
        yield return ("feature-zombie", Zombie());
        yield return ("feature-hero", Hero());
        yield return ("feature-boss", Boss());
        yield return ("feature-weapon", Weapon());
        yield return ("feature-armor", Armor());
        yield return ("feature-helmet", Helmet());
        yield return ("feature-neck", Amulet());
        yield return ("feature-ring", Ring());
        yield return ("feature-belt", Belt());
    }

    /// <summary>
    /// The sound wave is a ring 0.07 thick (0.30 less 0.23) whose left part is cut off by a box
    /// reaching x = 0.60. Only the arc to the right of the cone, which ends at 0.58, remains.
    /// </summary>
    private static Glyph Speaker() => new Glyph()
        .Fill(Box(0.30f, 0.5f, 0.10f, 0.12f, 0.02f), HexColor.Parse("#C9D6E2"))
        .Fill(Polygon(0.34f, 0.40f, 0.58f, 0.18f, 0.58f, 0.82f, 0.34f, 0.60f), HexColor.Parse("#C9D6E2"))
        .Fill(Subtract(Subtract(Circle(0.58f, 0.5f, 0.30f), Circle(0.58f, 0.5f, 0.23f)), Box(0.40f, 0.5f, 0.20f, 0.40f)), HexColor.Parse("#21A5EE"))
        .Detail(Capsule(0.28f, 0.44f, 0.50f, 0.26f, 0.02f), Shine);

    /// <summary>
    /// Each stem ends at the height of its head's centre (0.72 and 0.64). The beam runs from the
    /// left stem's outer edge, 0.42 - 0.035 = 0.385, to the right one's, 0.835, and meets both
    /// tops, so heads, stems and beam have to move together.
    /// </summary>
    private static Glyph Note() => new Glyph()
        .Fill(Circle(0.32f, 0.72f, 0.12f), HexColor.Parse("#FFC83D"))
        .Fill(Circle(0.70f, 0.64f, 0.12f), HexColor.Parse("#FFC83D"))
        .Fill(Box(0.42f, 0.45f, 0.035f, 0.27f), HexColor.Parse("#FFC83D"))
        .Fill(Box(0.80f, 0.37f, 0.035f, 0.27f), HexColor.Parse("#FFC83D"))
        .Fill(Polygon(0.385f, 0.18f, 0.835f, 0.10f, 0.835f, 0.24f, 0.385f, 0.32f), HexColor.Parse("#E9A91E"))
        .Detail(Circle(0.29f, 0.69f, 0.04f), Shine);

    /// <summary>
    /// The side bars mirror each other about x = 0.5. The screen ends at y = 0.70 and the body at
    /// 0.82, which leaves the strip that holds the round button at 0.76.
    /// </summary>
    private static Glyph Phone() => new Glyph()
        .Fill(Box(0.5f, 0.5f, 0.17f, 0.32f, 0.06f), HexColor.Parse("#3D4A63"))
        .Fill(Capsule(0.14f, 0.36f, 0.14f, 0.64f, 0.035f), HexColor.Parse("#B05BF0"))
        .Fill(Capsule(0.86f, 0.36f, 0.86f, 0.64f, 0.035f), HexColor.Parse("#B05BF0"))
        .Detail(Box(0.5f, 0.47f, 0.12f, 0.23f, 0.02f), HexColor.Parse("#7CC7F5"))
        .Detail(Circle(0.5f, 0.76f, 0.03f), HexColor.Parse("#C9D6E2"))
        .Detail(Capsule(0.42f, 0.30f, 0.42f, 0.50f, 0.02f), Shine);

    private static Glyph Star()
    {
        // Ten corners as x, y pairs. Even corners are tips at radius 0.44, odd ones notches at
        // 0.19.
        var points = new float[20];
        for (var i = 0; i < 10; i++)
        {
            // Starts at -90 degrees, which is up because y points down, and steps by 36. Corner 0
            // lands at (0.5, 0.53 - 0.44) = (0.5, 0.09).
            var a = -MathF.PI / 2f + i * MathF.PI / 5f;
            var r = i % 2 == 0 ? 0.44f : 0.19f;
            points[2 * i] = 0.5f + r * MathF.Cos(a);
            points[2 * i + 1] = 0.53f + r * MathF.Sin(a);
        }
        // The star is not convex: its core and five points.
        Sdf shape = Polygon(points[2], points[3], points[6], points[7], points[10], points[11], points[14], points[15], points[18], points[19]);
        // Adds one triangle per tip. Polygon takes the largest distance over its edges, which is
        // right only for convex shapes; all ten corners in a single call would lose the tips.
        for (var i = 0; i < 5; i++)
        {
            var tip = 2 * i * 2;
            // Adding 18 steps back one pair without going negative, since % keeps the sign in C#.
            // For tip 0 this gives 18, the last notch, and for tip 16 it gives 14.
            var before = (tip + 18) % 20;
            var after = (tip + 2) % 20;
            shape = Union(shape, Polygon(points[before], points[before + 1], points[tip], points[tip + 1], points[after], points[after + 1]));
        }
        return new Glyph()
            .Fill(shape, Color.White)
            .Detail(Capsule(0.40f, 0.36f, 0.47f, 0.26f, 0.025f), new Color(255, 255, 255, 120));
    }

    /// <summary>
    /// The eyes differ in size on purpose of shape: 0.075 against 0.06. Both pupils sit 0.01 lower
    /// than their eyes and 0.01 nearer the middle, and the teeth reach y = 0.74, past the mouth's
    /// lower edge at 0.715.
    /// </summary>
    private static Glyph Zombie() => new Glyph()
        .Fill(Box(0.5f, 0.50f, 0.30f, 0.32f, 0.14f), HexColor.Parse("#7BD84A"))
        .Detail(Circle(0.38f, 0.45f, 0.075f), HexColor.Parse("#F5F0DC"))
        .Detail(Circle(0.64f, 0.47f, 0.06f), HexColor.Parse("#F5F0DC"))
        .Detail(Circle(0.39f, 0.46f, 0.03f), HexColor.Parse("#B3261E"))
        .Detail(Circle(0.63f, 0.48f, 0.025f), HexColor.Parse("#B3261E"))
        .Detail(Box(0.5f, 0.68f, 0.14f, 0.035f, 0.01f), HexColor.Parse("#2F5E1E"))
        .Detail(Box(0.44f, 0.70f, 0.02f, 0.04f), HexColor.Parse("#F5F0DC"))
        .Detail(Box(0.56f, 0.70f, 0.02f, 0.04f), HexColor.Parse("#F5F0DC"))
        .Detail(Capsule(0.30f, 0.30f, 0.42f, 0.22f, 0.03f), Shine);

    /// <summary>
    /// The box cuts the blue circle off below y = 0.52, leaving a dome over the face. The darker
    /// band spans 0.48 to 0.54 and so covers that cut, while the eyes start just under it at 0.565.
    /// </summary>
    private static Glyph Hero() => new Glyph()
        .Fill(Circle(0.5f, 0.55f, 0.27f), HexColor.Parse("#FFD9B0"))
        .Fill(Subtract(Circle(0.5f, 0.46f, 0.31f), Box(0.5f, 0.72f, 0.40f, 0.20f)), HexColor.Parse("#21A5EE"))
        .Fill(Polygon(0.44f, 0.16f, 0.56f, 0.16f, 0.5f, 0.04f), HexColor.Parse("#FFC83D"))
        .Detail(Circle(0.41f, 0.60f, 0.035f), HexColor.Parse("#2B2B36"))
        .Detail(Circle(0.59f, 0.60f, 0.035f), HexColor.Parse("#2B2B36"))
        .Detail(Box(0.5f, 0.51f, 0.30f, 0.03f), HexColor.Parse("#167DB8"))
        .Detail(Capsule(0.30f, 0.36f, 0.42f, 0.24f, 0.03f), Shine);

    /// <summary>
    /// Horns and eyes are mirrored by replacing x with 1 - x, which reverses the turning direction
    /// of their corners. Polygon accepts either direction, so the order needn't be swapped.
    /// </summary>
    private static Glyph Boss() => new Glyph()
        .Fill(Polygon(0.22f, 0.40f, 0.08f, 0.08f, 0.36f, 0.30f), HexColor.Parse("#E9E4D4"))
        .Fill(Polygon(0.78f, 0.40f, 0.92f, 0.08f, 0.64f, 0.30f), HexColor.Parse("#E9E4D4"))
        .Fill(Box(0.5f, 0.52f, 0.30f, 0.30f, 0.14f), HexColor.Parse("#8E4BD6"))
        .Detail(Polygon(0.30f, 0.44f, 0.46f, 0.50f, 0.32f, 0.56f), HexColor.Parse("#FFE27A"))
        .Detail(Polygon(0.70f, 0.44f, 0.54f, 0.50f, 0.68f, 0.56f), HexColor.Parse("#FFE27A"))
        .Detail(Box(0.5f, 0.70f, 0.16f, 0.05f, 0.02f), HexColor.Parse("#3A1D63"))
        .Detail(Capsule(0.30f, 0.32f, 0.42f, 0.26f, 0.03f), Shine);

    /// <summary>
    /// The blade lies at 45 degrees, and the guard runs along the other diagonal to cross it
    /// squarely. The grip starts at (0.33, 0.67), inside the guard, so no gap shows.
    /// </summary>
    private static Glyph Weapon() => new Glyph()
        .Fill(Polygon(0.84f, 0.12f, 0.80f, 0.28f, 0.40f, 0.68f, 0.32f, 0.60f, 0.72f, 0.20f), HexColor.Parse("#C9D6E2"))
        .Fill(Capsule(0.22f, 0.54f, 0.46f, 0.78f, 0.045f), HexColor.Parse("#E3A326"))
        .Fill(Capsule(0.33f, 0.67f, 0.18f, 0.82f, 0.045f), HexColor.Parse("#7A4B2A"))
        .Detail(Capsule(0.76f, 0.20f, 0.44f, 0.52f, 0.015f), Shine);

    private static Glyph Armor() => new Glyph()
        .Fill(Polygon(0.20f, 0.24f, 0.38f, 0.16f, 0.62f, 0.16f, 0.80f, 0.24f, 0.74f, 0.82f, 0.26f, 0.82f), HexColor.Parse("#8FA3B8"))
        .Detail(Box(0.5f, 0.50f, 0.03f, 0.28f), HexColor.Parse("#6C7F94"))
        .Detail(Circle(0.5f, 0.36f, 0.07f), HexColor.Parse("#FFC83D"))
        .Detail(Capsule(0.30f, 0.30f, 0.30f, 0.60f, 0.025f), Shine);

    /// <summary>
    /// The cut gives the dome a flat bottom at y = 0.85. The crest reaches down to 0.24, just past
    /// the dome's top at 0.23, which keeps the two joined.
    /// </summary>
    private static Glyph Helmet() => new Glyph()
        .Fill(Subtract(Circle(0.5f, 0.56f, 0.33f), Box(0.5f, 0.95f, 0.40f, 0.10f)), HexColor.Parse("#B8C0CC"))
        .Fill(Box(0.5f, 0.16f, 0.05f, 0.08f, 0.02f), HexColor.Parse("#E8443A"))
        .Detail(Box(0.5f, 0.62f, 0.22f, 0.05f, 0.02f), HexColor.Parse("#2B2B36"))
        .Detail(Box(0.5f, 0.72f, 0.04f, 0.10f, 0.01f), HexColor.Parse("#8C95A3"))
        .Detail(Capsule(0.30f, 0.46f, 0.40f, 0.32f, 0.03f), Shine);

    /// <summary>
    /// The gem's top at y = 0.52 lies above the hoop's lower band, 0.55 to 0.60, so the gem
    /// overlaps it. The lighter triangle is the gem's upper right facet.
    /// </summary>
    private static Glyph Amulet() => new Glyph()
        .Fill(Subtract(Circle(0.5f, 0.34f, 0.26f), Circle(0.5f, 0.34f, 0.21f)), HexColor.Parse("#E3A326"))
        .Fill(Polygon(0.5f, 0.52f, 0.66f, 0.68f, 0.5f, 0.88f, 0.34f, 0.68f), HexColor.Parse("#2FB5A5"))
        .Detail(Polygon(0.5f, 0.56f, 0.60f, 0.68f, 0.5f, 0.68f), HexColor.Parse("#7BE3D4"))
        .Detail(Capsule(0.44f, 0.64f, 0.48f, 0.60f, 0.015f), Shine);

    /// <summary>
    /// The gem's lower tip at y = 0.40 reaches into the band, whose top runs from 0.33 to 0.41.
    /// </summary>
    private static Glyph Ring() => new Glyph()
        .Fill(Subtract(Circle(0.5f, 0.60f, 0.27f), Circle(0.5f, 0.60f, 0.19f)), HexColor.Parse("#FFC83D"))
        .Fill(Polygon(0.5f, 0.12f, 0.64f, 0.26f, 0.5f, 0.40f, 0.36f, 0.26f), HexColor.Parse("#E04EC0"))
        .Detail(Polygon(0.5f, 0.16f, 0.58f, 0.26f, 0.5f, 0.26f), HexColor.Parse("#FF9BE6"))
        .Detail(Capsule(0.30f, 0.56f, 0.36f, 0.44f, 0.02f), Shine);

    /// <summary>
    /// The buckle's inner box repeats the strap's colour, so the buckle reads as an open frame;
    /// recolour both together.
    /// </summary>
    private static Glyph Belt() => new Glyph()
        .Fill(Box(0.5f, 0.5f, 0.42f, 0.12f, 0.04f), HexColor.Parse("#8A5A33"))
        .Fill(Box(0.5f, 0.5f, 0.14f, 0.17f, 0.04f), HexColor.Parse("#FFC83D"))
        .Detail(Box(0.5f, 0.5f, 0.08f, 0.10f, 0.02f), HexColor.Parse("#8A5A33"))
        .Detail(Capsule(0.14f, 0.44f, 0.34f, 0.44f, 0.02f), Shine);
}
