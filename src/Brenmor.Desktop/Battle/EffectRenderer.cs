/*
 * Draws battle effects from a few basic sprites, with the whole picture worked out from the view's
 * time. Draw turns the view into a position, a size unit in pixels and a fade, then picks a case
 * by kind. One-shot kinds run from 0 to 1 and disappear, while the lasting kinds treat time as a
 * repeating cycle and go to Frost, Shield, Wind and Blaze, which take no fade. Nothing is
 * remembered between frames, so particles get their places from their loop index and the time.
 * Sprites sent later in a case are meant to lie over earlier ones.
 */
using Microsoft.Xna.Framework;
using static Brenmor.Desktop.Battle.AgeLook;

namespace Brenmor.Desktop.Battle;

/// <summary>One-shot effects drawn straight from primitives; scale 1 spans about one lane unit.</summary>
public sealed class EffectRenderer
{
    /// <summary>
    /// Shared by HitSpark and Swipe, so a change recolours both.
    /// </summary>
    private static readonly Color Spark = new(255, 240, 170);
    private static readonly Color Fire = new(255, 150, 40);
    private static readonly Color FireCore = new(255, 236, 140);
    /// <summary>
    /// Colours the Dust puffs and also the ones a Shockwave throws up.
    /// </summary>
    private static readonly Color Dust = new(196, 178, 150);
    /// <summary>
    /// The shade that both explosion fireballs and summoning smoke turn into.
    /// </summary>
    private static readonly Color SmokeDark = new(90, 86, 84);
    private static readonly Color Heal = new(96, 230, 110);
    private static readonly Color Buff = new(255, 206, 70);
    private static readonly Color Shock = new(255, 228, 180);
    private static readonly Color SummonSmoke = new(58, 34, 78);
    private static readonly Color SummonGlow = new(196, 84, 255);

    private static readonly Color Ice = new(168, 226, 255);
    private static readonly Color IceEdge = new(226, 246, 255);
    private static readonly Color Halo = new(255, 236, 150);
    private static readonly Color Gust = new(196, 246, 255);
    private static readonly Color Blaze1 = new(255, 72, 40);
    private static readonly Color Blaze2 = new(255, 168, 60);

    private readonly BattleArt _art;

    public EffectRenderer(BattleArt art) => _art = art;

    /// <summary>Whether the kind rides along with a unit for as long as its skill holds it (its time is a cycle, not a life).</summary>
    public static bool Lasting(EffectKind kind) => kind is EffectKind.Freeze or EffectKind.GodShield or EffectKind.SpeedUp or EffectKind.Stronger;

