using Microsoft.Xna.Framework;
using static Brenmor.Desktop.Art.Sdfs;

namespace Brenmor.Desktop.Art;

/// <summary>
/// The weapons that are not blades, in <see cref="HeroIcons"/>' colours: an axe, a club and a war hammer, each on a
/// haft running from the lower left up to the right as the sword does, so the weapon row reads alike.
/// </summary>
public static class WeaponIcons
{
    private static Color Shine => Icons.Shine;

    /// <summary>The picture of a weapon item by its icon name; none for a blade, which keeps the sword.</summary>
    public static Glyph? Of(string item, Color main, Color dark, Color accent) => item switch
    {
        "eq-runed-axe" => Axe(main, dark, accent),
        "eq-oak-cudgel" => Club(main, dark, accent),
        "eq-thunder-maul" => Hammer(main, dark, accent),
        _ => null,
    };

    // A blade flaring from the haft's top to a curved edge on the right, the socket in the rarity's colour.
    private static Glyph Axe(Color main, Color dark, Color accent)
    {
        var blade = Polygon(0.46f, 0.2f, 0.46f, 0.42f, 0.86f, 0.56f, 0.86f, 0.04f);
        return new Glyph()
            .Fill(Capsule(0.34f, 0.9f, 0.47f, 0.1f, 0.05f), dark)
            .Fill(Intersect(Circle(0.42f, 0.3f, 0.4f), blade), accent)
            .Fill(Box(0.455f, 0.31f, 0.075f, 0.13f, 0.03f, 9f), main)
            .Detail(Intersect(Subtract(Circle(0.42f, 0.3f, 0.4f), Circle(0.42f, 0.3f, 0.34f)), blade), Color.White)
            .Detail(Circle(0.455f, 0.31f, 0.03f), accent)
            .Detail(Capsule(0.38f, 0.8f, 0.43f, 0.5f, 0.015f), Shine);
    }

    // A thick wooden club swelling towards its end, banded in the rarity's colour.
    private static Glyph Club(Color main, Color dark, Color accent) => new Glyph()
        .Fill(Union(Capsule(0.24f, 0.86f, 0.6f, 0.34f, 0.07f), Circle(0.66f, 0.26f, 0.16f)), dark)
        .Fill(Box(0.41f, 0.61f, 0.05f, 0.09f, 0.02f, 35f), main)
        .Detail(Circle(0.62f, 0.22f, 0.03f), accent)
        .Detail(Circle(0.72f, 0.32f, 0.025f), accent)
        .Detail(Capsule(0.58f, 0.17f, 0.68f, 0.14f, 0.02f), Shine);

    // A block head across the haft's top, its faces in the rarity's colour.
    private static Glyph Hammer(Color main, Color dark, Color accent) => new Glyph()
        .Fill(Capsule(0.24f, 0.88f, 0.58f, 0.3f, 0.05f), dark)
        .Fill(Box(0.6f, 0.27f, 0.25f, 0.12f, 0.04f, 30f), main)
        .Detail(Box(0.6f, 0.27f, 0.16f, 0.07f, 0.02f, 30f), accent)
        .Detail(Capsule(0.46f, 0.13f, 0.64f, 0.23f, 0.02f), Shine);

    private static Sdf Intersect(Sdf a, Sdf b) => p => MathF.Max(a(p), b(p));
}
