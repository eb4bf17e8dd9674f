using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor;

/// <summary>The card upgrade popup's nodes: name and rarity, the card with its level and piece bar, the texts, the upgrade button.</summary>
public static class PopupUpgradeCardView
{
    public static void Build(PopupUpgradeCard p, ScreenContext context)
    {
        var frame = new CollectionPopupFrame(nameof(PopupUpgradeCard), 900f, 1420f);
        (p._holder, p._buttonCloseInBackgroundPopup, var panel, p._buttonClosePopup) = (frame.Holder, frame.Background.Button, frame.Panel, frame.Close);
        frame.Close.ActionOnClick(p.ClosePopup);
        frame.Background.ActionOnClick(p.ClosePopup);
        p._textName = panel.Add(Widgets.Label("UpgradeCardName", "", 72f, ScreenLook.TitleColor, FontWeight.Bold).Band(Anchor.Top, 40f, 96f, 110f, 110f));
        p._textName.PassThrough();
        p._textRare = panel.Add(Widgets.Label("UpgradeCardRarity", "", 48f, ScreenLook.TextColor, FontWeight.Bold).Band(Anchor.Top, 132f, 60f));
        p._textRare.PassThrough();

        var card = panel.Add(Widgets.Node("UpgradeCardPicture").Place(Anchor.Top, 0f, 210f, 300f, 400f).PassThrough());
        p._rareVisual = card.Add(Widgets.Panel("UpgradeCardFrame", ScreenLook.RoundedSprite, Color4.White, 34f).Stretch());
        p._iconCard = card.Add(Widgets.Image("UpgradeCardIcon", "fallback").Place(Anchor.Top, 0f, 40f, 230f, 230f));
        p._iconCard.PreserveAspect = true;
        p._textLevel = card.Add(Widgets.Label("UpgradeCardLevel", "", 48f, ScreenLook.TextColor, FontWeight.Bold).Band(Anchor.Bottom, -30f, 64f));

        var bar = panel.Add(Widgets.Panel("UpgradeCardPieceBack", ScreenLook.RoundedSprite, ScreenLook.OutlineColor, 24f)
            .Place(Anchor.Top, 0f, 636f, 560f, 64f));
        p._sliderProgressPiece = bar.Add(Widgets.Box("UpgradeCardPieceFill", Color4.White).Stretch(6f, 6f, 6f, 6f));
        p._textProgressPiece = bar.Add(Widgets.Label("UpgradeCardPiece", "", 40f, ScreenLook.TextColor, FontWeight.Bold).Stretch());
        p._ableUpdateVisual = bar.Add(Widgets.Image("UpgradeCardCanUpgrade", "ArrowUp").Place(Anchor.Right, 50f, 0f, 80f, 80f).Hidden());

        p._textDescription = panel.Add(Widgets.Label("UpgradeCardDescription", "", 42f, ScreenLook.TextColor.WithAlpha(0.85f))
            .Band(Anchor.Top, 730f, 110f, 60f, 60f));
        p._textDescription.Wrap = true;
        var stats = panel.Add(ScreenLook.Panel("UpgradeCardStats", ScreenLook.PanelDarkColor).Place(Anchor.Top, 0f, 860f, 780f, 300f));
        p._textDescriptionStatUpdate = stats.Add(Widgets.Label("UpgradeCardStatText", "", 44f, ScreenLook.TextColor, FontWeight.Bold)
            .Stretch(30f, 10f, 30f, 20f));
        p._textDescriptionStatUpdate.Wrap = true;

        var upgrade = panel.Add(Widgets.Button("ButtonUpgradeCard", ScreenLook.RoundedSprite, color: ScreenLook.OutlineColor)
            .Place(Anchor.Bottom, 0f, -50f, 480f, 150f));
        upgrade.Sliced = true;
        upgrade.SliceSize = 44f;
        upgrade.Add(Widgets.Panel("UpgradeCardButtonFill", ScreenLook.RoundedSprite, ScreenLook.Hex("#4CC26B"), 38f).Stretch(6f, 6f, 6f, 6f)).PassThrough();
        var disabled = upgrade.Add(Widgets.Panel("UpgradeCardButtonDisabled", ScreenLook.RoundedSprite, Theme.Shut, 38f)
            .Stretch(6f, 6f, 6f, 6f).Hidden());
        disabled.PassThrough();
        upgrade.Add(Widgets.Label("UpgradeCardButtonText", "Upgrade", 64f, ScreenLook.TextColor, FontWeight.Bold).Stretch()).PassThrough();
        p._buttonUpgradeCard = new ButtonAnimation(upgrade, p.UpgradeLevelCard)
        {
            _typeVisualAbleUpgrade = TypeVisualAbleUpgrade.Button, _disableButton = disabled,
        };
        p._popupUpgradeCardAnimation = PopupUpgradeCardAnimation.Create(context);
    }
}
