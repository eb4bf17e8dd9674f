using Brenmor.Engine.Scenes;
using Brenmor.Engine.Ui;

namespace Brenmor.Engine.Tests.Ui;

/// <summary>
/// An interface on its own loop with fixed text measures (each character half the font size wide, lines as tall
/// as the font size), stepped by hand: <see cref="Step"/> runs the loop (tweens) and the interface's frame.
/// </summary>
internal sealed class UiHarness
{
    public UiHarness(IFontMetrics? metrics = null)
    {
        Loop = new EngineLoop();
        Root = new UiRoot(Loop, metrics ?? new FixedAdvanceFontMetrics());
    }

    public EngineLoop Loop { get; }
    public UiRoot Root { get; }
    public UiNode Screen => Root.Screens;

    /// <summary>One frame of <paramref name="seconds"/> of real time (game time follows the loop's time scale).</summary>
    public void Step(float seconds = 1f / 64f)
    {
        Loop.Frame(TimeSpan.FromSeconds(seconds));
        Root.Frame(Loop.Time.UnscaledDeltaTime, Loop.Time.FrameDeltaTime);
    }

    public void Steps(int count, float seconds = 1f / 64f)
    {
        for (var i = 0; i < count; i++) Step(seconds);
    }
}
