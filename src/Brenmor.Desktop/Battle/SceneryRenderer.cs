/*
 * Paints the battle backdrop through an ISpriteSink in two passes, with the castles drawn in
 * between. DrawBack lays its layers strictly back to front, since a later sprite covers an earlier
 * one, and hangs them all from GroundTop. DrawGroundFront looks the palette up again, so it needs
 * the same view and camera as DrawBack in that frame, or the two stretches of grass will not meet.
 * Nothing but the art is held between frames: scrolling follows the camera, cloud drift follows
 * view.Time, and scattered details are placed by fixed arithmetic on their index, so they do not
 * jitter.
 */
using Brenmor.Desktop.Art;
using Brenmor.Engine;
using Microsoft.Xna.Framework;
using static Brenmor.Desktop.Battle.AgeLook;

namespace Brenmor.Desktop.Battle;

/// <summary>
/// The backdrop per age and battle kind: sky gradient, sun or moon, a landmark, two hill bands that scroll slower
/// than the lane (parallax by camera x), and the ground. <see cref="DrawGroundFront"/> repaints the ground below the
/// foot line after the castles, so a sinking castle goes into the earth.
/// </summary>
public sealed class SceneryRenderer
{
    /// <summary>
    /// A parallax factor is the share of the lane's own scroll that a band takes: 0 would stand
    /// still on the canvas, and 1 moves with the lane, as the tufts and soil stones do.
    /// </summary>
    public const float FarParallax = 0.2f;
    public const float NearParallax = 0.45f;
    /// <summary>The grass reaches this far above the feet at depth 0: the back rows stand on it too.</summary>
    public const float GrassAboveFeet = 150f;
    /// <summary>And this far below, under the front rows.</summary>
    public const float GrassBelowFeet = 130f;
    /// <summary>The hills and what stands on them, against their first drawing: they rise behind the tall castles.</summary>
    public const float HillScale = 1.5f;
    /// <summary>The sky fades from its top colour to the horizon over this share of its height.</summary>
    public const float SkyFadeShare = 0.9f;

    private readonly BattleArt _art;

    public SceneryRenderer(BattleArt art) => _art = art;

    /// <summary>
    /// Canvas y grows downward, so the grass edge is the foot line minus the reach: a foot line at
    /// 900 puts it at 750.
    /// </summary>
    public static float GroundTop(in LaneCamera camera) => camera.GroundLineY - GrassAboveFeet;

    /// <summary>How far a band at <paramref name="parallax"/> has scrolled, in canvas pixels.</summary>
    public static float BandOffset(in LaneCamera camera, float parallax) => -camera.CenterX * camera.PixelsPerUnit * parallax;

