/*
 * Supplies the interface glyphs as name and picture pairs but adds nothing to an atlas itself.
 * Icons.All passes them on, so they are painted with the same size and outline as the other icons.
 * Most glyphs are one chain of shapes listed from back to front; the gear is assembled in a loop
 * first. Fill shapes set the silhouette that gets the outline, while Detail shapes only colour
 * over it.
 */
using Microsoft.Xna.Framework;
using static Brenmor.Desktop.Art.Sdfs;

namespace Brenmor.Desktop.Art;

/// <summary>The interface's own glyphs, in the icons' style: tab pictures, the padlock, the gear, the hand, the tick.</summary>
public static class InterfaceIcons
{
    private static Color Shine => Icons.Shine;

    /// <summary>
    /// The ArtNames constants are the lookup keys, and new glyphs are built on each enumeration.
    /// </summary>
    public static IEnumerable<(string Name, Glyph Glyph)> All()
    {
        yield return (ArtNames.TabHome, Home());
        yield return (ArtNames.TabUpgrade, Upgrade());
        yield return (ArtNames.TabSupport, Support());
        yield return (ArtNames.TabShop, Shop());
        yield return (ArtNames.TabDungeon, Dungeon());
        yield return (ArtNames.Lock, Padlock());
        yield return (ArtNames.Gear, Gear());
        yield return (ArtNames.Hand, Hand());
        yield return (ArtNames.Check, Check());
    }

    /// <summary>
    /// The roof is painted after the walls, whose top at y 0.42 lies above the roof's lower edge at
    /// 0.50, so the eaves cover them.
    /// </summary>
    private static Glyph Home() => new Glyph()
        .Fill(Box(0.5f, 0.64f, 0.28f, 0.22f, 0.03f), HexColor.Parse("#F3E3C3"))
        .Fill(Polygon(0.10f, 0.50f, 0.50f, 0.14f, 0.90f, 0.50f), HexColor.Parse("#E8553A"))
        .Detail(Box(0.5f, 0.74f, 0.08f, 0.12f, 0.03f), HexColor.Parse("#8A5A33"))
        .Detail(Box(0.33f, 0.62f, 0.06f, 0.06f, 0.01f), HexColor.Parse("#7CC7F5"))
        .Detail(Capsule(0.30f, 0.38f, 0.46f, 0.24f, 0.03f), Shine);

    // Shapes are convex pieces: the arrow is its head and its shaft.
    private static Glyph Upgrade() => new Glyph()
        .Fill(Polygon(0.5f, 0.10f, 0.88f, 0.50f, 0.12f, 0.50f), HexColor.Parse("#3FB35F"))
        .Fill(Box(0.5f, 0.68f, 0.15f, 0.21f, 0.03f), HexColor.Parse("#3FB35F"))
        .Detail(Polygon(0.5f, 0.10f, 0.88f, 0.50f, 0.5f, 0.50f), HexColor.Parse("#2E944A"))
        .Detail(Box(0.575f, 0.68f, 0.075f, 0.21f), HexColor.Parse("#2E944A"))
        .Detail(Capsule(0.26f, 0.44f, 0.42f, 0.27f, 0.03f), Shine);

    /// <summary>
    /// Two cards tilted by -14 and 10 degrees, the second overlapping the first. The emblem's 55
    /// degrees is the front card's 10 plus 45, so it sits as a diamond on that card; if the card's
    /// tilt changes, the emblem's must follow.
    /// </summary>
    private static Glyph Support() => new Glyph()
        .Fill(Box(0.40f, 0.52f, 0.19f, 0.27f, 0.04f, -14f), HexColor.Parse("#3D8EF0"))
        .Fill(Box(0.60f, 0.50f, 0.19f, 0.27f, 0.04f, 10f), HexColor.Parse("#B05BF0"))
        .Detail(Box(0.60f, 0.50f, 0.09f, 0.09f, 0.02f, 55f), HexColor.Parse("#FFE27A"))
        .Detail(Capsule(0.48f, 0.30f, 0.52f, 0.26f, 0.025f), Shine);

    /// <summary>
    /// The handle is a full ring, but the bag is painted over its lower part from y 0.37 down, so
    /// only an arch remains visible.
    /// </summary>
    private static Glyph Shop() => new Glyph()
        .Fill(Subtract(Circle(0.5f, 0.36f, 0.17f), Circle(0.5f, 0.36f, 0.10f)), HexColor.Parse("#A86A2C"))
        .Fill(Box(0.5f, 0.62f, 0.31f, 0.25f, 0.06f), HexColor.Parse("#FF9F1C"))
        .Detail(Box(0.5f, 0.44f, 0.31f, 0.05f, 0.02f), HexColor.Parse("#E07F0E"))
        .Detail(Circle(0.5f, 0.66f, 0.11f), HexColor.Parse("#FFD23A"))
        .Detail(Box(0.5f, 0.66f, 0.025f, 0.06f, 0.01f), HexColor.Parse("#E9A91E"))
        .Detail(Capsule(0.26f, 0.56f, 0.26f, 0.76f, 0.025f), Shine);

