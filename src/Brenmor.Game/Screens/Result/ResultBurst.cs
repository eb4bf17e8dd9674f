using System.Numerics;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor;

/// <summary>
/// The flat stand-in for the result's animation: a slowly turning burst of rays (gold for a victory, grey for a
/// defeat) behind a ribbon with the title, which pops in each time the burst is shown.
/// </summary>
public static class ResultBurst
{
    public const string RaysSprite = "rays";
    public const string VictoryTitle = "VICTORY";
    public const string DefeatTitle = "DEFEAT";
    /// <summary>Where the burst's centre sits, from the top of the canvas (the popup's title row).</summary>
    public const float CentreY = 700f;
    private const float RaysSize = 1300f;
    private const float TurnSeconds = 24f;

    public static UiNode Build(string name, VictoryOrDefeatUI type)
    {
        var victory = type == VictoryOrDefeatUI.Victory;
        var root = Widgets.Node(name).Stretch().PassThrough();
        var rays = root.Add(Widgets.Image("Rays", RaysSprite, victory ? ResultColors.VictoryRays : ResultColors.DefeatRays)
            .Place(Anchor.Top, 0f, CentreY, RaysSize, RaysSize));
        var glow = root.Add(Widgets.Image("Glow", "glow", victory ? ResultColors.VictoryGlow : ResultColors.DefeatGlow)
            .Place(Anchor.Top, 0f, CentreY, 900f, 900f));
        var ribbon = root.Add(Widgets.Panel("Ribbon", "rounded-rect", victory ? ResultColors.VictoryRibbon : ResultColors.DefeatRibbon, 40f)
            .Place(Anchor.Top, 0f, CentreY, 760f, 190f));
        ribbon.Add(Widgets.Panel("RibbonShine", "rounded-rect", ResultColors.RibbonShine, 30f).Band(Anchor.Top, 14f, 52f, 24f, 24f));
        ribbon.Add(Widgets.Label("Title", victory ? VictoryTitle : DefeatTitle, 120f, ResultColors.Title, FontWeight.Bold).Stretch());
        root.Enabled += () =>
        {
            rays.KillTweens();
            rays.Rotation = 0f;
            rays.TweenRotation(victory ? 360f : -360f, TurnSeconds).SetEase(Ease.Linear).SetLoops(-1);
            glow.KillTweens();
            glow.Alpha = 0f;
            glow.TweenAlpha(1f, 0.4f);
            ribbon.KillTweens();
            ribbon.Scale = new Vector2(0.3f);
            ribbon.TweenScale(1f, 0.45f).SetEase(Ease.OutBack);
        };
        root.Disabled += () =>
        {
            rays.KillTweens();
            glow.KillTweens();
            ribbon.KillTweens();
        };
        return root;
    }
}
