/*
 * Draws health bars for fighters and castles from the bar and circle sprites of the battle art.
 * DrawFighter and DrawCastle decide whether a bar shows and where, then hand over to Bar, which
 * stacks pills from back to front: outline, empty back, trail, fill, highlight. Pill makes each
 * from two round caps and a stretched body. No state but the art outlives a call.
 */
using Brenmor.Desktop.Art;
using Microsoft.Xna.Framework;
using static Brenmor.Desktop.Battle.AgeLook;

namespace Brenmor.Desktop.Battle;

/// <summary>
/// Health bars as outlined pills: the trailing part in pale yellow behind the side-coloured fill. Castles get a wide
/// bar with a heart and their health figure above it.
/// </summary>
public sealed class HealthBarRenderer
{
    public const float FighterBarHeight = 14f;
    public const float CastleBarWidth = 230f;
    public const float CastleBarHeight = 20f;
    public const float CastleFigureSize = 44f;

    private static readonly Color Trail = new(255, 236, 160);
    private static readonly Color Back = new(30, 34, 40);

    private readonly BattleArt _art;

    public HealthBarRenderer(BattleArt art) => _art = art;

    /// <summary>
    /// Takes 62% of the figure's drawn height, held to 48..150 pixels: a 100 pixel figure gets 62,
    /// a 60 pixel one gets 48 rather than 37.2.
    /// </summary>
    public static float FighterBarWidth(in FighterView view, in LaneCamera camera) =>
        Math.Clamp(FighterRenderer.HeightPixels(view, camera) * 0.62f, 48f, 150f);

    public void DrawFighter(ISpriteSink sink, in FighterView view, in LaneCamera camera)
    {
        if (!view.ShowBar || view.Pose == PoseKind.Die) return;
        var centre = FighterRenderer.BarAnchor(view, camera);
        Bar(sink, centre, FighterBarWidth(view, camera), FighterBarHeight, view.HealthFraction, view.TrailFraction, view.Side);
    }

    public void DrawCastle(ISpriteSink sink, in CastleView view, in LaneCamera camera)
    {
        if (!view.ShowHealth) return;
        var anchor = CastleRenderer.HealthAnchor(view, camera);
        Bar(sink, anchor, CastleBarWidth, CastleBarHeight, view.HealthFraction, view.TrailFraction, view.Side);
        if (view.HealthText is null) return;
        var text = anchor - new Vector2(0f, CastleFigureSize * 0.95f);
        sink.DrawText(view.HealthText, text + new Vector2(18f, 0f), CastleFigureSize, Color.White, Palette.Outline);
        // The sink cannot measure text, so the width is estimated from the character count: "8.6K"
        // puts the heart 4 * 13.2 + 22 = 74.8 pixels left of the text point.
        var heart = text - new Vector2(view.HealthText.Length * CastleFigureSize * 0.3f + 22f, 0f);
        sink.Draw(_art.Heart, heart, new Vector2(CastleFigureSize * 1.05f), 0f, Color.White);
    }

    /// <summary>A pill bar centred on <paramref name="centre"/>; fractions outside 0..1 are drawn clamped.</summary>
    public void Bar(ISpriteSink sink, Vector2 centre, float width, float height, float health, float trail, FighterSide side)
    {
        var r = height / 2f;
        // Both ends are cap centres, set in by the radius to keep the asked width: 230 by 20 puts
        // them 105 pixels either side of the centre.
        var left = centre.X - width / 2f + r;
        var right = centre.X + width / 2f - r;
        Pill(sink, left, right, centre.Y, r + 3f, Palette.Outline);
        Pill(sink, left, right, centre.Y, r, Back);
        var h = Fraction(health);
        // A trail below the health is raised to it, so the fill covers it whole.
        var t = MathF.Max(Fraction(trail), h);
        // Zero must be skipped, as Pill would still draw its caps and leave a dot on an empty bar.
        if (t > 0f) Pill(sink, left, left + (right - left) * t, centre.Y, r, Trail);
        if (h > 0f)
        {
            var colors = SideColors.Of(side);
            var end = left + (right - left) * h;
            Pill(sink, left, end, centre.Y, r, colors.Base);
            Pill(sink, left, end, centre.Y - r * 0.35f, r * 0.35f, Lighten(colors.Highlight, 0.3f));
        }
    }

    private void Pill(ISpriteSink sink, float x1, float x2, float y, float r, Color color)
    {
        var d = new Vector2(2f * r);
        if (x2 - x1 > 0.5f) sink.Draw(_art.Bar, new Vector2((x1 + x2) / 2f, y), new Vector2(x2 - x1, 2f * r), 0f, color);
        sink.Draw(_art.Circle, new Vector2(x1, y), d, 0f, color);
        sink.Draw(_art.Circle, new Vector2(x2, y), d, 0f, color);
    }

    private static float Fraction(float f) => ViewNumbers.Unit(f, 0f);
}
