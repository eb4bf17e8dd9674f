/*
 * Produces the hero tab's atlas entries from tables: a slot chooses the shape, and an item's
 * position in its slot's list chooses the colours and the number of gems. AddTo paints what All
 * yields at the common icon size, then paints the larger rarity frames itself. Shape is the
 * meeting point, used for real items and for the grey empty-slot pictures alike. The tables are
 * read-only in use, so the positions in Items and ByRarity must stay in step.
 */
using Microsoft.Xna.Framework;
using static Brenmor.Desktop.Art.Sdfs;

namespace Brenmor.Desktop.Art;

/// <summary>
/// The hero tab's art, in the style of <see cref="Icons"/>: one picture per equipment item (its slot's shape in its
/// rarity's colours), the empty-slot and filter pictures, the rarity frames, the can-upgrade mark and the hero's skill.
/// The item names are the ones the content gives.
/// </summary>
public static class HeroIcons
{
    /// <summary>
    /// Larger than the icons' 96 pixels, which is why the frames are painted apart from All.
    /// </summary>
    public const int FrameSize = 128;
    private const float Outline = 0.055f;
    private static Color Shine => Icons.Shine;

    /// <summary>
    /// The member names become part of the atlas keys, such as SlotArmor, so renaming one renames
    /// its picture.
    /// </summary>
    private enum Slot { Armor, Weapon, Ring, Helmet, Neck, Belt }

    /// <summary>
    /// Holds hex texts, which Shape parses each time it draws; a bad value therefore fails while
    /// the atlas is being filled.
    /// </summary>
    private sealed record Colours(string Main, string Dark, string Accent);

    /// <summary>
    /// Stands outside ByRarity because it belongs to the slot pictures, which have no rarity.
    /// </summary>
    private static readonly Colours Grey = new("#8C95A3", "#59606B", "#C9D6E2");

    // Common, Uncommon, Rare, Epic, Legendary.
    private static readonly Colours[] ByRarity =
    [
        new("#A88B6A", "#7A5F43", "#C9D6E2"),
        new("#5BC25B", "#3E8E3E", "#D9F2D0"),
        new("#3D8EF0", "#2A63AD", "#E6F0FA"),
        new("#B05BF0", "#7A3BB0", "#F3D6FF"),
        new("#F5A623", "#C27C10", "#FFF2C4"),
    ];

    /// <summary>
    /// Position is rarity: eq-runed-axe is at index 2 of its list, so it gets the third palette and
    /// two gems. Reordering a list recolours its items, and a list longer than ByRarity would fail
    /// with an index error.
    /// </summary>
    private static readonly (Slot Slot, string[] Names)[] Items =
    [
        (Slot.Armor, ["eq-quilted-coat", "eq-ring-mail", "eq-scale-hauberk", "eq-knight-plate", "eq-aegis-of-dawn"]),
        (Slot.Weapon, ["eq-oak-cudgel", "eq-iron-falchion", "eq-runed-axe", "eq-thunder-maul", "eq-sunforged-blade"]),
        (Slot.Ring, ["eq-copper-band", "eq-silver-loop", "eq-garnet-ring", "eq-moonstone-ring", "eq-ring-of-echoes"]),
        (Slot.Helmet, ["eq-leather-cap", "eq-nasal-helm", "eq-horned-helm", "eq-crested-helm", "eq-crown-of-embers"]),
        (Slot.Neck, ["eq-bone-charm", "eq-jade-pendant", "eq-amber-torc", "eq-sapphire-amulet", "eq-heart-of-the-storm"]),
        (Slot.Belt, ["eq-rope-sash", "eq-studded-belt", "eq-ranger-girdle", "eq-champion-belt", "eq-girdle-of-giants"]),
    ];

    private static readonly (string Name, string Colour)[] Frames =
    [
        ("EquipmentCommon", "#B8C0CC"), ("EquipmentUncommon", "#5BC25B"), ("EquipmentRare", "#3D8EF0"),
        ("EquipmentEpic", "#B05BF0"), ("EquipmentLegendary", "#F5A623"),
    ];

    public static void AddTo(AtlasBuilder b)
    {
        foreach (var (name, glyph) in All())
            b.Add(name, Icons.Size, Icons.Size, glyph.Paint(Icons.Size, Outline, Palette.Outline));
        // Frames get 0.6 of the icon outline: 0.033 * 128 is about 4.2 pixels, against about 5.3
        // on a 96-pixel icon.
        foreach (var (name, colour) in Frames)
            b.Add(name, FrameSize, FrameSize, Frame(HexColor.Parse(colour)).Paint(FrameSize, Outline * 0.6f, Palette.Outline));
    }

