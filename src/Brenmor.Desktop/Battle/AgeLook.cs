/*
 * Holds one fixed palette per age, parsed from hex when the type is initialised, and hands it out
 * by the age's number. The static helpers derive shades from a given colour: two blend it towards
 * black or white, one strips its alpha for glows. Palettes are returned as values, so a caller
 * cannot change the shared table.
 */
using Brenmor.Desktop.Art;
using Microsoft.Xna.Framework;

namespace Brenmor.Desktop.Battle;

/// <summary>The non-side colours of an age: skin, gear metal, wood, cloth and a trim (a glow in the future).</summary>
public readonly record struct AgeLook(Color Skin, Color Metal, Color MetalDark, Color Wood, Color Cloth, Color Accent)
{
    /// <summary>
    /// Indexed by AgeStyle's numeric value, so the rows must keep the enum's order: row 0 is Stone,
    /// row 5 is Future.
    /// </summary>
    private static readonly AgeLook[] Looks =
    [
        new(HexColor.Parse("#E3A97C"), HexColor.Parse("#E4D9BC"), HexColor.Parse("#A39479"), HexColor.Parse("#8B5A2B"), HexColor.Parse("#A0703F"), HexColor.Parse("#4A2F1A")),
        new(HexColor.Parse("#E0A878"), HexColor.Parse("#DDA145"), HexColor.Parse("#9A6422"), HexColor.Parse("#8B5A2B"), HexColor.Parse("#EFE4C8"), HexColor.Parse("#F5D886")),
        new(HexColor.Parse("#E5B08A"), HexColor.Parse("#C3CCD4"), HexColor.Parse("#6E7A86"), HexColor.Parse("#7A5230"), HexColor.Parse("#6E5E4C"), HexColor.Parse("#EDE6D2")),
        new(HexColor.Parse("#E8B48E"), HexColor.Parse("#D7B04E"), HexColor.Parse("#34302E"), HexColor.Parse("#7B4A26"), HexColor.Parse("#F1EEE6"), HexColor.Parse("#F4D46A")),
        new(HexColor.Parse("#E2AE86"), HexColor.Parse("#7E8C4A"), HexColor.Parse("#4B5057"), HexColor.Parse("#6A4B2E"), HexColor.Parse("#A89A6C"), HexColor.Parse("#C9C2A0")),
        new(HexColor.Parse("#E8B890"), HexColor.Parse("#E9EEF3"), HexColor.Parse("#3C4652"), HexColor.Parse("#2C333D"), HexColor.Parse("#59626E"), HexColor.Parse("#7FF6FF")),
    ];

    /// <summary>
    /// An age beyond the table takes the nearest end: 7 clamps to 5 and looks like Future.
    /// </summary>
    public static AgeLook Of(AgeStyle style) => Looks[Math.Clamp((int)style, 0, Looks.Length - 1)];

    /// <summary>
    /// Black is opaque, so alpha rises while the channels fall: at 0.25 a red of 200 becomes 150
    /// and an alpha of 100 becomes 138.
    /// </summary>
    public static Color Darken(Color c, float amount) => Color.Lerp(c, Color.Black, amount);

    /// <summary>The colour with no coverage: over premultiplied blending it adds light instead of covering.</summary>
    public static Color Additive(Color c) => new(c.R, c.G, c.B, (byte)0);

    public static Color Lighten(Color c, float amount) => Color.Lerp(c, Color.White, amount);
}
