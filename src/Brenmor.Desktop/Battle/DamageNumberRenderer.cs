using Brenmor.Desktop.Art;
using Microsoft.Xna.Framework;

namespace Brenmor.Desktop.Battle;

/// <summary>Damage figures that pop, rise and fade; own losses in warning red, enemy losses in pale gold.</summary>
public sealed class DamageNumberRenderer
{
    public const float FontSize = 46f;
    public const float RisePixels = 90f;

    private static readonly Color OwnHurt = new(255, 84, 70);
    private static readonly Color EnemyHurt = new(255, 244, 180);

    /// <summary>Where and how big a figure is at time <paramref name="t"/>: a quick pop, then a slowing rise and a fade.</summary>
    public static (Vector2 Centre, float Size, float Alpha) Place(in DamageNumberView view, in LaneCamera camera)
    {
        var t = ViewNumbers.Unit(view.Time, 1f);
        var pop = t < 0.12f ? 0.6f + 0.8f * (t / 0.12f) : t < 0.24f ? 1.4f - 0.4f * ((t - 0.12f) / 0.12f) : 1f;
        var rise = RisePixels * (1f - (1f - t) * (1f - t));
        var alpha = 1f - Math.Clamp((t - 0.6f) / 0.4f, 0f, 1f);
        var scale = ViewNumbers.Scale(view.Scale);
        return (camera.ToCanvas(view.X, view.Y) - new Vector2(0f, rise), FontSize * scale * pop, alpha);
    }

    public void Draw(ISpriteSink sink, in DamageNumberView view, in LaneCamera camera)
    {
        if (string.IsNullOrEmpty(view.Text)) return;
        var (centre, size, alpha) = Place(view, camera);
        if (alpha <= 0f) return;
        var color = view.Side == FighterSide.Own ? OwnHurt : EnemyHurt;
        sink.DrawText(view.Text, centre, size, color * alpha, Palette.Outline * alpha);
    }
}