    public static IEnumerable<(string Name, Glyph Glyph)> All()
    {
        foreach (var (slot, names) in Items)
        {
            for (var r = 0; r < names.Length; r++) yield return (names[r], Shape(slot, ByRarity[r], r, names[r]));
            // Rarity 0 adds no gems, so the grey picture is the bare shape.
            yield return ("Slot" + slot, Shape(slot, Grey, 0));
        }
        yield return ("UpgradeMark", UpgradeMark());
        yield return ("skill-ground-slam", GroundSlam());
    }

    private static Glyph Shape(Slot slot, Colours c, int rarity, string name = "")
    {
        var (main, dark, accent) = (HexColor.Parse(c.Main), HexColor.Parse(c.Dark), HexColor.Parse(c.Accent));
        // Weapons first ask WeaponIcons for a picture by name and fall back to the general sword
        // when it returns null. The last arm takes every remaining slot, so a new Slot member
        // would be drawn as a belt until it gets its own arm.
        var glyph = slot switch
        {
            Slot.Armor => Armor(main, dark, accent),
            Slot.Weapon => WeaponIcons.Of(name, main, dark, accent) ?? Weapon(main, dark, accent),
            Slot.Ring => Ring(main, dark, accent),
            Slot.Helmet => Helmet(main, dark, accent),
            Slot.Neck => Neck(main, dark, accent),
            _ => Belt(main, dark, accent),
        };
        // Rarer items carry more studs: one small gem per step above common.
        for (var i = 0; i < rarity; i++) glyph.Detail(Circle(0.18f + i * 0.08f, 0.86f, 0.03f), accent);
        // The loop can ignore what Detail returns because Detail changes this same glyph. For
        // rarity 4 it has added gems at x 0.18, 0.26, 0.34 and 0.42, on top of the finished shape.
        return glyph;
    }

    /// <summary>
    /// The circle cut from the top makes the neck opening, and because it is part of the
    /// silhouette, the outline follows it.
    /// </summary>
    private static Glyph Armor(Color main, Color dark, Color accent) => new Glyph()
        .Fill(Subtract(Union(Box(0.5f, 0.56f, 0.24f, 0.28f, 0.07f), Union(Circle(0.28f, 0.34f, 0.13f), Circle(0.72f, 0.34f, 0.13f))),
            Circle(0.5f, 0.2f, 0.1f)), main)
        .Detail(Box(0.5f, 0.6f, 0.03f, 0.22f), dark)
        .Detail(Box(0.5f, 0.72f, 0.2f, 0.03f), dark)
        .Detail(Circle(0.5f, 0.44f, 0.05f), accent)
        .Detail(Capsule(0.24f, 0.3f, 0.34f, 0.26f, 0.03f), Shine);

    /// <summary>
    /// Guard, grip and pommel are painted after the blade so that they cover its lower end. Here
    /// the accent colours the blade and the main colour the fittings.
    /// </summary>
    private static Glyph Weapon(Color main, Color dark, Color accent) => new Glyph()
        .Fill(Polygon(0.84f, 0.16f, 0.78f, 0.33f, 0.40f, 0.71f, 0.29f, 0.60f, 0.67f, 0.22f), accent)
        .Fill(Capsule(0.23f, 0.52f, 0.48f, 0.77f, 0.055f), main)
        .Fill(Capsule(0.33f, 0.67f, 0.18f, 0.82f, 0.05f), dark)
        .Fill(Circle(0.16f, 0.84f, 0.065f), main)
        .Detail(Polygon(0.81f, 0.19f, 0.77f, 0.29f, 0.40f, 0.66f, 0.36f, 0.62f), Color.White);

    /// <summary>
    /// The stone reaches down to y 0.46 while the band starts at 0.33, so painting it second makes
    /// it sit on the band. The dark groove, radius 0.19 to 0.22, stays within the band's 0.17 to
    /// 0.27.
    /// </summary>
    private static Glyph Ring(Color main, Color dark, Color accent) => new Glyph()
        .Fill(Subtract(Circle(0.5f, 0.6f, 0.27f), Circle(0.5f, 0.6f, 0.17f)), main)
        .Fill(Polygon(0.5f, 0.12f, 0.66f, 0.3f, 0.5f, 0.46f, 0.34f, 0.3f), accent)
        .Detail(Polygon(0.5f, 0.18f, 0.6f, 0.3f, 0.5f, 0.3f), Color.White)
        .Detail(Subtract(Circle(0.5f, 0.6f, 0.22f), Circle(0.5f, 0.6f, 0.19f)), dark)
        .Detail(Capsule(0.3f, 0.54f, 0.34f, 0.46f, 0.025f), Shine);

