namespace Brenmor.Desktop;

/// <summary>The portrait canvas everything is laid out on, and the window it opens in by default (half of it).</summary>
public static class ReferenceCanvas
{
    public const int Width = 1080;
    public const int Height = 2280;
    public const int DefaultWindowWidth = Width / 2;
    public const int DefaultWindowHeight = Height / 2;
}
