/*
 * Holds fixed, fully opaque colours as static readonly fields, because Color is a struct and can't
 * be a const.
 */
using Microsoft.Xna.Framework;

namespace Brenmor.Desktop.Art;

/// <summary>The scenery colours of the first age.</summary>
public static class Palette
{
    public static readonly Color SkyTop = new(38, 92, 178);
    public static readonly Color SkyMiddle = new(92, 164, 226);
    public static readonly Color SkyHorizon = new(214, 238, 246);
    public static readonly Color Sun = new(255, 236, 170);
    public static readonly Color Cloud = new(255, 255, 255);
    public static readonly Color CloudShade = new(196, 218, 236);
    public static readonly Color HillsFar = new(124, 178, 156);
    public static readonly Color HillsNear = new(86, 150, 92);
    /// <summary>
    /// Reaches beyond the scenery: LaunchIcons, StatIcons and WindowIcon pass it to Paint, and
    /// WindowIcon also fills its flagpole and gate with it, so a change here recolours those icons
    /// too.
    /// </summary>
    public static readonly Color Outline = new(34, 40, 46);
    public static readonly Color Grass = new(104, 176, 70);
    public static readonly Color GrassHighlight = new(150, 210, 96);
    public static readonly Color Soil = new(122, 84, 54);
    public static readonly Color SoilDeep = new(92, 62, 42);
    public static readonly Color LabelBackground = new(20, 26, 34);
    public static readonly Color LabelText = new(236, 240, 244);
}
