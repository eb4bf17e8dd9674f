/*
 * Builds five round badges and registers them in a texture atlas. All pairs each sprite name with
 * a glyph from Badge, which sets a white mark on a coloured disc, and AddTo paints them at the
 * size shared with Icons.
 */
using Microsoft.Xna.Framework;
using static Brenmor.Desktop.Art.Sdfs;

namespace Brenmor.Desktop.Art;

/// <summary>The inline stat sprites the equipment popup's main-stat line names, in the style of <see cref="Icons"/>.</summary>
public static class StatIcons
{
    private const float Outline = 0.055f;
    private static Color Shine => Icons.Shine;

    public static void AddTo(AtlasBuilder b)
    {
        foreach (var (name, glyph) in All())
            b.Add(name, Icons.Size, Icons.Size, glyph.Paint(Icons.Size, Outline, Palette.Outline));
    }

    public static IEnumerable<(string Name, Glyph Glyph)> All()
    {
        yield return ("UnitDamage", Badge("#E8443A", Polygon(0.72f, 0.24f, 0.68f, 0.36f, 0.42f, 0.62f, 0.36f, 0.56f, 0.62f, 0.3f)));
        // The circles' outer edges, 0.41 - 0.1 = 0.31 and 0.69, match the triangle's upper
        // corners, so the heart's sides run on without a step.
        yield return ("UnitHealth", Badge("#4CC26B", Union(Union(Circle(0.41f, 0.44f, 0.1f), Circle(0.59f, 0.44f, 0.1f)),
            Polygon(0.31f, 0.48f, 0.69f, 0.48f, 0.5f, 0.7f))));
        yield return ("AdsBoost", Badge("#5B4BD6", Polygon(0.42f, 0.34f, 0.66f, 0.5f, 0.42f, 0.66f)));
        yield return ("CriticalChance", Badge("#F5A623", Subtract(Circle(0.5f, 0.5f, 0.2f), Circle(0.5f, 0.5f, 0.12f))));
        // Each bar passes through the centre, so four bars make eight rays; the diagonal ones are
        // shorter, 0.16 against 0.24.
        yield return ("CriticalDamage", Badge("#B05BF0", Union(Union(Box(0.5f, 0.5f, 0.05f, 0.24f, 0.02f), Box(0.5f, 0.5f, 0.24f, 0.05f, 0.02f)),
            Union(Box(0.5f, 0.5f, 0.04f, 0.16f, 0.02f, 45f), Box(0.5f, 0.5f, 0.04f, 0.16f, 0.02f, -45f)))));
    }

    // A coloured disc with a white mark.
    private static Glyph Badge(string colour, Sdf mark) => new Glyph()
        .Fill(Circle(0.5f, 0.5f, 0.4f), HexColor.Parse(colour))
        .Detail(mark, Color.White)
        .Detail(Capsule(0.28f, 0.34f, 0.36f, 0.25f, 0.03f), Shine);
}