    /// <summary>
    /// Sizes are given to the sink as full widths and heights, and canvas y grows downward, so
    /// upward motion is negative throughout.
    /// </summary>
    public void Draw(ISpriteSink sink, in EffectView view, in LaneCamera camera)
    {
        var lasting = Lasting(view.Kind);
        var t = ViewNumbers.Unit(view.Time, lasting ? 0f : 1f);
        // A one-shot is over at 1 and draws nothing. For a lasting kind 1 is just the end of a
        // cycle, so it must still be drawn or the effect would blink.
        if (t >= 1f && !lasting) return;
        var scale = ViewNumbers.Scale(view.Scale);
        var at = camera.ToCanvas(view.X, view.Y, view.Depth);
        // Pixels of one lane unit at the view's scale. Sizes are multiples of it, and the small
        // constants added to some are plain pixels that keep thin shapes visible when zoomed out.
        var u = camera.ToPixels(1f) * scale;
        // Falls evenly from 1 to 0. Multiplying a Color by it scales alpha along with the other
        // channels.
        var fade = 1f - t;
        switch (view.Kind)
        {
            case EffectKind.HitSpark:
            {
                var grow = 0.35f + 0.65f * PoseMath.Smooth(t * 2f);
                sink.Draw(_art.Glow, at, new Vector2(u * 1.1f * grow), 0f, Additive(Spark) * fade);
                sink.Draw(_art.Star, at, new Vector2(u * 0.8f * grow), t * 0.8f, Spark * fade);
                for (var i = 0; i < 6; i++)
                {
                    // Six rays 60 degrees apart, turned by 0.4 radians so that none lies flat
                    // along the lane.
                    var a = i * MathF.PI / 3f + 0.4f;
                    var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
                    // The rays fly out from 0.15 to 0.6 of a unit.
                    var p = at + dir * u * (0.15f + 0.45f * t);
                    // Turning the bar by the same angle lays it along its flight. Its length
                    // shrinks with the fade, down to 2 pixels.
                    sink.Draw(_art.Bar, p, new Vector2(u * 0.2f * fade + 2f, u * 0.05f + 1f), a, Spark * fade);
                }
                break;
            }
            case EffectKind.Dust:
                for (var i = 0; i < 5; i++)
                {
                    // Five puffs centred on the spot drift apart: the outer ones go from 0.36 to
                    // 0.72 of a unit away.
                    var dx = (i - 2) * 0.18f * (1f + t);
                    var p = at + new Vector2(dx * u, -(0.1f + 0.35f * t + (i % 2) * 0.08f) * u);
                    // This is a radius, doubled for the sprite. The outer puffs have 0.7 of the
                    // middle one's, which gives a low heap.
                    var r = u * (0.16f + 0.18f * t) * (1f - MathF.Abs(i - 2) * 0.15f);
                    sink.Draw(_art.Circle, p, new Vector2(2f * r), 0f, Dust * (0.85f * fade));
                }
                break;
            case EffectKind.Explosion:
            {
                // The white-hot core lasts for the first third only: at t 0.2 it is 0.4, and from
                // one third on it is 0 and its colour vanishes.
                var flash = Math.Clamp(1f - t * 3f, 0f, 1f);
                sink.Draw(_art.Glow, at, new Vector2(u * 2.6f * (0.6f + t)), 0f, Additive(Fire) * (0.9f * fade));
                sink.Draw(_art.Ring, at, new Vector2(u * (0.4f + 2.2f * t)), 0f, FireCore * fade);
                for (var i = 0; i < 7; i++)
                {
                    var a = i * MathHelper.TwoPi / 7f;
                    // The vertical part is flattened to 0.7 and lifted by 0.3, so it runs from -1
                    // to 0.4 and most of the burst goes upward.
                    var dir = new Vector2(MathF.Cos(a), MathF.Sin(a) * 0.7f - 0.3f);
                    var p = at + dir * u * (0.2f + 0.5f * t);
                    var r = u * (0.3f - 0.12f * t);
                    // The fireballs climb a further 0.4 of a unit while they shrink and turn from
                    // fire to smoke.
                    sink.Draw(_art.Circle, p - new Vector2(0f, t * u * 0.4f), new Vector2(2f * r), 0f, Color.Lerp(Fire, SmokeDark, t) * fade);
                }
                // Sent last so that the core covers the fireballs at the start.
                sink.Draw(_art.Circle, at, new Vector2(u * 0.9f * flash + 1f), 0f, FireCore * flash);
                break;
            }
            case EffectKind.Swipe:
            {
                // A bright crescent turning once about the swing's centre.
                var sweep = PoseMath.Smooth(t * 1.6f);
                for (var i = 0; i < 7; i++)
                {
                    // Seven bars form the arc, each 0.16 radians behind the one before, so the
                    // tail trails the head by 0.96. With y downward a growing angle turns
                    // clockwise.
                    var a = -2.2f + sweep * 3.2f - i * 0.16f;
                    var p = at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * u * 0.75f;
                    // The tail thins out: the last bar has 1/7 of the head's strength and 1/3 of
                    // its scaled thickness.
                    var k = fade * (1f - i / 7f);
                    // The added quarter turn sets each bar across its radius, along the path of
                    // the swing.
                    sink.Draw(_art.Bar, p, new Vector2(u * 0.42f, u * 0.1f * (1f - i / 9f) + 1f), a + MathHelper.PiOver2, Spark * k);
                }
                sink.Draw(_art.Glow, at, new Vector2(u * 1.6f), 0f, Additive(Spark) * (0.5f * fade));
                break;
            }
            case EffectKind.Shockwave:
            {
                // The area blow's reach: a flat ring out to six lane units, with dust thrown up behind its edge.
                var run = 1f - (1f - t) * (1f - t);
                // The ring starts fast and slows down: at t 0.5 it has covered 0.75 of its reach.
                // The reach comes from AlongLane because it is a distance on the ground, not a
                // height.
                var r = camera.AlongLane(6f) * scale * run;
                // The height is about a quarter of the width, which makes the circle look flat on
                // the ground.
                sink.Draw(_art.Ring, at, new Vector2(2f * r, 0.5f * r + 2f), 0f, Shock * fade);
                sink.Draw(_art.Glow, at, new Vector2(2.2f * r, 0.6f * r + 2f), 0f, Additive(Shock) * (0.35f * fade));
                for (var i = 0; i < 6; i++)
                {
                    // Three puffs go to each side, at 0.55, 0.70 and 0.85 of the radius, so they
                    // stay inside the ring's edge.
                    var x = (i < 3 ? -1f : 1f) * r * (0.55f + 0.15f * (i % 3));
                    var p = at + new Vector2(x, -u * (0.15f + 0.2f * (i % 2)) * (0.5f + t));
                    sink.Draw(_art.Circle, p, new Vector2(u * (0.3f + 0.25f * t)), 0f, Dust * (0.8f * fade));
                }
                break;
            }
            case EffectKind.Summon:
            {
                // Dark smoke boils up from a glowing mark on the ground and thins away.
                var mark = Math.Clamp(1f - MathF.Abs(t - 0.3f) * 1.6f, 0f, 1f);
                sink.Draw(_art.Glow, at, new Vector2(u * 3.2f, u * 0.9f), 0f, Additive(SummonGlow) * mark);
                sink.Draw(_art.Ring, at, new Vector2(u * (1.8f + t), u * (0.45f + 0.25f * t)), 0f, SummonGlow * (0.9f * fade));
                for (var i = 0; i < 9; i++)
                {
                    // The offset of 0.11 spreads nine puffs over the column, and the remainder
                    // sends one that reaches the top back to the ground. The first puff starts
                    // again at about t 0.77.
                    var rise = (t * 1.3f + i * 0.11f) % 1f;
                    // Puffs sway from side to side as they rise, by up to 0.7 of a unit low down
                    // and 0.42 near the top.
                    var swirl = MathF.Sin((rise * 2.2f + i * 0.7f) * MathF.PI) * u * 0.7f * (1f - rise * 0.4f);
                    var p = at + new Vector2(swirl, -rise * u * 3.4f);
                    var r = u * (0.45f + 0.35f * rise);
                    // Opacity drops with the effect's age and with height, so the top of the
                    // column is thinner than its foot.
                    sink.Draw(_art.Circle, p, new Vector2(2f * r), 0f, Color.Lerp(SummonSmoke, SmokeDark, rise) * (0.85f * fade * (1f - rise * 0.6f)));
                }
                break;
            }
            case EffectKind.Freeze:
                Frost(sink, at, u, t);
                break;
            case EffectKind.GodShield:
                Shield(sink, at, u, t);
                break;
            case EffectKind.SpeedUp:
                // Wind streams behind the unit: toward +x for the enemy, toward -x for the own
                // side.
                Wind(sink, at, u, t, view.Side == FighterSide.Enemy ? 1f : -1f);
                break;
            case EffectKind.Stronger:
                Blaze(sink, at, u, t);
                break;
            case EffectKind.Heal:
            case EffectKind.Buff:
            {
                // Heal and Buff share the glow, the ring and the motion; they differ in colour and
                // in the small marks below.
                var c = view.Kind == EffectKind.Heal ? Heal : Buff;
                var rise = t * u * 0.9f;
                // The glow stays in place while the ring climbs at 0.6 of the marks' speed, so the
                // marks pull ahead of it.
                sink.Draw(_art.Glow, at - new Vector2(0f, u * 0.4f), new Vector2(u * 1.4f, u * 1.6f), 0f, Additive(c) * (0.6f * fade));
                sink.Draw(_art.Ring, at - new Vector2(0f, rise * 0.6f), new Vector2(u * 1.1f, u * 0.35f), 0f, c * fade);
                for (var i = 0; i < 3; i++)
                {
                    // The middle mark starts 0.25 of a unit above its neighbours, so the three do
                    // not rise as a flat row.
                    var p = at + new Vector2((i - 1) * u * 0.32f, -u * (0.3f + (i % 2) * 0.25f) - rise);
                    var k = u * 0.16f;
                    if (view.Kind == EffectKind.Heal)
                    {
                        // Two thin boxes crossed at the same centre make a plus sign.
                        sink.Draw(_art.Box, p, new Vector2(k, k * 0.34f), 0f, c * fade);
                        sink.Draw(_art.Box, p, new Vector2(k * 0.34f, k), 0f, c * fade);
                    }
                    else
                    {
                        sink.Draw(_art.Triangle, p, new Vector2(k, k * 0.8f), 0f, c * fade);
                    }
                }
                break;
            }
        }
    }

