/*
 * Builds six emblems as glyphs layered from distance shapes: each method chains the main fills
 * first, then details, and ends with a highlight in the shared shine colour. All pairs each glyph
 * with the name it is looked up by. Coordinates are fractions of the icon with y growing
 * downwards, as the sword shows: its point is at 0.08 and its pommel at 0.90. The star and the
 * gear get their outlines from helpers that join simple pieces.
 */
using Microsoft.Xna.Framework;
using static Brenmor.Desktop.Art.Sdfs;

namespace Brenmor.Desktop.Art;

/// <summary>
/// The campaign ages' emblems for the age rows, in the style of <see cref="Icons"/>: a rock and club, a bronze
/// helmet, an iron sword, a powder bomb, a gear and a star. The names are the content's age icons.
/// </summary>
public static class AgeIcons
{
    private static Color Shine => Icons.Shine;

    /// <summary>
    /// An iterator, so glyphs are built while the caller enumerates, and built again on each new
    /// enumeration.
    /// </summary>
    public static IEnumerable<(string Name, Glyph Glyph)> All()
    {
        yield return ("age-stone", Stone());
        yield return ("age-bronze", Bronze());
        yield return ("age-iron", Iron());
        yield return ("age-powder", Powder());
        yield return ("age-steam", Steam());
        yield return ("age-star", Star());
    }

    private static Glyph Stone() => new Glyph()
        .Fill(Polygon(0.14f, 0.80f, 0.22f, 0.52f, 0.46f, 0.40f, 0.70f, 0.50f, 0.84f, 0.80f), HexColor.Parse("#9C958A"))
        .Fill(Capsule(0.34f, 0.30f, 0.66f, 0.64f, 0.06f), HexColor.Parse("#8A5A33"))
        .Fill(Circle(0.32f, 0.27f, 0.13f), HexColor.Parse("#A8703F"))
        .Detail(Polygon(0.22f, 0.80f, 0.30f, 0.60f, 0.50f, 0.54f, 0.56f, 0.80f), HexColor.Parse("#7D776D"))
        .Detail(Capsule(0.27f, 0.22f, 0.33f, 0.19f, 0.03f), Shine);

    /// <summary>
    /// The subtracted box cuts the lower part off the circle, which gives the helmet its flat rim.
    /// </summary>
    private static Glyph Bronze() => new Glyph()
        .Fill(Subtract(Circle(0.5f, 0.52f, 0.32f), Box(0.5f, 0.90f, 0.40f, 0.14f)), HexColor.Parse("#CD7F32"))
        .Fill(Box(0.5f, 0.16f, 0.05f, 0.10f, 0.02f), HexColor.Parse("#E8443A"))
        .Detail(Box(0.5f, 0.62f, 0.05f, 0.13f, 0.02f), HexColor.Parse("#8E5420"))
        .Detail(Box(0.5f, 0.48f, 0.26f, 0.04f, 0.02f), HexColor.Parse("#8E5420"))
        .Detail(Capsule(0.30f, 0.38f, 0.38f, 0.28f, 0.03f), Shine);

    private static Glyph Iron() => new Glyph()
        .Fill(Polygon(0.50f, 0.08f, 0.58f, 0.18f, 0.58f, 0.62f, 0.42f, 0.62f, 0.42f, 0.18f), HexColor.Parse("#C9D1DC"))
        .Fill(Box(0.5f, 0.66f, 0.20f, 0.045f, 0.02f), HexColor.Parse("#6B7383"))
        .Fill(Box(0.5f, 0.78f, 0.05f, 0.09f, 0.02f), HexColor.Parse("#8A5A33"))
        .Fill(Circle(0.5f, 0.90f, 0.06f), HexColor.Parse("#6B7383"))
        .Detail(Box(0.525f, 0.38f, 0.02f, 0.22f), HexColor.Parse("#9AA3B2"))
        .Detail(Capsule(0.46f, 0.22f, 0.46f, 0.48f, 0.018f), Shine);

