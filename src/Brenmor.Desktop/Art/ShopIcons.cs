using static Brenmor.Desktop.Art.Sdfs;

namespace Brenmor.Desktop.Art;

/// <summary>Icons of the shop's offers, painted with <see cref="Icons"/>: the permanent speed boost's double chevron on a dial.</summary>
public static class ShopIcons
{
    public static IEnumerable<(string Name, Glyph Glyph)> All()
    {
        yield return ("BoostSpeedIcon", BoostSpeed());
    }

    private static Glyph BoostSpeed() => new Glyph()
        .Fill(Circle(0.5f, 0.5f, 0.36f), HexColor.Parse("#2F8FE0"))
        .Detail(Circle(0.5f, 0.5f, 0.28f), HexColor.Parse("#59B8FF"))
        .Fill(Union(Chevron(0.3f), Chevron(0.5f)), HexColor.Parse("#FFC83D"))
        .Detail(Capsule(0.3f, 0.28f, 0.4f, 0.2f, 0.025f), Icons.Shine);

    // A ">" of two thick strokes with its left tips at x.
    private static Sdf Chevron(float x) => Union(Capsule(x, 0.33f, x + 0.16f, 0.5f, 0.055f), Capsule(x + 0.16f, 0.5f, x, 0.67f, 0.055f));
}
