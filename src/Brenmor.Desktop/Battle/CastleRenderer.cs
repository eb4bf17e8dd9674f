/*
 * Builds a castle out of simple shapes for a given age, side and level, and sends them to a sprite
 * sink. Draw calls Layout, which works out scale, foot, tilt and clamped level, opens the shared
 * shape list with Begin, and hands over to one method per age. Those methods add pieces in castle
 * units measured from the foot, back pieces before the ones that cover them, so the order of the
 * calls is part of the picture. Level checks inside them add towers, flags and guns, while Flag,
 * Obelisk, Crenels and Bricks supply repeated details.
 */
using Brenmor.Desktop.Art;
using Microsoft.Xna.Framework;
using static Brenmor.Desktop.Battle.AgeLook;

namespace Brenmor.Desktop.Battle;

/// <summary>
/// Castles per age, growing with their health level: each level adds height, then a tower, a flag and more wall.
/// Castle units: 100 span <see cref="WidthInLaneUnits"/> lane units; x points toward the enemy.
/// </summary>
public sealed class CastleRenderer
{
    /// <summary>
    /// One hundred castle units cover this width, so changing it rescales the whole castle, and
    /// with it the BackReach margin used by Foot.
    /// </summary>
    public const float WidthInLaneUnits = BattleCamera.CastleWidth;
    /// <summary>
    /// Layout and KeepHeight both clamp to this, so a higher level draws the same castle as level
    /// 4. Raising it makes the level-driven heights and counts grow further, and the pieces then
    /// have to stay within BackReach.
    /// </summary>
    public const int TopLevel = 4;

    private static readonly Color Window = new(44, 40, 52);
    private static readonly Color Smoke = new(120, 118, 116);

    private readonly BattleArt _art;
    /// <summary>
    /// One list serves both sides' castles, so its content belongs to the layout in progress and is
    /// not a lasting record of a castle.
    /// </summary>
    private readonly ShapeList _shapes = new();

    public CastleRenderer(BattleArt art) => _art = art;

    /// <summary>
    /// Gives out the list itself, so a caller that keeps it sees it change when Layout runs again.
    /// </summary>
    public ShapeList Shapes => _shapes;

    /// <summary>Castle height in castle units for a level: the keep rises 14 units a level up to the top level.</summary>
    public static float KeepHeight(int level) => 82f + 14f * Math.Clamp(level, 0, TopLevel);

    /// <summary>Castle units from the foot to the far side of the widest castle's back (a tower, a chimney).</summary>
    public const float BackReach = 66f;

    /// <summary>Canvas pixels of one castle unit.</summary>
    public static float UnitPixels(in LaneCamera camera) => camera.CastlePixels(WidthInLaneUnits / 100f);

    /// <summary>
    /// Where the castle's foot is drawn: under its lane point, moved in from the canvas's side when its back would
    /// stand outside it, so a castle at the lane's end shows whole.
    /// </summary>
    public static Vector2 Foot(in CastleView view, in LaneCamera camera, float below = 0f)
    {
        // A positive below moves the foot under the ground line. HealthAnchor leaves it at 0, so
        // the health figure does not go down with a sinking castle.
        var foot = camera.ToCanvas(view.X, -below);
        // Uses the unit without the hit pulse, so a pulse cannot shift the foot. At 2 pixels a
        // unit the back needs 132 pixels.
        var back = BackReach * UnitPixels(camera);
        // The enemy's back faces the right edge and the own side's the left, hence the two limits.
        // With a back of 132 on a canvas 1000 wide, an enemy foot stops at 868 and an own foot at
        // 132.
        var x = view.Side == FighterSide.Enemy ? MathF.Min(foot.X, camera.CanvasWidth - back) : MathF.Max(foot.X, back);
        return foot with { X = x };
    }

    /// <summary>The canvas point above the castle where its health figure sits.</summary>
    public static Vector2 HealthAnchor(in CastleView view, in LaneCamera camera) =>
        Foot(view, camera) - new Vector2(0f, (KeepHeight(view.Level) + 30f) * UnitPixels(camera) + 40f);

    public void Draw(ISpriteSink sink, in CastleView view, in LaneCamera camera)
    {
        // Layout has to run first, because the list is what gets drawn.
        Layout(view, camera);
        _shapes.Draw(sink, _art, 4f);
    }

