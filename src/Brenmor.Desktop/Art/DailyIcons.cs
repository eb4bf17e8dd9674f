/*
 * Draws the plane from simple shapes and adds it to the atlas builder; AddTo only registers the
 * painter, and the pixels are made in AtlasBuilder.Build.
 */
using Microsoft.Xna.Framework;
using static Brenmor.Desktop.Art.Sdfs;

namespace Brenmor.Desktop.Art;

/// <summary>Art of the daily pieces in the style of <see cref="Icons"/>: the air-drop plane, nose to the right.</summary>
public static class DailyIcons
{
    /// <summary>
    /// Thinner than the 0.055 that BattleScreenIcons and DungeonIcons use.
    /// </summary>
    private const float Outline = 0.045f;
    private static readonly Color Shine = new(255, 255, 255, 200);

    public static void AddTo(AtlasBuilder b)
    {
        foreach (var (name, glyph) in All())
            b.Add(name, Icons.Size, Icons.Size, glyph.Paint(Icons.Size, Outline, Palette.Outline));
    }

    public static IEnumerable<(string Name, Glyph Glyph)> All()
    {
        yield return ("AirPlane", Plane());
    }

    /// <summary>
    /// The parts chain along y 0.5: the body's rounded end reaches x 0.86, the nose circle spans
    /// 0.79 to 0.89, and the upright bar stands at 0.88. Shifting one along x means shifting its
    /// neighbours too.
    /// </summary>
    private static Glyph Plane() => new Glyph()
        .Fill(Polygon(0.2f, 0.5f, 0.1f, 0.26f, 0.2f, 0.26f, 0.32f, 0.46f), HexColor.Parse("#E8443A"))
        .Fill(Capsule(0.18f, 0.5f, 0.76f, 0.5f, 0.1f), HexColor.Parse("#F3EAD3"))
        .Fill(Polygon(0.42f, 0.52f, 0.6f, 0.52f, 0.5f, 0.8f, 0.36f, 0.8f), HexColor.Parse("#E8443A"))
        .Fill(Circle(0.84f, 0.5f, 0.05f), HexColor.Parse("#5A6270"))
        .Fill(Capsule(0.88f, 0.3f, 0.88f, 0.7f, 0.025f), HexColor.Parse("#8C95A3"))
        .Detail(Polygon(0.42f, 0.48f, 0.6f, 0.48f, 0.54f, 0.24f, 0.44f, 0.24f), HexColor.Parse("#C7352D"))
        .Detail(Circle(0.66f, 0.46f, 0.045f), HexColor.Parse("#59D8FD"))
        .Detail(Box(0.3f, 0.5f, 0.05f, 0.02f), HexColor.Parse("#E8443A"))
        .Detail(Capsule(0.26f, 0.44f, 0.6f, 0.44f, 0.018f), Shine);
}