    /// <summary>
    /// The subtracted box starts at y 0.64 and removes the lower part of the circle, leaving a
    /// dome; the brim then covers the straight cut.
    /// </summary>
    private static Glyph Helmet(Color main, Color dark, Color accent) => new Glyph()
        .Fill(Union(Subtract(Circle(0.5f, 0.56f, 0.32f), Box(0.5f, 0.94f, 0.5f, 0.3f)), Box(0.5f, 0.64f, 0.36f, 0.06f, 0.03f)), main)
        .Fill(Box(0.5f, 0.74f, 0.05f, 0.12f, 0.02f), dark)
        .Detail(Box(0.5f, 0.36f, 0.03f, 0.12f), accent)
        .Detail(Box(0.5f, 0.64f, 0.33f, 0.02f), dark)
        .Detail(Capsule(0.3f, 0.46f, 0.38f, 0.34f, 0.03f), Shine);

    /// <summary>
    /// The two cords meet at (0.5, 0.52), and the pendant, whose top is at 0.48, hides the joint.
    /// </summary>
    private static Glyph Neck(Color main, Color dark, Color accent) => new Glyph()
        .Fill(Union(Capsule(0.24f, 0.16f, 0.5f, 0.52f, 0.03f), Capsule(0.76f, 0.16f, 0.5f, 0.52f, 0.03f)), dark)
        .Fill(Circle(0.5f, 0.66f, 0.18f), main)
        .Detail(Circle(0.5f, 0.66f, 0.09f), accent)
        .Detail(Capsule(0.4f, 0.6f, 0.44f, 0.54f, 0.025f), Shine);

    /// <summary>
    /// The buckle is a hollow box, so the strap's colour shows through its middle. The dark line is
    /// painted later and runs across strap and buckle alike.
    /// </summary>
    private static Glyph Belt(Color main, Color dark, Color accent) => new Glyph()
        .Fill(Box(0.5f, 0.5f, 0.42f, 0.13f, 0.04f), main)
        .Fill(Subtract(Box(0.5f, 0.5f, 0.14f, 0.18f, 0.03f), Box(0.5f, 0.5f, 0.07f, 0.1f, 0.01f)), accent)
        .Detail(Box(0.5f, 0.5f, 0.42f, 0.015f), dark)
        .Detail(Capsule(0.14f, 0.42f, 0.3f, 0.42f, 0.02f), Shine);

    /// <summary>
    /// The inner panel is the rarity colour moved 62% towards dark blue, which keeps a hint of its
    /// hue: #F5A623 becomes roughly 105, 80, 39.
    /// </summary>
    private static Glyph Frame(Color colour) => new Glyph()
        .Fill(Box(0.5f, 0.5f, 0.46f, 0.46f, 0.12f), colour)
        .Detail(Box(0.5f, 0.5f, 0.4f, 0.4f, 0.09f), Color.Lerp(colour, new Color(20, 27, 41), 0.62f))
        .Detail(Capsule(0.2f, 0.1f, 0.8f, 0.1f, 0.015f), Shine);

    /// <summary>
    /// The white arrow is made of details, so the outline follows only the green disc.
    /// </summary>
    private static Glyph UpgradeMark() => new Glyph()
        .Fill(Circle(0.5f, 0.5f, 0.4f), HexColor.Parse("#3FB35F"))
        .Detail(Polygon(0.5f, 0.22f, 0.76f, 0.5f, 0.24f, 0.5f), Color.White)
        .Detail(Box(0.5f, 0.62f, 0.09f, 0.14f), Color.White)
        .Detail(Capsule(0.28f, 0.34f, 0.38f, 0.24f, 0.03f), Shine);

    /// <summary>
    /// Head and handle form one shape; the two orange triangles flank the handle's foot, just above
    /// the ground.
    /// </summary>
    private static Glyph GroundSlam() => new Glyph()
        .Fill(Box(0.5f, 0.8f, 0.4f, 0.07f, 0.03f), HexColor.Parse("#8A5A33"))
        .Fill(Union(Box(0.5f, 0.3f, 0.16f, 0.12f, 0.04f), Capsule(0.5f, 0.4f, 0.5f, 0.66f, 0.05f)), HexColor.Parse("#C9D6E2"))
        .Detail(Polygon(0.2f, 0.72f, 0.3f, 0.6f, 0.34f, 0.72f), HexColor.Parse("#F5A623"))
        .Detail(Polygon(0.66f, 0.72f, 0.7f, 0.6f, 0.8f, 0.72f), HexColor.Parse("#F5A623"))
        .Detail(Capsule(0.38f, 0.24f, 0.44f, 0.22f, 0.025f), Shine);
}
