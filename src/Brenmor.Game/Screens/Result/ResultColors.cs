/*
 * Keeps a fixed palette as read-only colours, each parsed from its hex text by ScreenLook.Hex when
 * the type is initialised, so readers share ready values and nothing is parsed per frame.
 */
using Brenmor.Engine.Tweens;

namespace Brenmor;

/// <summary>The result popup's colours, in one place.</summary>
public static class ResultColors
{
    public static readonly Color4 VictoryRays = Hex("#FFC83AB0");
    public static readonly Color4 VictoryGlow = Hex("#FFE27A90");
    public static readonly Color4 VictoryRibbon = Hex("#F0A81E");
    public static readonly Color4 DefeatRays = Hex("#8A929C60");
    public static readonly Color4 DefeatGlow = Hex("#A9B1BA50");
    public static readonly Color4 DefeatRibbon = Hex("#6E7782");
    public static readonly Color4 RibbonShine = Hex("#FFFFFF40");
    public static readonly Color4 Title = Hex("#FFFFFF");
    public static readonly Color4 Panel = Hex("#2B3440");
    public static readonly Color4 PanelRim = Hex("#161C24");
    public static readonly Color4 RewardPill = Hex("#1B222C");
    public static readonly Color4 CollectButton = Hex("#3CB54A");
    public static readonly Color4 HomeButton = Hex("#2F9BE8");
    public static readonly Color4 Box = Hex("#3D4856");

    /// <summary>
    /// The fields above all parse through here. If a text made this throw, the type's
    /// initialisation would fail and with it the use of every colour, not just the wrong one.
    /// </summary>
    private static Color4 Hex(string text) => ScreenLook.Hex(text);
}