    // The skills' lasting effects: at is the middle of the unit's body, u one unit of its height; t runs round a cycle.

    /// <summary>A block of ice round the unit, spikes at its feet and glints running over it.</summary>
    private void Frost(ISpriteSink sink, Vector2 at, float u, float t)
    {
        sink.Draw(_art.Glow, at, new Vector2(u * 1.9f, u * 2.4f), 0f, Additive(Ice) * 0.45f);
        sink.Draw(_art.RoundedRectangle, at, new Vector2(u * 1.05f, u * 1.85f), 0f, Ice * 0.42f);
        sink.Draw(_art.Bar, at + new Vector2(-u * 0.32f, -u * 0.2f), new Vector2(u * 0.9f, u * 0.07f), -1.2f, IceEdge * 0.7f);
        sink.Draw(_art.Bar, at + new Vector2(-u * 0.18f, -u * 0.45f), new Vector2(u * 0.4f, u * 0.05f), -1.2f, IceEdge * 0.6f);
        // The ice block is 1.85 units tall around the middle, so 0.92 down is its lower edge.
        var feet = at + new Vector2(0f, u * 0.92f);
        for (var i = 0; i < 5; i++)
        {
            var x = (i - 2) * 0.24f * u;
            // The middle spike is 0.42 of a unit high, its neighbours 0.33 and the outer ones
            // 0.24.
            var h = u * (0.42f - MathF.Abs(i - 2) * 0.09f);
            // Lifting the centre by half the height stands the spikes on the feet line, whatever
            // their size, and the outer ones lean away from the middle.
            sink.Draw(_art.Triangle, feet + new Vector2(x, -h / 2f), new Vector2(u * 0.22f, h), (i - 2) * 0.12f, Color.Lerp(Ice, IceEdge, i % 2 * 0.5f) * 0.9f);
        }
        for (var i = 0; i < 3; i++)
        {
            // The glints swell and die a third of a cycle apart. The floor at 0 keeps a rounding
            // error from giving a negative size.
            var k = MathF.Max(0f, MathF.Sin(((t + i / 3f) % 1f) * MathF.PI));
            // The remainder scatters the glints without random numbers: for i of 0, 1 and 2 it
            // gives -3, -1 and 1, so x is -0.36, -0.12 and 0.12 units.
            var p = at + new Vector2(((i * 37) % 7 - 3) * 0.12f * u, (i - 1) * 0.55f * u);
            sink.Draw(_art.Star, p, new Vector2(u * 0.3f * k), t * 2f, Color.White * k);
        }
    }

