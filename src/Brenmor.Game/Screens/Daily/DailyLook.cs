using System.Numerics;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor;

/// <summary>The daily popups' shared pieces: the panel's pop-in and the big filled claim button.</summary>
public static class DailyLook
{
    public static readonly Color4 ClaimColor = ScreenLook.Hex("#4CC26B");

    public static void PopIn(UiNode panel)
    {
        panel.KillTweens();
        panel.Scale = new Vector2(0.6f);
        panel.TweenScale(1f, 0.25f).SetEase(Ease.OutBack);
    }

    /// <summary>A rounded button of <paramref name="fill"/> in a dark rim, with its label; the fill is named name + "Fill".</summary>
    public static UiButton ClaimButton(UiNode parent, string name, Color4 fill, out UiLabel label)
    {
        var button = parent.Add(Widgets.Button(name, ScreenLook.RoundedSprite, color: ScreenLook.OutlineColor));
        button.Sliced = true;
        button.SliceSize = 44f;
        button.Add(Widgets.Panel(name + "Fill", ScreenLook.RoundedSprite, fill, 38f).Stretch(7f, 7f, 7f, 7f)).PassThrough();
        label = button.Add(Widgets.Label(name + "Text", "", 56f, ScreenLook.TextColor, FontWeight.Bold).Stretch(10f, 0f, 10f, 0f));
        label.PassThrough();
        return button;
    }
}
