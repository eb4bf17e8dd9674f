namespace Brenmor.Desktop.Battle;

/// <summary>Guards for numbers that come in with the views: drawing never passes NaN or a negative size on.</summary>
internal static class ViewNumbers
{
    public static float Scale(float scale) => float.IsFinite(scale) && scale > 0f ? scale : 1f;

    public static float Unit(float t, float whenNotFinite) => Math.Clamp(float.IsFinite(t) ? t : whenNotFinite, 0f, 1f);
}
