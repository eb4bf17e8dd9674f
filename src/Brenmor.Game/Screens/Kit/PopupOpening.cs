using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Kit;

/// <summary>
/// The one way a popup opens: its panel pops in from small each time the popup is shown, played by the widgets' own
/// <see cref="UIAnimationSector"/> in real time, so a paused battle under it does not hold it back.
/// </summary>
public static class PopupOpening
{
    public const float InSeconds = 0.25f;
    public const float OutSeconds = 0.2f;
    /// <summary>A veiled panel (one with no popup of its own) takes a little longer, for the veil to fade in.</summary>
    public const float VeiledInSeconds = 0.3f;

    /// <summary>Pops <paramref name="panel"/> in whenever <paramref name="popup"/> opens; the sector is returned for closing animations.</summary>
    public static UIAnimationSector Attach(UiPopup popup, UiNode panel)
    {
        var sector = Panel(panel);
        popup.Opened += () => sector.PlayAnimationFadeIn(0f);
        return sector;
    }

    /// <summary>The panel's pop, to play by hand (a panel that opens without a popup, or opens again while shown).</summary>
    public static UIAnimationSector Panel(UiNode panel) => new(panel, InSeconds, OutSeconds, UIAnimation.PunchScale(panel));

    /// <summary>A veil of its own fading in while its panel pops, for an overlay that is not a popup.</summary>
    public static UIAnimationSector Veiled(UiNode veil, UiNode panel) =>
        new(veil, VeiledInSeconds, OutSeconds, UIAnimation.Fade(veil), UIAnimation.PunchScale(panel));
}