    /// <summary>
    /// The order matters: hills hide the feet of the far landmarks, and the ground hides the lower
    /// edges of both hill bands.
    /// </summary>
    public void DrawBack(ISpriteSink sink, in SceneryView view, in LaneCamera camera)
    {
        var p = SceneryPalette.For(view.Style, view.Mode);
        var w = camera.CanvasWidth;
        var top = GroundTop(camera);
        Sky(sink, view, p, w, top);

        // The sun takes no band offset, so it stays put on the canvas while the camera moves.
        var sun = new Vector2(w * 0.74f, top * 0.3f);
        if (p.Landmark == Landmark.Cave) CaveRoof(sink, camera, p);
        else
        {
            sink.Draw(_art.Glow, sun, new Vector2(460f), 0f, Additive(p.Sun) * 0.5f);
            sink.Draw(_art.Circle, sun, new Vector2(170f), 0f, p.Sun);
            // A slightly smaller translucent disc in the horizon colour, shifted right and up,
            // dims most of the sun and leaves a bright crescent at the lower left.
            if (view.Mode == SceneryMode.ZombieRush)
                sink.Draw(_art.Circle, sun + new Vector2(30f, -18f), new Vector2(150f), 0f, p.SkyHorizon * 0.55f);
        }
        if (p.Clouds)
        {
            // Six pixels a second plus a slight camera scroll. The clouds scale this drift by 1,
            // 0.7 and 1.2, so they do not move as one block, and the lower ones are smaller.
            var drift = view.Time * 6f + BandOffset(camera, 0.08f);
            Cloud(sink, Wrap(180f + drift, w), top * 0.22f, 1f, p);
            Cloud(sink, Wrap(640f + drift * 0.7f, w), top * 0.46f, 0.72f, p);
            Cloud(sink, Wrap(980f + drift * 1.2f, w), top * 0.62f, 0.55f, p);
        }

        const float h = HillScale;
        var farOffset = BandOffset(camera, FarParallax);
        // The far landmarks stand at top - 225 and are drawn before the far hills, which start at
        // top - 375 and so cover their feet.
        Landmarks(sink, p, top - 150f * h, farOffset, w, far: true);
        var far = p.Sharp ? _art.Peaks : _art.HillsFar;
        // With HillScale 1.5 this band runs from top - 375 to top + 15. The last 15 pixels lie
        // under the grass, so no sky shows at the seam; the near band ends at the same place.
        Tiled(sink, far, top - 250f * h, 260f * h, 1100f * h, farOffset, w, p.Far);
        var nearOffset = BandOffset(camera, NearParallax);
        Tiled(sink, _art.HillsNear, top - 150f * h, 160f * h, 760f * h, nearOffset, w, p.Near);
        // These come after the near hills and stand on top - 6, just where the ground's outline
        // begins.
        Landmarks(sink, p, top - 6f, nearOffset, w, far: false);
        Ground(sink, camera, p, top);
    }

    /// <summary>
    /// Starts 6 pixels under the foot line and ends where the soil starts, 124 pixels of grass in
    /// all. The soil is drawn only here, so leaving this call out leaves the canvas bare below the
    /// grass.
    /// </summary>
    public void DrawGroundFront(ISpriteSink sink, in SceneryView view, in LaneCamera camera)
    {
        var p = SceneryPalette.For(view.Style, view.Mode);
        var y = camera.GroundLineY + 6f;
        Rect(sink, 0f, y, camera.CanvasWidth, camera.GroundLineY + GrassBelowFeet - y, p.Grass);
        Soil(sink, camera, p);
    }

    // The fade column over the fade's height, then the horizon colour down to the ground: each pixel painted once.
    private void Sky(ISpriteSink sink, in SceneryView view, in SceneryPalette p, float w, float top)
    {
        var fade = top * SkyFadeShare;
        sink.Draw(_art.SkyFade(view.Style, view.Mode), new Vector2(w / 2f, fade / 2f), new Vector2(w, fade), 0f, Color.White);
        // Goes 4 pixels past the ground's top so that no gap opens there; the outline and the
        // grass cover the overlap.
        Rect(sink, 0f, fade, w, top + 4f - fade, p.SkyHorizon);
    }

    private void Ground(ISpriteSink sink, in LaneCamera camera, in SceneryPalette p, float top)
    {
        var w = camera.CanvasWidth;
        Rect(sink, 0f, top - 6f, w, 6f, Palette.Outline);
        Rect(sink, 0f, top, w, camera.GroundLineY + GrassBelowFeet - top, p.Grass);
        Rect(sink, 0f, top, w, 14f, p.GrassLight);
        // Tufts scroll with the lane itself.
        var offset = BandOffset(camera, 1f);
        // Holds the tufts clear of the lower edge: the band is 230 high and starts at top + 22,
        // while the grass ends at top + 280.
        var band = GrassAboveFeet + GrassBelowFeet - 50f;
        for (var i = 0; i < 22; i++)
        {
            // Multiplying the index and taking a remainder scatters the tufts without a random
            // source. Tuft 5 gets 415 + 11 = 426 before scrolling, and its y is top + 22 + 35.
            var x = Wrap(i * 83f + (i * 37 % 29) + offset, w);
            var y = top + 22f + (i * 53 % band);
            sink.Draw(_art.Circle, new Vector2(x, y), new Vector2(26f, 10f), 0f, Darken(p.Grass, 0.12f));
        }
        // The soil comes with the ground's front, after the castles, which covers all of it.
    }

