/*
 * Builds three glyphs and passes them, paired with their atlas names, to Icons.AddGlyphs, which
 * paints them at the common icon size and outline. All is a lazy iterator, so a glyph is created
 * only when that loop reaches it. The order of calls within a glyph is its painting order, and
 * later shapes cover earlier ones.
 */
using Microsoft.Xna.Framework;
using static Brenmor.Desktop.Art.Sdfs;

namespace Brenmor.Desktop.Art;

/// <summary>The live event's age icons, in the style of <see cref="Icons"/>: a camp tent, a paper lantern, a sky ship.</summary>
public static class EventIcons
{
    private static Color Shine => Icons.Shine;

    public static void AddTo(AtlasBuilder b) => Icons.AddGlyphs(b, All());

    public static IEnumerable<(string Name, Glyph Glyph)> All()
    {
        yield return ("age-camp", Tent());
        yield return ("age-lantern", Lantern());
        yield return ("age-harbor", SkyShip());
    }

    /// <summary>
    /// The second triangle shares its top and right corner with the first, so it shades just the
    /// tent's right half; the doorway then covers both.
    /// </summary>
    private static Glyph Tent() => new Glyph()
        .Fill(Box(0.5f, 0.82f, 0.4f, 0.05f, 0.02f), HexColor.Parse("#6FAE3E"))
        .Fill(Polygon(0.5f, 0.16f, 0.86f, 0.78f, 0.14f, 0.78f), HexColor.Parse("#E8A23A"))
        .Detail(Polygon(0.5f, 0.16f, 0.86f, 0.78f, 0.5f, 0.78f), HexColor.Parse("#C9822A"))
        .Detail(Polygon(0.5f, 0.42f, 0.6f, 0.78f, 0.4f, 0.78f), HexColor.Parse("#5A3A1E"))
        .Detail(Capsule(0.34f, 0.5f, 0.44f, 0.3f, 0.025f), Shine);

    /// <summary>
    /// The body starts at y 0.22 and the cap ends at 0.20, a gap narrow enough for the outline to
    /// fill.
    /// </summary>
    private static Glyph Lantern() => new Glyph()
        .Fill(Box(0.5f, 0.16f, 0.12f, 0.04f, 0.02f), HexColor.Parse("#5A3A1E"))
        .Fill(Circle(0.5f, 0.52f, 0.3f), HexColor.Parse("#E8443A"))
        .Fill(Box(0.5f, 0.86f, 0.12f, 0.04f, 0.02f), HexColor.Parse("#5A3A1E"))
        .Detail(Box(0.5f, 0.52f, 0.3f, 0.025f), HexColor.Parse("#FFC83D"))
        .Detail(Box(0.5f, 0.4f, 0.27f, 0.02f), HexColor.Parse("#B9302A"))
        .Detail(Box(0.5f, 0.64f, 0.27f, 0.02f), HexColor.Parse("#B9302A"))
        .Detail(Capsule(0.33f, 0.42f, 0.38f, 0.32f, 0.03f), Shine);

    private static Glyph SkyShip() => new Glyph()
        .Fill(Box(0.5f, 0.34f, 0.34f, 0.16f, 0.16f), HexColor.Parse("#7CC7F5"))
        .Fill(Polygon(0.18f, 0.62f, 0.82f, 0.62f, 0.7f, 0.8f, 0.3f, 0.8f), HexColor.Parse("#A86A2C"))
        .Fill(Box(0.5f, 0.55f, 0.015f, 0.06f), HexColor.Parse("#5A3A1E"))
        .Detail(Box(0.5f, 0.34f, 0.34f, 0.03f), HexColor.Parse("#3D8EF0"))
        .Detail(Box(0.5f, 0.69f, 0.28f, 0.02f), HexColor.Parse("#FFC83D"))
        .Detail(Capsule(0.28f, 0.28f, 0.44f, 0.22f, 0.03f), Shine);
}
