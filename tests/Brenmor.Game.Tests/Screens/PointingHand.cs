using System.Numerics;
using Brenmor.Engine.Ui;

namespace Brenmor.Tests.Screens;

/// <summary>What the player sees of the tutorial's pointing hand.</summary>
internal static class PointingHand
{
    /// <summary>True when the hand's picture is in the frame's drawing.</summary>
    public static bool HandDrawn(this GameHarness h)
    {
        foreach (var item in h.Ui.BuildDisplayList().Items)
            if (item.Name == "Hand" && item.Color.A > 0f) return true;
        return false;
    }

    /// <summary>
    /// The hand touches <paramref name="target"/>: the finger's tip within a finger's width of its edge, and the hand's
    /// picture (bobbing or not) lying outside it, so nothing the target shows is under the hand, and inside the canvas.
    /// </summary>
    public static void AssertPointsAt(this GameHarness h, UiNode target)
    {
        var rect = target.CanvasRect;
        var tip = h.UIManager.ClickHereAnimation.CanvasPivot;
        var nearest = Vector2.Clamp(tip, rect.Min, rect.Max);
        Assert.True(Vector2.Distance(tip, nearest) < 12f, $"the finger is at {tip}, {target.Name} is {rect}");
        var hand = h.Node<UiImage>("Hand").CanvasRect;
        var under = hand.Intersect(rect);
        Assert.True(under.Width < 1f || under.Height < 1f, $"the hand {hand} covers {target.Name} {rect}");
        Assert.True(hand.Left >= 0f && hand.Right <= UiCanvas.Width && hand.Top >= 0f && hand.Bottom <= UiCanvas.Height, $"the hand {hand} leaves the canvas");
    }
}