    private void Soil(ISpriteSink sink, in LaneCamera camera, in SceneryPalette p)
    {
        var w = camera.CanvasWidth;
        var soilTop = camera.GroundLineY + GrassBelowFeet;
        Rect(sink, 0f, soilTop, w, 6f, Palette.Outline);
        // The height leaves out the 6 pixels of outline above, so the soil ends 6 pixels below the
        // reference canvas height.
        Rect(sink, 0f, soilTop + 6f, w, ReferenceCanvas.Height - soilTop, p.Soil);
        var offset = BandOffset(camera, 1f);
        for (var i = 0; i < 12; i++)
        {
            var x = Wrap(i * 97f + offset + (i * 41 % 50), w);
            var y = soilTop + 60f + (i * 137 % 500);
            // The remainder is 0 for even and 7 for odd indexes, so the stones have just two
            // radii, 12 and 19.
            var r = 12f + (i * 7 % 14);
            sink.Draw(_art.Circle, new Vector2(x, y), new Vector2(2f * r, 1.6f * r), 0f, p.SoilDark);
            // Stones 0, 3, 6 and 9 glow in a cave, on top of their dark discs.
            if (p.Landmark == Landmark.Cave && i % 3 == 0)
                sink.Draw(_art.Glow, new Vector2(x, y), new Vector2(5f * r), 0f, Additive(p.Sun) * 0.35f);
        }
    }

    private void CaveRoof(ISpriteSink sink, in LaneCamera camera, in SceneryPalette p)
    {
        var w = camera.CanvasWidth;
        var offset = BandOffset(camera, FarParallax);
        // The glow goes in first, so the teeth and, later, the hills stand dark against it.
        sink.Draw(_art.Glow, new Vector2(w * 0.5f, GroundTop(camera) - 120f), new Vector2(w * 1.6f, 520f), 0f, Additive(p.Sun) * 0.35f);
        // Teeth hanging from the roof: the peak band turned over.
        var start = offset % 900f;
        // The remainder keeps the sign of the offset. Moving a positive start one tile left makes
        // the first tile begin at or before the canvas edge: 100 becomes -800, while -100 stays.
        if (start > 0) start -= 900f;
        for (var x = start; x < w; x += 900f)
            sink.Draw(_art.Peaks, new Vector2(x + 450f, 300f), new Vector2(900f, 420f), MathF.PI, p.Near);
        // The teeth span y 90 to 510, so this slab down to 100 overlaps their base and closes the
        // roof.
        Rect(sink, 0f, 0f, w, 100f, p.Near);
    }

    private void Landmarks(ISpriteSink sink, in SceneryPalette p, float baseY, float offset, float w, bool far)
    {
        var color = far ? Darken(p.Far, 0.08f) : Darken(p.Near, 0.15f);
        // Gives 780 pixels between far landmarks and 540 between near ones.
        var spacing = (far ? 520f : 360f) * HillScale;
        for (var i = 0; i < 4; i++)
        {
            // Wrapping over w + 300 and then stepping back 150 lets a landmark slide 150 pixels
            // past one edge before it returns beyond the other. With w 1080, the first far one at
            // offset -200 goes from -60 to 1320 and lands at 1170.
            var x = Wrap(i * spacing + (far ? 140f : 60f) + offset, w + 300f) - 150f;
            // Near landmarks alternate between scales 1.05 and 1.425, while far ones all get 1.5.
            var scale = (far ? 1f : 0.7f + (i % 2) * 0.25f) * HillScale;
            DrawLandmark(sink, p.Landmark, new Vector2(x, baseY), scale, color, p, i);
        }
    }