    /// <summary>
    /// Fills the shape list without needing a sink, so the pieces can be read through Shapes
    /// without drawing.
    /// </summary>
    public void Layout(in CastleView view, in LaneCamera camera)
    {
        var pulse = ViewNumbers.Scale(view.Pulse);
        // The pulse multiplies the unit and not the foot, so a hit castle swells from the ground
        // point it stands on.
        var unit = UnitPixels(camera) * pulse;
        // A negative sink counts as zero, so a castle is not lifted off the ground.
        var sink = Math.Max(0f, view.Sink);
        var foot = Foot(view, camera, sink);
        // A sinking castle lists a little as it goes.
        var tilt = MathF.Min(sink, 1.6f) * 0.05f * (view.Side == FighterSide.Own ? -1f : 1f);
        // The lean grows with the sink up to 1.6 and then holds: 0.8 gives 0.04, and 1.6 or more
        // gives 0.08, negative for the own side. The enemy flag mirrors the layout, so the age
        // methods can treat +x as forward for both sides.
        _shapes.Begin(foot, unit, view.Side == FighterSide.Enemy, tilt);
        var side = SideColors.Of(view.Side);
        // The age methods use the level in loop counts and sizes without checking it, so they
        // depend on this clamp: -1 becomes 0 and 9 becomes 4.
        var level = Math.Clamp(view.Level, 0, TopLevel);
        var h = KeepHeight(level);
        var look = Of(view.Style);
        // A style without a case of its own is drawn as Future.
        switch (view.Style)
        {
            case AgeStyle.Stone: Stone(level, h, side, look); break;
            case AgeStyle.Bronze: Bronze(level, h, side); break;
            case AgeStyle.Iron: Iron(level, h, side); break;
            case AgeStyle.Powder: Powder(level, h, side); break;
            case AgeStyle.Industrial: Industrial(level, h, side); break;
            default: Future(level, h, side, look); break;
        }
    }

    private void Stone(int level, float h, SideColors side, in AgeLook look)
    {
        var s = _shapes;
        var thatch = new Color(196, 160, 84);
        var mud = new Color(150, 110, 72);
        // The big hut behind, then the palisade in front.
        s.Box(-12f, h * 0.32f, 58f, h * 0.64f, 0f, mud);
        // The roof is centred 24 above the wall top and is 52 high, so its base reaches 2 units
        // down over the wall and leaves no gap.
        s.Triangle(-12f, h * 0.64f + 24f, 84f, 52f, 0f, thatch);
        s.Triangle(-12f, h * 0.64f + 16f, 60f, 30f, 0f, Lighten(thatch, 0.2f), detail: true);
        s.Dome(-8f, 0f, 24f, 30f, 0f, Darken(mud, 0.45f), detail: true);
        if (level >= 1)
        {
            s.Capsule(-44f, 0f, -44f, h + 14f, 3f, look.Wood);
            s.Box(-44f, h + 14f, 30f, 8f, 0f, look.Wood);
            s.Triangle(-44f, h + 34f, 26f, 26f, 0f, thatch);
        }
        // The roof's tip is at 50 above the wall top, so a pole starting at 48 is rooted inside
        // the thatch.
        if (level >= 2) Flag(-12f, h * 0.64f + 48f, 34f, side, look.Wood);
        // Five stakes at level 0, nine at level 4.
        var stakes = 5 + level;
        for (var i = 0; i < stakes; i++)
        {
            // The stakes share a fixed span of 44 units, so more of them stand closer: 8.8 apart
            // at level 0, about 4.9 at level 4.
            var x = 8f + i * 44f / stakes;
            // Odd stakes are 6 higher for a ragged top edge; at level 2 the tops alternate between
            // 50 and 56.
            var top = 34f + 8f * level + (i % 2) * 6f;
            s.Capsule(x, 0f, x, top, 4.2f, i % 2 == 0 ? look.Wood : Darken(look.Wood, 0.15f));
            s.Triangle(x, top + 5f, 8.4f, 9f, 0f, Lighten(look.Wood, 0.15f));
        }
        // The rail is added after the stakes so that it lies across them, and it climbs with the
        // level as they do.
        s.Capsule(6f, 18f + 4f * level, 52f, 18f + 4f * level, 2f, Darken(look.Wood, 0.35f), detail: true);
        if (level >= 3) s.Circle(52f, 46f + 8f * level, 7f, look.Metal, outlined: true);
    }

