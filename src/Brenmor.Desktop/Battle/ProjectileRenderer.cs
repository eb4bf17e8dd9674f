/*
 * Draws one projectile at a time as a small stack of simple shapes. Layout places an origin, unit
 * size and turn through the camera, then adds the shapes of the view's kind in local units with +x
 * as the direction of flight; Draw runs Layout and sends the result to the sink. Shapes added
 * later lie in front, so trails and glows come before bodies.
 */
using Microsoft.Xna.Framework;
using static Brenmor.Desktop.Battle.AgeLook;

namespace Brenmor.Desktop.Battle;

/// <summary>Projectiles along their heading as drawn, with a short trail. Projectile units: about 70 to a unit of height.</summary>
public sealed class ProjectileRenderer
{
    private static readonly Color Wood = new(150, 104, 60);
    private static readonly Color Steel = new(214, 222, 230);
    private static readonly Color Brass = new(232, 188, 84);
    /// <summary>
    /// Alpha is zero, so under premultiplied blending the streak adds light instead of covering
    /// what lies behind it.
    /// </summary>
    private static readonly Color Tracer = new(255, 214, 120, 0);
    private static readonly Color StoneGrey = new(150, 144, 136);
    private static readonly Color Iron = new(58, 60, 66);
    private static readonly Color Smoke = new(170, 168, 164);
    private static readonly Color Rock = new(104, 76, 64);
    private static readonly Color Fire = new(255, 128, 36);
    private static readonly Color FireCore = new(255, 224, 120);

    private readonly BattleArt _art;
    /// <summary>
    /// One list serves all projectiles in turn and is also handed out by Shapes, so its contents
    /// belong to the latest Layout call.
    /// </summary>
    private readonly ShapeList _shapes = new();

    public ProjectileRenderer(BattleArt art) => _art = art;

    public ShapeList Shapes => _shapes;

    public void Draw(ISpriteSink sink, in ProjectileView view, in LaneCamera camera)
    {
        Layout(view, camera);
        _shapes.Draw(sink, _art, 2.5f);
    }

    public void Layout(in ProjectileView view, in LaneCamera camera)
    {
        var scale = ViewNumbers.Scale(view.Scale);
        // At 100 canvas pixels per unit of height and scale 1, a local unit is 1.4 pixels, so the
        // arrow's shaft from -24 to 16 runs 56 pixels.
        var unit = camera.ToPixels(0.014f) * scale;
        // Canvas angles turn clockwise; lane headings turn anticlockwise (y up).
        var heading = -(camera.ToCanvasHeading(view.Angle) + view.Spin);
        // The shapes turn as one about the projectile's position. A heading straight up becomes
        // -π/2, which points up on a canvas whose y grows downwards. Spin joins after the heading
        // conversion, so the figure scale steepens the flight but leaves the tumble alone.
        _shapes.Begin(camera.ToCanvas(view.X, view.Y, view.Depth), unit, false, heading);
        var s = _shapes;
        var side = SideColors.Of(view.Side);
        switch (view.Kind)
        {
            case ProjectileKind.Arrow:
                s.Capsule(-24f, 0f, 16f, 0f, 1.7f, Wood);
                s.Triangle(21f, 0f, 8f, 11f, -MathHelper.PiOver2, Steel);
                s.Triangle(-22f, 3.5f, 5f, 9f, -MathHelper.PiOver2, side.Base);
                s.Triangle(-22f, -3.5f, 5f, 9f, -MathHelper.PiOver2, side.Base);
                break;
            case ProjectileKind.Bullet:
                s.Capsule(-40f, 0f, -4f, 0f, 1.8f, Tracer * 0.55f, detail: true);
                s.Capsule(-4f, 0f, 5f, 0f, 3f, Brass);
                break;
            case ProjectileKind.Stone:
                s.Circle(0f, 0f, 7f, StoneGrey);
                s.Circle(-2f, 2f, 3f, Lighten(StoneGrey, 0.35f), detail: true);
                s.Circle(3f, -2.5f, 1.6f, Darken(StoneGrey, 0.3f), detail: true);
                break;
            case ProjectileKind.EnergyBolt:
                s.Glow(0f, 0f, 22f, Additive(side.Highlight) * 0.8f);
                s.Capsule(-22f, 0f, 8f, 0f, 4.5f, side.Highlight, detail: true);
                s.Capsule(-16f, 0f, 8f, 0f, 2f, Color.White, detail: true);
                break;
            case ProjectileKind.CannonBall:
                // The puff further back is smaller and fainter, which makes the smoke thin out
                // behind the ball.
                s.Circle(-26f, 0f, 6f, Smoke * 0.35f, detail: true);
                s.Circle(-16f, 0f, 8f, Smoke * 0.5f, detail: true);
                s.Circle(0f, 0f, 10f, Iron);
                s.Circle(-3f, 3f, 3.5f, Lighten(Iron, 0.4f), detail: true);
                break;
            case ProjectileKind.Meteor:
                // Smoke and flames first, streaming back from the rock, so the rock reads in front of them.
                s.Circle(-92f, 0f, 13f, Smoke * 0.3f, detail: true);
                s.Circle(-70f, 3f, 16f, Smoke * 0.4f, detail: true);
                s.Glow(-10f, 0f, 70f, Additive(Fire) * 0.6f);
                s.Triangle(-52f, 0f, 44f, 90f, MathHelper.PiOver2, Fire * 0.9f, detail: true);
                s.Triangle(-38f, 0f, 30f, 58f, MathHelper.PiOver2, FireCore, detail: true);
                s.Circle(0f, 0f, 24f, Rock);
                s.Circle(-4f, 8f, 10f, Lighten(Rock, 0.25f), detail: true);
                s.Circle(9f, -5f, 6f, Darken(Rock, 0.35f), detail: true);
                s.Circle(-8f, -10f, 4.5f, Darken(Rock, 0.35f), detail: true);
                // Sits near the leading edge: centred at 20 with radius 8, it reaches 28, past the
                // rock's radius of 24.
                s.Circle(20f, 0f, 8f, Additive(FireCore) * 0.8f, detail: true);
                break;
        }
    }
}
