using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor;

/// <summary>The celebration's nodes: the card with its flash, level and stat texts, the bar, the flying copies and the close button.</summary>
public static class PopupUpgradeCardAnimationView
{
    private const float TargetSize = 90f;

    public static void Build(PopupUpgradeCardAnimation p)
    {
        var holder = Widgets.Popup(nameof(PopupUpgradeCardAnimation));
        holder.Active = false;
        holder.DimColor = ScreenLook.OutlineColor.WithAlpha(0.9f);
        p._holder = holder;
        var stage = holder.Add(Widgets.Node("UpgradeAnimationStage").Place(Anchor.Center, 0f, 0f, 0f, 0f).PassThrough());

        p._doneEffect = stage.Add(Widgets.Image("UpgradeDoneEffect", "glow", EffectColor).Place(Anchor.Center, 0f, -60f, 900f, 900f).Hidden());
        p._doneEffect.PassThrough();
        p._textLevel = stage.Add(Widgets.Label("UpgradeAnimationLevel", "", 84f, ScreenLook.TitleColor, FontWeight.Bold)
            .Place(Anchor.Center, 0f, -440f, 700f, 110f));
        p._card = stage.Add(Widgets.Node("UpgradeAnimationCard").Place(Anchor.Center, 0f, -60f, 380f, 500f).PassThrough());
        p._cardRarity = p._card.Add(Widgets.Panel("UpgradeAnimationFrame", ScreenLook.RoundedSprite, Color4.White, 40f).Stretch());
        p._cardIcon = p._card.Add(Widgets.Image("UpgradeAnimationIcon", "fallback").Place(Anchor.Center, 0f, -20f, 300f, 300f));
        p._cardIcon.PreserveAspect = true;
        p._flashCard = p._card.Add(Widgets.Panel("UpgradeAnimationFlash", ScreenLook.RoundedSprite, Color4.White, 40f).Stretch());
        p._flashCard.Alpha = 0f;

        var bar = stage.Add(Widgets.Panel("UpgradeAnimationBarBack", ScreenLook.RoundedSprite, ScreenLook.OutlineColor, 20f)
            .Place(Anchor.Center, 0f, 250f, 520f, 46f));
        p._loading = bar.Add(Widgets.Box("UpgradeAnimationBar", ScreenLook.Hex("#4CC26B")).Stretch(6f, 6f, 6f, 6f));
        p._textUpgradeStat = stage.Add(Widgets.Label("UpgradeAnimationStat", "", 52f, ScreenLook.TextColor, FontWeight.Bold)
            .Place(Anchor.Center, 0f, 400f, 860f, 200f));
        p._textUpgradeStat.Wrap = true;

        (p._targetsLeftSide, p._iconTargetLeftSide, p._particleLeftSide) = Targets(stage, "Left");
        (p._targetsRightSide, p._iconTargetRightSide, p._particleRightSide) = Targets(stage, "Right");

        var close = holder.Add(Widgets.Button("ButtonCloseUpgradeAnimation", ScreenLook.RoundedSprite, color: ScreenLook.OutlineColor)
            .Place(Anchor.Center, 0f, 640f, 420f, 140f).Hidden());
        close.Sliced = true;
        close.SliceSize = 40f;
        close.Add(Widgets.Panel("CloseUpgradeAnimationFill", ScreenLook.RoundedSprite, ScreenLook.Hex("#4CC26B"), 34f).Stretch(6f, 6f, 6f, 6f)).PassThrough();
        close.Add(Widgets.Label("CloseUpgradeAnimationText", "Great!", 64f, ScreenLook.TextColor, FontWeight.Bold).Stretch()).PassThrough();
        p._buttonClosePopup = new ButtonAnimation(close, p.ClosePopup);
        // Escape closes it only once the close button shows.
        holder.OnEscape = () => { if (p.CanClose) p.ClosePopup(); };
    }

    private static readonly Color4 EffectColor = ScreenLook.GoldColor.WithAlpha(0.7f);

    private static (UiImage[], UiImage[], UiImage[]) Targets(UiNode stage, string side)
    {
        var targets = new UiImage[PopupUpgradeCardAnimation.TargetsPerSide];
        var icons = new UiImage[targets.Length];
        var particles = new UiImage[targets.Length];
        for (var i = 0; i < targets.Length; i++)
        {
            var name = "UpgradeTarget" + side + i;
            // The target is the moving node; its trail and icon ride on it.
            var target = stage.Add(Widgets.Box(name, Color4.Clear).Place(Anchor.Center, 0f, 0f, TargetSize, TargetSize).Hidden());
            target.PassThrough();
            particles[i] = target.Add(Widgets.Image(name + "Trail", "glow", ScreenLook.GoldColor.WithAlpha(0.8f)).Place(Anchor.Center, 0f, 0f, 170f, 170f));
            icons[i] = target.Add(Widgets.Image(name + "Icon", "fallback").Stretch());
            icons[i].PreserveAspect = true;
            targets[i] = target;
        }
        return (targets, icons, particles);
    }
}
