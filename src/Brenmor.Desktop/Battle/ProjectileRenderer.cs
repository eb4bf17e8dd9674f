using Microsoft.Xna.Framework;
using static Brenmor.Desktop.Battle.AgeLook;

namespace Brenmor.Desktop.Battle;

/// <summary>Projectiles along their heading, with a short trail. Projectile units: 100 to a lane unit.</summary>
public sealed class ProjectileRenderer
{
    private static readonly Color Wood = new(150, 104, 60);
    private static readonly Color Steel = new(214, 222, 230);
    private static readonly Color Brass = new(232, 188, 84);
    private static readonly Color Tracer = new(255, 214, 120, 0);
    private static readonly Color StoneGrey = new(150, 144, 136);
    private static readonly Color Iron = new(58, 60, 66);
    private static readonly Color Smoke = new(170, 168, 164);

    private readonly BattleArt _art;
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
        var unit = camera.ToPixels(0.014f) * scale;
        // Canvas angles turn clockwise; lane headings turn anticlockwise (y up).
        var heading = -(view.Angle + view.Spin);
        _shapes.Begin(camera.ToCanvas(view.X, view.Y), unit, false, heading);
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
                s.Circle(-26f, 0f, 6f, Smoke * 0.35f, detail: true);
                s.Circle(-16f, 0f, 8f, Smoke * 0.5f, detail: true);
                s.Circle(0f, 0f, 10f, Iron);
                s.Circle(-3f, 3f, 3.5f, Lighten(Iron, 0.4f), detail: true);
                break;
        }
    }
}