    /// <summary>
    /// The spark and its brighter core share the centre (0.84, 0.11) just beyond the fuse's end at
    /// (0.80, 0.14); move the three together.
    /// </summary>
    private static Glyph Powder() => new Glyph()
        .Fill(Circle(0.46f, 0.58f, 0.28f), HexColor.Parse("#3B3F4A"))
        .Fill(Box(0.64f, 0.30f, 0.07f, 0.06f, 0.02f, 40f), HexColor.Parse("#6B7383"))
        .Fill(Capsule(0.70f, 0.24f, 0.80f, 0.14f, 0.025f), HexColor.Parse("#C9A66B"))
        .Fill(Circle(0.84f, 0.11f, 0.07f), HexColor.Parse("#FFB02E"))
        .Detail(Circle(0.84f, 0.11f, 0.035f), HexColor.Parse("#FFE27A"))
        .Detail(Capsule(0.32f, 0.50f, 0.40f, 0.40f, 0.04f), Shine);

    private static Glyph Steam() => new Glyph()
        .Fill(Gear(0.5f, 0.5f, 0.30f, 0.38f), HexColor.Parse("#B87333"))
        .Detail(Circle(0.5f, 0.5f, 0.11f), HexColor.Parse("#6E4420"))
        .Detail(Capsule(0.32f, 0.36f, 0.40f, 0.27f, 0.03f), Shine);

    private static Glyph Star() => new Glyph()
        .Fill(FivePointStar(0.5f, 0.52f, 0.42f, 0.18f), HexColor.Parse("#59D6F5"))
        .Detail(Circle(0.5f, 0.52f, 0.11f), HexColor.Parse("#B8F1FF"))
        .Detail(Capsule(0.42f, 0.30f, 0.47f, 0.22f, 0.025f), Shine);

    // Shapes are convex pieces: the star is its inner pentagon and five tips.
    private static Sdf FivePointStar(float cx, float cy, float outer, float inner)
    {
        // Angles run clockwise from the top in steps of 72 degrees; half is 0 for a tip and 0.5
        // for the inner corner after it. With the star's numbers, tip 0 lies at (0.5, 0.10) and
        // inner corner 0 at about (0.606, 0.374).
        float X(float r, int k, float half) => cx + r * MathF.Sin((k + half) * MathF.Tau / 5f);
        float Y(float r, int k, float half) => cy - r * MathF.Cos((k + half) * MathF.Tau / 5f);
        var core = new float[10];
        for (var k = 0; k < 5; k++)
        {
            // Corners are stored as x, y pairs, the order Polygon takes.
            core[2 * k] = X(inner, k, 0.5f);
            core[2 * k + 1] = Y(inner, k, 0.5f);
        }
        var shape = Polygon(core);
        // Each tip is a triangle standing on one pentagon edge, from inner corner k - 1 to k, so
        // no gap opens between them. For k = 0 the index -1 needs no wrapping, as -36 degrees is
        // the same direction as corner 4's 324.
        for (var k = 0; k < 5; k++)
            shape = Union(shape, Polygon(X(outer, k, 0f), Y(outer, k, 0f), X(inner, k, 0.5f), Y(inner, k, 0.5f), X(inner, k - 1, 0.5f), Y(inner, k - 1, 0.5f)));
        return shape;
    }

    // A toothed wheel: a disc with eight teeth.
    private static Sdf Gear(float cx, float cy, float body, float teeth)
    {
        var shape = Circle(cx, cy, body);
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4f;
            // Teeth are centred midway between the two radii, at 0.34 for 0.30 and 0.38. Their
            // size is fixed and does not follow the radii.
            var r = (body + teeth) / 2f;
            // The position uses radians and the box's turn degrees. Both step by an eighth of a
            // circle, so a different tooth count means changing the loop, the angle and the turn
            // together.
            shape = Union(shape, Box(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r, 0.06f, 0.06f, 0.015f, i * 45f));
        }
        return shape;
    }
}
