using Brenmor.Desktop.Art;
using Microsoft.Xna.Framework;

namespace Brenmor.Desktop.Battle;

/// <summary>
/// The sky's fade from its top colour to the horizon, one thin column per palette, so the sky is painted in a single
/// pass: linear sampling between the column's texels gives the same straight fade as a fading layer over a filled
/// sky, each pixel drawn once.
/// </summary>
public static class SkyFades
{
    /// <summary>Texels down the column; the fade runs straight between the first and the last one's centres.</summary>
    public const int Height = 128;

    public static string Name(in SceneryPalette p) => $"sky-fade-{p.SkyTop.PackedValue:X8}-{p.SkyHorizon.PackedValue:X8}";

    /// <summary>One column for every colour pair the scenery uses.</summary>
    public static void AddTo(AtlasBuilder b)
    {
        var added = new HashSet<string>(StringComparer.Ordinal);
        foreach (var style in Enum.GetValues<AgeStyle>())
        foreach (var mode in Enum.GetValues<SceneryMode>())
        {
            var p = SceneryPalette.For(style, mode);
            if (!added.Add(Name(p))) continue;
            var (top, horizon) = (p.SkyTop, p.SkyHorizon);
            b.Add(Name(p), 1, Height, (_, y) => Color.Lerp(top, horizon, y / (Height - 1f)));
        }
    }
}
