using Microsoft.Xna.Framework;

namespace Brenmor.Desktop.Art;

/// <summary>Art of the battle result: the burst of rays behind the victory and defeat titles (white, tinted when drawn).</summary>
public static class ResultArt
{
    public const string Rays = "rays";
    public const int RaysSize = 256;
    private const int RayCount = 12;

    public static void AddTo(AtlasBuilder b) => b.Add(Rays, RaysSize, RaysSize, RaysPainter(RaysSize, RayCount));

    /// <summary>Wedges round the centre, each a little narrower than its gap, fading out towards the edge.</summary>
    public static Func<int, int, Color> RaysPainter(int size, int rays) => (x, y) =>
    {
        var r = size / 2f;
        var d = new Vector2(x + 0.5f - r, y + 0.5f - r);
        var distance = d.Length();
        if (distance >= r) return Color.Transparent;
        var turn = (MathF.Atan2(d.Y, d.X) / MathHelper.TwoPi + 1f) * rays % 1f;
        // Distance from the wedge's middle, in pixels along the arc, for a soft edge at any radius.
        var across = MathF.Abs(turn - 0.5f) * MathHelper.TwoPi * distance / rays;
        var halfWidth = 0.22f * MathHelper.TwoPi * distance / rays;
        var edge = Math.Clamp(halfWidth - across + 0.5f, 0f, 1f);
        var fade = 1f - distance / r;
        return Color.White * (edge * MathF.Min(1f, fade * 2.2f) * MathF.Min(1f, distance / 18f));
    };
}