    /// <summary>
    /// Draws one landmark upward from its base point, with k scaling the sizes. Where a case has an
    /// index condition, an index that fails it matches nothing and draws nothing, which leaves gaps
    /// between volcanoes, pyramids and windmills.
    /// </summary>
    private void DrawLandmark(ISpriteSink sink, Landmark kind, Vector2 at, float k, Color color, in SceneryPalette p, int index)
    {
        switch (kind)
        {
            case Landmark.Volcano when index % 2 == 0:
                // The centre is 90k up and the height 200k, so the foot sinks 10k below the base
                // line and the peak is at 190k, where the lava disc sits.
                sink.Draw(_art.Triangle, at + new Vector2(0f, -90f * k), new Vector2(300f * k, 200f * k), 0f, color);
                sink.Draw(_art.Circle, at + new Vector2(0f, -188f * k), new Vector2(40f * k, 16f * k), 0f, new Color(255, 120, 40));
                sink.Draw(_art.Circle, at + new Vector2(10f, -240f * k), new Vector2(60f * k), 0f, new Color(110, 110, 116) * 0.6f);
                break;
            case Landmark.Pyramids when index % 2 == 0:
                sink.Draw(_art.Triangle, at + new Vector2(0f, -70f * k), new Vector2(220f * k, 150f * k), 0f, color);
                sink.Draw(_art.Triangle, at + new Vector2(150f * k, -40f * k), new Vector2(130f * k, 90f * k), 0f, Darken(color, 0.06f));
                break;
            case Landmark.Pines:
                for (var j = 0; j < 3; j++)
                {
                    var x = at.X + j * 40f * k;
                    // The three trees come out 90, 113 and 106 high before scaling.
                    var h = (90f + (j * 23 % 30)) * k;
                    sink.Draw(_art.Box, new Vector2(x, at.Y - 6f * k), new Vector2(10f * k, 16f * k), 0f, Darken(color, 0.3f));
                    sink.Draw(_art.Triangle, new Vector2(x, at.Y - h / 2f - 10f * k), new Vector2(50f * k, h), 0f, color);
                }
                break;
            case Landmark.Windmills when index % 2 == 1:
                sink.Draw(_art.Triangle, at + new Vector2(0f, -60f * k), new Vector2(50f * k, 130f * k), 0f, color);
                for (var j = 0; j < 4; j++)
                    sink.Draw(_art.Box, at + new Vector2(0f, -110f * k), new Vector2(130f * k, 12f * k), j * MathHelper.PiOver4 * 2f + 0.3f, color);
                break;
            case Landmark.Chimneys:
                sink.Draw(_art.Box, at + new Vector2(0f, -40f * k), new Vector2(120f * k, 80f * k), 0f, color);
                // Both stacks start 40k up, inside the 80k block, so no gap shows where they join
                // it.
                sink.Draw(_art.Box, at + new Vector2(-30f * k, -110f * k), new Vector2(18f * k, 140f * k), 0f, color);
                sink.Draw(_art.Box, at + new Vector2(20f * k, -95f * k), new Vector2(16f * k, 110f * k), 0f, color);
                sink.Draw(_art.Circle, at + new Vector2(-24f * k, -200f * k), new Vector2(50f * k), 0f, new Color(150, 146, 140) * 0.55f);
                sink.Draw(_art.Circle, at + new Vector2(-4f * k, -230f * k), new Vector2(70f * k), 0f, new Color(150, 146, 140) * 0.4f);
                break;
            case Landmark.Towers:
                for (var j = 0; j < 3; j++)
                {
                    // The three heights are 120, 170 and 130 before scaling; the band, light and
                    // spire are placed from h and follow it.
                    var h = (120f + j * 50f % 90f) * k;
                    var x = at.X + j * 46f * k;
                    sink.Draw(_art.Box, new Vector2(x, at.Y - h / 2f), new Vector2(26f * k, h), 0f, color);
                    sink.Draw(_art.Box, new Vector2(x, at.Y - h * 0.62f), new Vector2(40f * k, 10f * k), 0f, color);
                    sink.Draw(_art.Triangle, new Vector2(x, at.Y - h - 14f * k), new Vector2(22f * k, 30f * k), 0f, color);
                    sink.Draw(_art.Bar, new Vector2(x, at.Y - h * 0.45f), new Vector2(16f * k, 3f * k), 0f, Lighten(p.SkyHorizon, 0.3f) * 0.8f);
                    sink.Draw(_art.Glow, new Vector2(x, at.Y - h - 30f * k), new Vector2(26f * k), 0f, Additive(p.SkyHorizon) * 0.8f);
                }
                break;
            case Landmark.DeadTrees:
                sink.Draw(_art.Box, at + new Vector2(0f, -50f * k), new Vector2(12f * k, 100f * k), 0.06f, color);
                sink.Draw(_art.Box, at + new Vector2(-18f * k, -80f * k), new Vector2(8f * k, 50f * k), -0.7f, color);
                sink.Draw(_art.Box, at + new Vector2(16f * k, -70f * k), new Vector2(7f * k, 40f * k), 0.8f, color);
                break;
            case Landmark.Cave:
                sink.Draw(_art.Triangle, at + new Vector2(0f, -40f * k), new Vector2(70f * k, 80f * k), 0f, color);
                sink.Draw(_art.Glow, at + new Vector2(0f, -10f * k), new Vector2(120f * k, 50f * k), 0f, Additive(p.Sun) * 0.4f);
                break;
        }
    }

