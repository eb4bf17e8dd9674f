using Brenmor.Engine.Ui;

namespace Brenmor.Desktop;

/// <summary>The portrait canvas everything is laid out on, and the window it opens in by default (half of it).</summary>
public static class ReferenceCanvas
{
    public const int Width = UiCanvas.Width;
    public const int Height = UiCanvas.Height;
    public const int DefaultWindowWidth = Width / 2;
    public const int DefaultWindowHeight = Height / 2;
}
