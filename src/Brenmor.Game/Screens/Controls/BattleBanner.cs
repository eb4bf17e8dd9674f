/*
 * Builds a hidden panel with its label once; each Play resets that node and runs the pop and the
 * fade side by side.
 */
using System.Numerics;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Controls;

/// <summary>The one-shot banner a battle opens with: it pops in, holds, and fades (real time).</summary>
public sealed class BattleBanner
{
    public const float Seconds = 1.4f;
    private const float PopSeconds = 0.35f;
    private const float FadeSeconds = 0.3f;

    public BattleBanner(UiNode parent, string name, string text, Color4 fill)
    {
        Root = parent.Add(ScreenLook.Panel(name, fill, 40f).Place(Anchor.Top, 0f, 760f, 800f, 200f).Hidden()).PassThrough();
        Text = Root.Add(Widgets.Label(name + "Text", text, 120f, ScreenLook.TextColor, FontWeight.Bold).Stretch(20f, 0f, 20f, 0f));
        Text.PassThrough();
    }

    public UiNode Root { get; }
    public UiLabel Text { get; }

    public void Play()
    {
        var b = Root;
        // Ends a run still in progress, whose fade would otherwise hide the banner partway through
        // the new one.
        b.KillTweens();
        b.Active = true;
        b.Alpha = 1f;
        b.Scale = new Vector2(0.2f);
        b.TweenScale(1f, PopSeconds).SetEase(Ease.OutBack);
        // Waits 1.4 - 0.3 = 1.1 s, so the fade ends at 1.4 s.
        b.TweenAlpha(0f, FadeSeconds).SetDelay(Seconds - FadeSeconds).OnComplete(() => b.Active = false);
    }
}
