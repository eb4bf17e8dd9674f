using Brenmor.Desktop.Art;
using Brenmor.Engine;
using Microsoft.Xna.Framework;

namespace Brenmor.Desktop.Rendering;

/// <summary>The battlefield backdrop: sky, sun, clouds, two hill bands and the ground strip.</summary>
public sealed class SceneryLayer : ICanvasLayer
{
    public const int HorizonY = 1500;
    public const int GrassDepth = 56;
    private const int OutlineWidth = 6;

    public void Draw(DrawContext c)
    {
        const int w = ReferenceCanvas.Width;
        c.Draw(ArtNames.Sky, new Rectangle(0, 0, w, HorizonY), Color.White);

        // The sun: a soft halo under a bright disc.
        var sun = new Vector2(790, 420);
        c.DrawDisc(sun, 190, Palette.Sun * 0.10f);
        c.DrawDisc(sun, 142, Palette.Sun * 0.16f);
        c.DrawDisc(sun, 96, Palette.Sun);

        DrawCloud(c, new Vector2(230, 360), 1f);
        DrawCloud(c, new Vector2(660, 700), 0.75f);
        DrawCloud(c, new Vector2(150, 960), 0.6f);

        var far = c.Atlas[ArtNames.HillsFar];
        c.DrawTiledX(far, HorizonY - 330, 340, 1024, 180, w, Palette.HillsFar);
        var near = c.Atlas[ArtNames.HillsNear];
        c.DrawTiledX(near, HorizonY - 220, 240, 760, 0, w, Palette.HillsNear);

        // Ground: a dark outline, the grass lip with its highlight, then soil down to the bottom.
        c.Fill(new Rectangle(0, HorizonY - OutlineWidth, w, OutlineWidth), Palette.Outline);
        c.Fill(new Rectangle(0, HorizonY, w, GrassDepth), Palette.Grass);
        c.Fill(new Rectangle(0, HorizonY, w, 12), Palette.GrassHighlight);
        var soilTop = HorizonY + GrassDepth;
        c.Fill(new Rectangle(0, soilTop, w, OutlineWidth), Palette.Outline);
        c.Fill(new Rectangle(0, soilTop + OutlineWidth, w, ReferenceCanvas.Height - soilTop), Palette.Soil);
        DrawSoilStones(c, soilTop + OutlineWidth);
    }

    private static void DrawCloud(DrawContext c, Vector2 at, float scale)
    {
        // Opaque puffs so overlaps do not show; the same shape a little lower in blue-grey is its shaded underside.
        DrawPuffs(c, at + new Vector2(0, 10 * scale), scale, Palette.CloudShade);
        DrawPuffs(c, at, scale, Palette.Cloud);
    }

    private static void DrawPuffs(DrawContext c, Vector2 at, float scale, Color color)
    {
        c.DrawDisc(at + new Vector2(-62, 4) * scale, 52 * scale, color);
        c.DrawDisc(at + new Vector2(0, -22) * scale, 74 * scale, color);
        c.DrawDisc(at + new Vector2(70, 6) * scale, 56 * scale, color);
        var baseHeight = (int)(64 * scale);
        var bar = new Rectangle((int)(at.X - 118 * scale), (int)(at.Y + 58 * scale) - baseHeight,
            (int)(248 * scale), baseHeight);
        c.DrawNineSlice(c.Atlas[ArtNames.RoundedRectangle], bar, color, baseHeight / 2);
    }

    private static void DrawSoilStones(DrawContext c, int top)
    {
        // Fixed positions: the backdrop must look the same in every frame and every screenshot.
        ReadOnlySpan<int> xs = [60, 250, 420, 610, 800, 960, 150, 520, 880, 330, 700];
        for (var i = 0; i < xs.Length; i++)
        {
            var y = top + 90 + (i * 137) % 600;
            var r = 14 + (i * 7) % 16;
            c.DrawDisc(new Vector2(xs[i], y), r, Palette.SoilDeep);
        }
    }
}