    /// <summary>A golden bubble round the unit, breathing a little, with a sheen on its upper side.</summary>
    private void Shield(ISpriteSink sink, Vector2 at, float u, float t)
    {
        // A full sine wave per cycle, so the size, between 0.95 and 1.05, joins up when the time
        // starts over.
        var breath = 1f + 0.05f * MathF.Sin(t * MathHelper.TwoPi);
        var size = new Vector2(u * 1.55f, u * 2.15f) * breath;
        sink.Draw(_art.Glow, at, size * 1.25f, 0f, Additive(Halo) * 0.35f);
        // The fill is very faint so that the unit shows through; the ring after it carries the
        // outline.
        sink.Draw(_art.Circle, at, size, 0f, Halo * 0.16f);
        sink.Draw(_art.Ring, at, size, 0f, Halo * 0.95f);
        sink.Draw(_art.Circle, at + new Vector2(-size.X * 0.2f, -size.Y * 0.28f), new Vector2(size.X * 0.28f, size.Y * 0.12f), -0.5f, Color.White * 0.7f);
        // Half the bubble's size puts the spark on its rim, even as it breathes. It makes one lap
        // a cycle and is at the bottom at t 0.25.
        var spark = at + new Vector2(MathF.Cos(t * MathHelper.TwoPi) * size.X * 0.5f, MathF.Sin(t * MathHelper.TwoPi) * size.Y * 0.5f);
        sink.Draw(_art.Star, spark, new Vector2(u * 0.28f), t * 3f, Color.White);
    }

