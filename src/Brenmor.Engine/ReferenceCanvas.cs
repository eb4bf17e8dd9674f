namespace Brenmor.Engine;

/// <summary>The portrait canvas everything is laid out and drawn on, in canvas pixels; windows show it scaled to fit.</summary>
public static class ReferenceCanvas
{
    public const int Width = 1080;
    public const int Height = 2280;
}
