/*
 * Draws five pictures from simple shapes and registers them with the atlas builder. AddTo takes
 * each name and Glyph from All and hands the builder the painter made by Glyph.Paint, which
 * AtlasBuilder.Build calls later, perhaps beside other pictures' painters. Each Glyph is made anew
 * for its name, so the painters have none in common.
 */
using Microsoft.Xna.Framework;
using static Brenmor.Desktop.Art.Sdfs;

namespace Brenmor.Desktop.Art;

/// <summary>
/// The dungeon screen's pictures in the icons' style: the two modes' heads, the item chest of the boss reward and the
/// lit and greyed browse arrows. The names are the ones the screens and the constants use.
/// </summary>
public static class DungeonIcons
{
    private const float Outline = 0.055f;
    /// <summary>
    /// Read from Icons at each use, so a change of the highlight there reaches these pictures as
    /// well.
    /// </summary>
    private static Color Shine => Icons.Shine;

    public static void AddTo(AtlasBuilder b)
    {
        foreach (var (name, glyph) in All())
            b.Add(name, Icons.Size, Icons.Size, glyph.Paint(Icons.Size, Outline, Palette.Outline));
    }

    /// <summary>
    /// The names must not clash with those of the other icon sets put in the same builder, or
    /// AtlasBuilder.Add throws.
    /// </summary>
    public static IEnumerable<(string Name, Glyph Glyph)> All()
    {
        yield return ("ZombieRushIcon", Zombie());
        yield return ("BossDungeonIcon", Boss());
        yield return ("EquipmentChest", Chest());
        yield return ("ArrowOn", Arrow(HexColor.Parse("#F5A623"), Color.White));
        yield return ("ArrowOff", Arrow(HexColor.Parse("#5A6270"), HexColor.Parse("#9AA2AE")));
    }

    /// <summary>
    /// The eyes differ in size on purpose of the drawing: radius 0.085 on the left, 0.06 on the
    /// right. Each pupil is listed after its eye and stays inside it, as on the left, where an
    /// offset of about 0.014 plus radius 0.035 is well under 0.085.
    /// </summary>
    private static Glyph Zombie() => new Glyph()
        .Fill(Box(0.5f, 0.50f, 0.30f, 0.33f, 0.16f), HexColor.Parse("#7BC043"))
        .Fill(Polygon(0.30f, 0.22f, 0.40f, 0.10f, 0.46f, 0.22f), HexColor.Parse("#4E7A2A"))
        .Fill(Polygon(0.50f, 0.20f, 0.60f, 0.08f, 0.64f, 0.20f), HexColor.Parse("#4E7A2A"))
        .Detail(Circle(0.38f, 0.44f, 0.085f), HexColor.Parse("#F3F0C8"))
        .Detail(Circle(0.63f, 0.46f, 0.06f), HexColor.Parse("#F3F0C8"))
        .Detail(Circle(0.39f, 0.45f, 0.035f), HexColor.Parse("#C0302A"))
        .Detail(Circle(0.63f, 0.47f, 0.025f), HexColor.Parse("#C0302A"))
        .Detail(Box(0.52f, 0.66f, 0.15f, 0.05f, 0.02f, -6f), HexColor.Parse("#2D3A1C"))
        .Detail(Box(0.46f, 0.66f, 0.015f, 0.06f), HexColor.Parse("#E8E3C0"))
        .Detail(Box(0.56f, 0.655f, 0.015f, 0.06f), HexColor.Parse("#E8E3C0"))
        .Detail(Capsule(0.66f, 0.26f, 0.74f, 0.36f, 0.015f), HexColor.Parse("#4E7A2A"))
        .Detail(Capsule(0.28f, 0.30f, 0.30f, 0.56f, 0.03f), Shine);

    /// <summary>
    /// Horns, eyes and upper teeth are mirrored about x 0.5, each x on one side being 1 minus its
    /// twin, such as 0.08 and 0.92. Change both of a pair to keep the face even.
    /// </summary>
    private static Glyph Boss() => new Glyph()
        .Fill(Polygon(0.22f, 0.40f, 0.08f, 0.10f, 0.34f, 0.30f), HexColor.Parse("#E9E4D4"))
        .Fill(Polygon(0.78f, 0.40f, 0.92f, 0.10f, 0.66f, 0.30f), HexColor.Parse("#E9E4D4"))
        .Fill(Box(0.5f, 0.52f, 0.28f, 0.30f, 0.14f), HexColor.Parse("#C8463A"))
        .Detail(Polygon(0.30f, 0.42f, 0.46f, 0.47f, 0.31f, 0.52f), HexColor.Parse("#FFD23A"))
        .Detail(Polygon(0.70f, 0.42f, 0.54f, 0.47f, 0.69f, 0.52f), HexColor.Parse("#FFD23A"))
        .Detail(Box(0.5f, 0.69f, 0.16f, 0.07f, 0.03f), HexColor.Parse("#4A1712"))
        .Detail(Polygon(0.37f, 0.63f, 0.43f, 0.63f, 0.40f, 0.71f), HexColor.Parse("#F3EAD3"))
        .Detail(Polygon(0.57f, 0.63f, 0.63f, 0.63f, 0.60f, 0.71f), HexColor.Parse("#F3EAD3"))
        .Detail(Polygon(0.47f, 0.76f, 0.53f, 0.76f, 0.50f, 0.68f), HexColor.Parse("#F3EAD3"))
        .Detail(Capsule(0.30f, 0.30f, 0.42f, 0.25f, 0.03f), Shine);

    /// <summary>
    /// The body starts at y 0.42 and the lid ends at 0.47; the gold strip from 0.435 to 0.505 lies
    /// over that join, so it should move with them.
    /// </summary>
    private static Glyph Chest() => new Glyph()
        .Fill(Box(0.5f, 0.62f, 0.36f, 0.20f, 0.04f), HexColor.Parse("#A86A2C"))
        .Fill(Box(0.5f, 0.36f, 0.36f, 0.11f, 0.08f), HexColor.Parse("#C2803A"))
        .Detail(Box(0.5f, 0.47f, 0.36f, 0.035f), HexColor.Parse("#FFC83D"))
        .Detail(Box(0.22f, 0.58f, 0.03f, 0.22f), HexColor.Parse("#FFC83D"))
        .Detail(Box(0.78f, 0.58f, 0.03f, 0.22f), HexColor.Parse("#FFC83D"))
        .Detail(Box(0.5f, 0.53f, 0.07f, 0.08f, 0.02f), HexColor.Parse("#FFE27A"))
        .Detail(Circle(0.5f, 0.52f, 0.022f), HexColor.Parse("#6B4A12"))
        .Detail(Capsule(0.24f, 0.32f, 0.44f, 0.32f, 0.025f), Shine);

    /// <summary>
    /// Points right, its tip at x 0.72. The lit and greyed arrows differ only in the two colours,
    /// so their shapes match exactly.
    /// </summary>
    private static Glyph Arrow(Color fill, Color mark) => new Glyph()
        .Fill(Circle(0.5f, 0.5f, 0.42f), fill)
        .Detail(Polygon(0.40f, 0.28f, 0.72f, 0.5f, 0.40f, 0.72f), mark)
        .Detail(Capsule(0.28f, 0.30f, 0.40f, 0.20f, 0.03f), Shine);
}