    private void Bronze(int level, float h, SideColors side)
    {
        var s = _shapes;
        var sand = new Color(222, 190, 130);
        var shade = new Color(190, 152, 96);
        // A stepped tower: one step more per level.
        var steps = 2 + level;
        // Level 0 gives two steps of 41 units, level 4 six steps of 23, since the count and the
        // total height both grow.
        for (var i = 0; i < steps; i++)
        {
            // Widths run from 96 down but stay above 38: with two steps they are 96 and 67, with
            // six the last is about 48.
            var w = 96f - i * 58f / steps;
            var y = i * h / steps;
            // The extra unit of height makes neighbouring steps overlap, so no seam shows between
            // them.
            s.Box(0f, y + h / steps / 2f, w, h / steps + 1f, 0f, i % 2 == 0 ? sand : Lighten(sand, 0.1f));
            s.Capsule(-w / 2f + 3f, y + h / steps - 2f, w / 2f - 3f, y + h / steps - 2f, 1.5f, shade, detail: true);
        }
        s.Dome(18f, 0f, 22f, 28f, 0f, Window, detail: true);
        // This top room spans h to h + 20, which is why the flag below starts at h + 20.
        s.Box(0f, h + 10f, 28f, 20f, 0f, Lighten(sand, 0.15f));
        s.Box(0f, h + 10f, 12f, 12f, 0f, Window, detail: true);
        Flag(0f, h + 20f, 38f, side, shade);
        if (level >= 1) Obelisk(-46f, 44f + 10f * level, sand, side);
        if (level >= 3) Obelisk(46f, 34f + 8f * level, sand, side);
    }

    private void Iron(int level, float h, SideColors side)
    {
        var s = _shapes;
        var stone = new Color(170, 176, 184);
        var dark = new Color(132, 138, 148);
        s.Box(-10f, h / 2f, 56f, h, 0f, stone);
        Crenels(-10f, h, 56f, 5, stone);
        s.Box(-10f, h * 0.72f, 10f, 16f, 0f, Window, detail: true);
        s.Box(-10f, h * 0.45f, 10f, 16f, 0f, Window, detail: true);
        // Front wall with a gate.
        var wall = 40f + 6f * level;
        // The wall covers x 5 to 51 and so overlaps the keep, which ends at 18; it is added later
        // to stand in front.
        s.Box(28f, wall / 2f, 46f, wall, 0f, dark);
        Crenels(28f, wall, 46f, 4, dark);
        s.Dome(30f, 0f, 24f, 26f, 0f, Window, detail: true);
        Bricks(28f, wall, 46f, Darken(dark, 0.12f));
        if (level >= 1)
        {
            s.Box(-44f, (h + 12f) / 2f, 22f, h + 12f, 0f, stone);
            // The roof is 38 high and centred 18 above the tower, so its base dips 1 unit into the
            // stone.
            s.Triangle(-44f, h + 12f + 18f, 30f, 38f, 0f, side.Base);
            s.Triangle(-46f, h + 12f + 14f, 12f, 24f, 0f, side.Highlight, detail: true);
        }
        if (level >= 2) Flag(-10f, h + 12f, 36f, side, Darken(stone, 0.4f));
        if (level >= 4) Flag(28f, wall + 10f, 26f, side, Darken(stone, 0.4f));
    }