    /// <summary>
    /// Head and jaw overlap in the same colour and read as one skull. The eyes, nose and tooth gaps
    /// are details, so they get no outline of their own.
    /// </summary>
    private static Glyph Dungeon() => new Glyph()
        .Fill(Circle(0.5f, 0.42f, 0.30f), HexColor.Parse("#E9E4D4"))
        .Fill(Box(0.5f, 0.72f, 0.17f, 0.12f, 0.05f), HexColor.Parse("#E9E4D4"))
        .Detail(Circle(0.38f, 0.45f, 0.085f), HexColor.Parse("#2B2B36"))
        .Detail(Circle(0.62f, 0.45f, 0.085f), HexColor.Parse("#2B2B36"))
        .Detail(Polygon(0.5f, 0.54f, 0.55f, 0.63f, 0.45f, 0.63f), HexColor.Parse("#2B2B36"))
        .Detail(Box(0.42f, 0.78f, 0.02f, 0.05f), HexColor.Parse("#9A9586"))
        .Detail(Box(0.58f, 0.78f, 0.02f, 0.05f), HexColor.Parse("#9A9586"))
        .Detail(Capsule(0.30f, 0.30f, 0.40f, 0.20f, 0.035f), Shine);

    /// <summary>
    /// The shackle is a closed loop whose lower end is hidden by the body painted over it. The
    /// cut-out is centred 0.02 lower than the outer box, which keeps the metal 0.10 thick at the
    /// top as well as at the sides.
    /// </summary>
    private static Glyph Padlock() => new Glyph()
        .Fill(Subtract(Box(0.5f, 0.38f, 0.22f, 0.24f, 0.21f), Box(0.5f, 0.40f, 0.12f, 0.16f, 0.11f)), HexColor.Parse("#B8C0CC"))
        .Fill(Box(0.5f, 0.66f, 0.30f, 0.22f, 0.06f), HexColor.Parse("#F5B82E"))
        .Detail(Circle(0.5f, 0.62f, 0.06f), HexColor.Parse("#6B4A12"))
        .Detail(Box(0.5f, 0.71f, 0.025f, 0.07f, 0.01f), HexColor.Parse("#6B4A12"))
        .Detail(Capsule(0.26f, 0.54f, 0.40f, 0.54f, 0.025f), Shine);

    /// <summary>
    /// Builds the silhouette step by step: a disc, eight teeth joined to it, then the hole.
    /// </summary>
    private static Glyph Gear()
    {
        Sdf wheel = Circle(0.5f, 0.5f, 0.28f);
        for (var i = 0; i < 8; i++)
        {
            // The tooth's position needs radians, while Box takes its turn in degrees, so the same
            // eighth of a circle is written in both units. For i = 1 the centre is about (0.72,
            // 0.72) and the turn is 135 degrees.
            var a = i * MathF.PI / 4f;
            // The added 90 degrees points the tooth's longer side outward: it spans radius 0.225
            // to 0.395, so it is rooted in the disc of radius 0.28.
            wheel = Union(wheel, Box(0.5f + 0.31f * MathF.Cos(a), 0.5f + 0.31f * MathF.Sin(a), 0.075f, 0.085f, 0.02f, i * 45f + 90f));
        }
        // The hole is cut after the teeth are joined, so the outline also runs round its inside.
        // The darker ring, radius 0.15 to 0.20, is only colour and leaves the silhouette alone.
        return new Glyph()
            .Fill(Subtract(wheel, Circle(0.5f, 0.5f, 0.11f)), HexColor.Parse("#C9D6E2"))
            .Detail(Subtract(Circle(0.5f, 0.5f, 0.20f), Circle(0.5f, 0.5f, 0.15f)), HexColor.Parse("#93A4B5"))
            .Detail(Capsule(0.30f, 0.40f, 0.40f, 0.28f, 0.03f), Shine);
    }

    // Points up with the tip near the top left, where the interface pins it to its target.
    private static Glyph Hand() => new Glyph()
        .Fill(Capsule(0.32f, 0.12f, 0.32f, 0.56f, 0.085f), HexColor.Parse("#FFD9B0"))
        .Fill(Box(0.50f, 0.68f, 0.22f, 0.19f, 0.10f), HexColor.Parse("#FFD9B0"))
        .Fill(Circle(0.50f, 0.50f, 0.075f), HexColor.Parse("#FFD9B0"))
        .Fill(Circle(0.63f, 0.52f, 0.075f), HexColor.Parse("#FFD9B0"))
        .Fill(Box(0.52f, 0.92f, 0.21f, 0.06f, 0.02f), HexColor.Parse("#21A5EE"))
        .Detail(Capsule(0.44f, 0.60f, 0.60f, 0.60f, 0.015f), HexColor.Parse("#E9B184"))
        .Detail(Capsule(0.29f, 0.16f, 0.29f, 0.36f, 0.025f), Shine);

    /// <summary>
    /// The two strokes share the end point (0.44, 0.66), so their round ends merge into a clean
    /// corner. The tick is a detail, so the outline follows only the green disc.
    /// </summary>
    private static Glyph Check() => new Glyph()
        .Fill(Circle(0.5f, 0.5f, 0.40f), HexColor.Parse("#3FB35F"))
        .Detail(Union(Capsule(0.30f, 0.52f, 0.44f, 0.66f, 0.06f), Capsule(0.44f, 0.66f, 0.72f, 0.36f, 0.06f)), Color.White)
        .Detail(Capsule(0.28f, 0.34f, 0.38f, 0.24f, 0.03f), Shine);
}