    private void Cloud(ISpriteSink sink, float x, float y, float k, in SceneryPalette p)
    {
        var shade = Color.Lerp(p.SkyHorizon, p.SkyTop, 0.25f);
        // The shaded copy lies 10k lower and goes first, so only a darker rim shows beneath the
        // light one.
        Puffs(sink, x, y + 10f * k, k, Color.Lerp(Color.White, shade, 0.5f));
        Puffs(sink, x, y, k, Color.Lerp(Color.White, p.SkyHorizon, 0.15f));
    }

    private void Puffs(ISpriteSink sink, float x, float y, float k, Color color)
    {
        sink.Draw(_art.Circle, new Vector2(x - 62f * k, y + 4f * k), new Vector2(104f * k), 0f, color);
        sink.Draw(_art.Circle, new Vector2(x, y - 22f * k), new Vector2(148f * k), 0f, color);
        sink.Draw(_art.Circle, new Vector2(x + 70f * k, y + 6f * k), new Vector2(112f * k), 0f, color);
        // The box reaches from x - 114k to x + 126k, exactly the outer edges of the two side
        // puffs, and fills the hollows between the discs.
        sink.Draw(_art.Box, new Vector2(x + 6f * k, y + 26f * k), new Vector2(240f * k, 64f * k), 0f, color);
    }

    /// <summary>
    /// Repeats a region across the canvas, with y as its top edge. The tile width must be positive,
    /// as the loop advances by it.
    /// </summary>
    private void Tiled(ISpriteSink sink, AtlasRegion region, float y, float height, float tile, float offset, float w, Color color)
    {
        var start = offset % tile;
        if (start > 0) start -= tile;
        // Each tile is drawn one pixel wider than its step, so neighbours overlap and no seam
        // shows.
        for (var x = start; x < w; x += tile)
            sink.Draw(region, new Vector2(x + tile / 2f, y + height / 2f), new Vector2(tile + 1f, height), 0f, color);
    }

    /// <summary>
    /// Takes the top left corner and turns it into the centre that the sink is given.
    /// </summary>
    private void Rect(ISpriteSink sink, float x, float y, float w, float h, Color color) =>
        sink.Draw(_art.Pixel, new Vector2(x + w / 2f, y + h / 2f), new Vector2(w, h), 0f, color);

    private static float Wrap(float x, float w)
    {
        // The remainder of a negative number is negative, so w is added back: -30 in a width of
        // 1080 becomes 1050.
        var r = x % w;
        return r < 0 ? r + w : r;
    }
}