    private void Powder(int level, float h, SideColors side)
    {
        var s = _shapes;
        var brick = new Color(196, 150, 104);
        var trim = new Color(240, 232, 214);
        s.Box(-14f, h * 0.45f, 60f, h * 0.9f, 0f, brick);
        s.Box(-14f, h * 0.9f + 4f, 66f, 8f, 0f, trim);
        s.Dome(-14f, h * 0.9f + 8f, 40f, 22f, 0f, side.Base);
        // This short finial ends at h * 0.9 + 40, where the level 1 flag pole takes over, so the
        // two must move together.
        s.Capsule(-14f, h * 0.9f + 30f, -14f, h * 0.9f + 40f, 2f, trim);
        for (var i = 0; i < 3; i++) s.Box(-28f + i * 14f, h * 0.6f, 7f, 14f, 0f, Window, detail: true);
        // The bastion with a cannon looking down the lane.
        var bastion = 36f + 6f * level;
        // The triangle and the box below share one colour and merge into a single sloped bastion,
        // 36 high at level 0 and 60 at level 4.
        s.Triangle(30f, bastion / 2f, 60f, bastion, 0f, Lighten(brick, 0.08f));
        s.Box(30f, bastion * 0.35f, 50f, bastion * 0.7f, 0f, Lighten(brick, 0.08f));
        // The muzzle end is slightly higher than the breech, at 0.62 against 0.55 of the bastion,
        // so the barrel tips upward.
        s.Capsule(38f, bastion * 0.55f, 62f, bastion * 0.62f, 5f, new Color(52, 50, 52), outlined: true);
        s.Circle(34f, bastion * 0.45f, 7f, new Color(110, 70, 40), outlined: true);
        Bricks(-14f, h * 0.85f, 60f, Darken(brick, 0.1f));
        if (level >= 1) Flag(-14f, h * 0.9f + 40f, 36f, side, Darken(brick, 0.4f));
        if (level >= 2) s.Capsule(36f, bastion * 0.25f, 58f, bastion * 0.3f, 4f, new Color(52, 50, 52), outlined: true);
        if (level >= 3)
        {
            s.Box(-48f, (h * 0.7f) / 2f, 18f, h * 0.7f, 0f, brick);
            s.Dome(-48f, h * 0.7f, 22f, 14f, 0f, side.Base);
        }
        if (level >= 4) Flag(30f, bastion, 24f, side, Darken(brick, 0.4f));
    }

    private void Industrial(int level, float h, SideColors side)
    {
        var s = _shapes;
        var concrete = new Color(160, 156, 144);
        var steel = new Color(92, 98, 104);
        var bags = new Color(178, 160, 112);
        // Chimney and smoke behind.
        s.Box(-36f, (h + 20f) / 2f, 14f, h + 20f, 0f, new Color(140, 92, 72));
        s.Box(-36f, h + 16f, 16f, 6f, 0f, steel, detail: true);
        // Multiplying a Color scales its alpha too, so the higher puff at 0.6 is thinner than this
        // one at 0.8.
        s.Circle(-32f, h + 32f, 9f, Smoke * 0.8f, detail: true);
        s.Circle(-24f, h + 44f, 12f, Smoke * 0.6f, detail: true);
        s.Box(-4f, h * 0.42f, 76f, h * 0.84f, 0f, concrete);
        s.Box(-4f, h * 0.84f + 4f, 80f, 8f, 0f, steel);
        s.Box(16f, h * 0.5f, 30f, 8f, 0f, Window, detail: true);
        s.Box(-26f, h * 0.55f, 14f, 20f, 0f, Window, detail: true);
        s.Box(-6f, 18f, 20f, 36f, 0f, steel, detail: true);
        s.Box(-4f, h * 0.72f, 60f, 6f, 0f, side.Base, detail: true);
        // Integer division adds a row at every second level: 1, 2, 2, 3, 3 for levels 0 to 4.
        var rows = 1 + (level + 1) / 2;
        // Three bags 9 units apart make a row; each row up is 9 higher and set 4 back, so the pile
        // slopes.
        for (var r = 0; r < rows; r++)
        for (var i = 0; i < 3; i++)
            s.Capsule(36f + i * 9f - r * 4f, 5f + r * 9f, 42f + i * 9f - r * 4f, 5f + r * 9f, 4.6f, bags);
        if (level >= 1) Flag(-4f, h * 0.84f + 8f, 34f, side, steel);
        if (level >= 2)
        {
            // The barrel goes in before the turret box, which then hides its inner end from x 20
            // to 25.
            s.Capsule(20f, h * 0.84f + 12f, 44f, h * 0.84f + 16f, 3f, steel, outlined: true);
            s.Box(16f, h * 0.84f + 12f, 18f, 12f, 0f, steel, outlined: true);
        }
        if (level >= 3)
        {
            s.Capsule(-22f, h * 0.84f + 8f, -22f, h * 0.84f + 48f, 1.6f, steel);
            s.Capsule(-30f, h * 0.84f + 40f, -14f, h * 0.84f + 40f, 1.4f, steel);
            s.Circle(-22f, h * 0.84f + 50f, 3f, side.Highlight, outlined: true);
        }
        if (level >= 4)
        {
            s.Box(-52f, h * 0.3f, 22f, h * 0.6f, 0f, concrete);
            // This cap reaches back to -65, just inside the 66 of BackReach; a wider one would
            // need a larger margin.
            s.Box(-52f, h * 0.6f + 3f, 26f, 6f, 0f, steel);
        }
    }

