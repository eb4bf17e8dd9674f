using System.Numerics;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Result;

/// <summary>
/// The result's animation: behind the player's castle and hero a glow (and, for a victory only, a slowly turning
/// burst of gold rays about the title's middle) and a ribbon with the title. Each time it is shown the ribbon pops
/// in, and the hero cheers by the standing castle after a victory or lies fallen by the greyed, leaning castle after
/// a defeat.
/// </summary>
public static class ResultBurst
{
    public const string RaysSprite = "rays";
    public const string RaysName = "Rays";
    public const string VictoryTitle = "VICTORY";
    public const string DefeatTitle = "DEFEAT";
    public const string CastleName = "ResultCastle";
    public const string HeroName = "ResultHero";
    /// <summary>Top of the title ribbon, from the top of the canvas (the popup's title row).</summary>
    public const float CentreY = 700f;
    public const float RibbonHeight = 190f;
    /// <summary>Where the castle and the hero stand: just behind the ribbon's top edge.</summary>
    public const float GroundY = CentreY + 30f;
    private const float RaysSize = 1300f;
    private const float GlowSize = 900f;
    // The glow sits a little above the ribbon's middle.
    private const float GlowRise = 120f;
    private const float CastleX = -130f;
    private const float HeroX = 200f;
    private const float HeroLift = 20f;
    private const float RibbonWidth = 760f;
    private const float RibbonCorner = 40f;
    private const float ShineTop = 14f;
    private const float ShineHeight = 52f;
    private const float ShineCorner = 30f;
    private const float ShineInset = 24f;
    private const float TitleSize = 120f;
    private const float TurnSeconds = 24f;
    private const float CastleSize = 520f;
    private const float HeroSize = 300f;
    private const float HopHeight = 46f;
    private const float HopSeconds = 0.32f;
    private static readonly Color4 FallenTint = new(0.5f, 0.52f, 0.58f, 1f);

    /// <summary>The burst of one result; <paramref name="castle"/> and <paramref name="hero"/> take the pictures to show.</summary>
    public static UiNode Build(string name, VictoryOrDefeatUI type, out UiRenderImage castle, out UiRenderImage hero)
    {
        var victory = type == VictoryOrDefeatUI.Victory;
        var root = Widgets.Node(name).Stretch().PassThrough();
        var middle = CentreY + RibbonHeight / 2f;
        // Rays celebrate: a defeat has none.
        var rays = victory
            ? root.Add(Widgets.Image(RaysName, RaysSprite, Theme.VictoryRays).Place(Anchor.Top, 0f, middle, RaysSize, RaysSize).WithPivot(0.5f, 0.5f))
            : null;
        var glow = root.Add(Widgets.Image("Glow", "glow", victory ? Theme.VictoryGlow : Theme.DefeatGlow)
            .Place(Anchor.Top, 0f, middle - GlowRise, GlowSize, GlowSize).WithPivot(0.5f, 0.5f));
        // Feet on the ground line, so a lean or a fall turns about the foot.
        var c = castle = root.Add(Widgets.RenderImage(CastleName, "")
            .Place(Anchor.Top, CastleX, GroundY, CastleSize, CastleSize).WithPivot(0.5f, 0.9f));
        var h = hero = root.Add(Widgets.RenderImage(HeroName, "")
            .Place(Anchor.Top, HeroX, GroundY - HeroLift, HeroSize, HeroSize).WithPivot(0.5f, 0.93f));
        var ribbon = root.Add(Widgets.Panel("Ribbon", Theme.RoundedSprite, victory ? Theme.VictoryRibbon : Theme.DefeatRibbon, RibbonCorner)
            .Place(Anchor.Top, 0f, CentreY, RibbonWidth, RibbonHeight));
        ribbon.Add(Widgets.Panel("RibbonShine", Theme.RoundedSprite, Theme.RibbonShine, ShineCorner)
            .Band(Anchor.Top, ShineTop, ShineHeight, ShineInset, ShineInset));
        ribbon.Add(Widgets.Label("Title", victory ? VictoryTitle : DefeatTitle, TitleSize, Theme.Text, FontWeight.Bold).Stretch());
        UiNode[] moving = rays is null ? [glow, ribbon, c, h] : [rays, glow, ribbon, c, h];
        root.Enabled += () =>
        {
            foreach (var n in moving) n.KillTweens();
            if (rays is not null)
            {
                rays.Rotation = 0f;
                rays.TweenRotation(360f, TurnSeconds).SetEase(Ease.Linear).SetLoops(-1);
            }
            glow.Alpha = 0f;
            glow.TweenAlpha(1f, 0.4f);
            ribbon.Scale = new Vector2(0.3f);
            ribbon.TweenScale(1f, 0.45f).SetEase(Ease.OutBack);
            if (victory) Cheer(c, h);
            else Fall(c, h);
        };
        root.Disabled += () =>
        {
            foreach (var n in moving) n.KillTweens();
        };
        return root;
    }

    // The castle pops up and the hero hops on the spot.
    private static void Cheer(UiRenderImage castle, UiRenderImage hero)
    {
        castle.Color = Color4.White;
        castle.Rotation = 0f;
        castle.Scale = new Vector2(0.7f);
        castle.TweenScale(1f, 0.4f).SetEase(Ease.OutBack);
        hero.Color = Color4.White;
        hero.Rotation = 0f;
        hero.Offset = Vector2.Zero;
        hero.TweenOffset(new Vector2(0f, -HopHeight), HopSeconds).SetEase(Ease.OutQuad).SetDelay(0.3f).SetLoops(-1, LoopType.Yoyo);
    }

    // The castle greys and leans; the hero topples onto his back.
    private static void Fall(UiRenderImage castle, UiRenderImage hero)
    {
        castle.Scale = Vector2.One;
        castle.Color = FallenTint;
        castle.Rotation = 0f;
        castle.TweenRotation(-7f, 0.6f).SetEase(Ease.OutBounce);
        hero.Color = FallenTint;
        hero.Offset = Vector2.Zero;
        hero.Rotation = 0f;
        // Turned about the feet the body would lie along the ribbon's edge: it is lifted to lie in view on top.
        hero.TweenRotation(84f, 0.5f).SetEase(Ease.OutBounce).SetDelay(0.2f);
        hero.TweenOffset(new Vector2(10f, -55f), 0.5f).SetDelay(0.2f);
    }
}