    /// <summary>Streaks of wind running back from the unit, toward <paramref name="back"/> along the lane.</summary>
    private void Wind(ISpriteSink sink, Vector2 at, float u, float t, float back)
    {
        for (var i = 0; i < 5; i++)
        {
            // Steps of 0.37 put the streaks at phases 0, 0.37, 0.74, 0.11 and 0.48, so neighbours
            // do not move in line.
            var run = (t + i * 0.37f) % 1f;
            // Zero at both ends of a run, so a streak is invisible when it jumps back to its
            // start.
            var k = MathF.Sin(run * MathF.PI);
            var y = (i - 2) * 0.32f * u + (i % 2) * 0.08f * u;
            var length = u * (0.5f + 0.25f * (i % 3));
            // Half the length is added so that long streaks do not reach back over the body.
            // Halfway through a run, at full stretch, the near end is 0.8 of a unit from the
            // middle.
            var x = back * (u * 0.35f + run * u * 0.9f + length / 2f);
            sink.Draw(_art.Bar, at + new Vector2(x, y), new Vector2(length * (0.6f + 0.4f * k), u * 0.07f), 0f, Gust * (0.9f * k));
        }
        // The arrowheads sit ahead of the unit, opposite to the wind and low down; the second is
        // 0.22 of a unit further forward.
        var chevron = at + new Vector2(-back * u * 0.55f, u * 0.75f);
        for (var i = 0; i < 2; i++)
        {
            var p = chevron + new Vector2(-back * i * u * 0.22f, 0f);
            sink.Draw(_art.Triangle, p, new Vector2(u * 0.2f, u * 0.16f), -back * MathHelper.PiOver2, Gust * 0.9f);
        }
    }

    /// <summary>Red flames licking up round the unit, with a glow and sparks rising off it.</summary>
    private void Blaze(ISpriteSink sink, Vector2 at, float u, float t)
    {
        sink.Draw(_art.Glow, at, new Vector2(u * 1.9f, u * 2.3f), 0f, Additive(Blaze1) * 0.5f);
        var feet = at + new Vector2(0f, u * 0.95f);
        for (var i = 0; i < 6; i++)
        {
            // Flame height swings between 0.5 and 1 of its full size. Two whole waves fit in a
            // cycle, so there is no jump when it repeats.
            var flicker = 0.75f + 0.25f * MathF.Sin((t * 2f + i * 0.29f) * MathHelper.TwoPi);
            var x = (i - 2.5f) * 0.2f * u;
            // The remainder gives 0, 2, 1, 0, 2, 1, so full heights are 0.55, 0.95 and 0.75 units
            // in turn and neighbouring flames differ.
            var h = u * (0.55f + 0.2f * ((i * 5) % 3)) * flicker;
            var colour = i % 2 == 0 ? Blaze1 : Blaze2;
            // Moving up by half the current height keeps the flames rooted at the feet while they
            // flicker.
            sink.Draw(_art.Triangle, feet + new Vector2(x, -h / 2f), new Vector2(u * 0.26f, h), (i - 2.5f) * 0.08f, colour * 0.85f);
        }
        for (var i = 0; i < 3; i++)
        {
            // Sparks are a third of a cycle apart. They climb from 0.6 of a unit below the middle
            // to 1.3 above it and have faded out by the time they start again.
            var rise = (t + i / 3f) % 1f;
            var p = at + new Vector2((i - 1) * 0.35f * u, u * 0.6f - rise * u * 1.9f);
            sink.Draw(_art.Triangle, p, new Vector2(u * 0.16f, u * 0.13f), 0f, Blaze2 * (1f - rise));
        }
    }
}