    private void Future(int level, float h, SideColors side, in AgeLook look)
    {
        var s = _shapes;
        var white = new Color(226, 234, 242);
        var glow = Additive(look.Accent);
        s.Glow(0f, h * 0.55f, 90f, Additive(side.Highlight) * 0.25f);
        s.Box(-14f, h / 2f + 10f, 22f, h + 20f, 0f, white);
        s.Triangle(-14f, h + 34f, 22f, 30f, 0f, white);
        s.Capsule(-14f, 20f, -14f, h + 10f, 2.6f, look.Accent, detail: true);
        s.Glow(-14f, h + 22f, 16f, glow);
        s.Dome(10f, 0f, 96f, 48f + 6f * level, 0f, white);
        // The inner dome is smaller in width and height at each level, so a white rim remains
        // around the side colour.
        s.Dome(10f, 0f, 70f, 34f + 4f * level, 0f, Lighten(side.Base, 0.2f), detail: true);
        s.Capsule(-24f, 14f, 44f, 14f, 2f, look.Accent, detail: true);
        s.Dome(20f, 0f, 20f, 20f, 0f, new Color(40, 48, 60), detail: true);
        if (level >= 1)
        {
            s.Capsule(36f, 0f, 44f, 40f + 8f * level, 3f, white);
            s.Circle(44f, 44f + 8f * level, 6f, look.Accent, outlined: true);
        }
        if (level >= 2) s.Glow(10f, 20f + 4f * level, 70f, Additive(look.Accent) * 0.3f);
        if (level >= 3)
        {
            s.Box(-40f, h * 0.35f, 12f, h * 0.7f, 0f, white);
            s.Triangle(-40f, h * 0.7f + 8f, 12f, 16f, 0f, white);
        }
        if (level >= 4)
        {
            s.Capsule(-56f, 0f, -56f, h * 0.5f, 3f, white);
            s.Circle(-56f, h * 0.5f + 4f, 6f, look.Accent, outlined: true);
        }
        // The spire's tip is at h + 49, so the pole starts 3 units inside it. This flag flies from
        // level 0.
        Flag(-14f, h + 46f, 26f, side, new Color(60, 68, 80));
    }

    /// <summary>
    /// Here y is the foot of the pole and pole its length, so callers pass the height of the
    /// surface it stands on.
    /// </summary>
    private void Flag(float x, float y, float pole, SideColors side, Color poleColor)
    {
        _shapes.Capsule(x, y, x, y + pole, 1.8f, poleColor);
        // The quarter turn makes the 22 the cloth's length. It runs from x - 1 to x + 21, so its
        // near edge tucks in at the pole.
        _shapes.Triangle(x + 10f, y + pole - 8f, 14f, 22f, -MathHelper.PiOver2, side.Base);
        _shapes.Triangle(x + 7f, y + pole - 8f, 6f, 10f, -MathHelper.PiOver2, side.Highlight, detail: true);
    }

    private void Obelisk(float x, float height, Color color, SideColors side)
    {
        _shapes.Box(x, height / 2f, 12f, height, 0f, color);
        // The gilded tip adds 12 units above the given height.
        _shapes.Triangle(x, height + 6f, 12f, 12f, 0f, new Color(240, 196, 80));
        _shapes.Box(x, height * 0.7f, 8f, 6f, 0f, side.Base, detail: true);
    }

    private void Crenels(float x, float top, float width, int count, Color color)
    {
        // The width is cut into count slots and the even ones are filled. Five slots over 56 units
        // give blocks 11.2 wide in slots 0, 2 and 4; four slots give two blocks.
        var step = width / count;
        for (var i = 0; i < count; i += 2)
            _shapes.Box(x - width / 2f + step * (i + 0.5f), top + 5f, step, 10f, 0f, color);
    }

    private void Bricks(float x, float top, float width, Color color)
    {
        // Rows are 14 apart and stop 8 short of the top: a wall of 40 gets rows at 14 and 28, one
        // of 64 also gets 42.
        for (var row = 1; row * 14f < top - 8f; row++)
        {
            var y = row * 14f;
            // Odd rows move by half the 18-unit spacing, so the joints are staggered.
            var shift = row % 2 * 9f;
            for (var bx = -width / 2f + 6f + shift; bx < width / 2f - 6f; bx += 18f)
                _shapes.Capsule(bx, y, bx + 8f, y, 1f, color, detail: true);
        }
    }
}
