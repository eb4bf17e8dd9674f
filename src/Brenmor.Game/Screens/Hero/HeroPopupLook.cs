using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor;

/// <summary>The pieces the hero tab's popups share: the dimmed backdrop that closes, the panel, the big buttons, a piece bar.</summary>
internal static class HeroPopupLook
{
    public static readonly Color4 EquipColor = ScreenLook.Hex("#3D8EF0");
    public static readonly Color4 UpgradeColor = ScreenLook.Hex("#4CC26B");
    public static readonly Color4 DisabledColor = ScreenLook.Hex("#59606B");
    public static readonly Color4 NextFigureColor = ScreenLook.Hex("#0BCF07");

    /// <summary>A closed popup whose backdrop and corner "X" both run <paramref name="onClose"/>; returns it and its panel.</summary>
    public static (UiPopup Popup, UiImage Panel, ButtonAnimation Close, ButtonAnimation CloseInBackground) Popup(string name, float width,
        float height, Action onClose)
    {
        var popup = Widgets.Popup(name);
        popup.Active = false;
        var backdrop = popup.Add(Widgets.Button(name + "Background", null).Stretch());
        var panel = popup.Add(ScreenLook.Panel(name + "Panel", ScreenLook.PanelColor).Place(Anchor.Center, 0f, 0f, width, height));
        panel.RaycastTarget = true;
        var close = ScreenLook.CloseButton(panel, onClose);
        close.Button.Name = name + "Close";
        return (popup, panel, close, new ButtonAnimation(backdrop, onClose, ButtonType.Static));
    }

    /// <summary>A wide button with its caption; a grey cover shows while it looks disabled.</summary>
    public static (ButtonAnimation Button, UiLabel Caption) BigButton(UiNode parent, string name, Color4 color, Action onClick)
    {
        var button = parent.Add(Widgets.Button(name, ScreenLook.RoundedSprite, color: ScreenLook.OutlineColor));
        button.Sliced = true;
        button.SliceSize = 36f;
        button.Add(Widgets.Panel(name + "Fill", ScreenLook.RoundedSprite, color, 30f).Stretch(6f, 6f, 6f, 6f)).PassThrough();
        var disabled = button.Add(Widgets.Panel(name + "Disabled", ScreenLook.RoundedSprite, DisabledColor, 30f).Stretch(6f, 6f, 6f, 6f).Hidden());
        disabled.PassThrough();
        var caption = button.Add(Widgets.Label(name + "Text", "", 52f, ScreenLook.TextColor, FontWeight.Bold).Stretch(16f, 0f, 16f, 0f));
        caption.AutoSize = true;
        caption.PassThrough();
        var animation = new ButtonAnimation(button, onClick)
        {
            _typeVisualAbleUpgrade = TypeVisualAbleUpgrade.Button,
            _disableButton = disabled,
            _textButton = caption,
        };
        return (animation, caption);
    }

    /// <summary>A piece bar's text "pieces/need", its share filled, green while the level can be bought.</summary>
    public static void ShowPieces(UiImage fill, UiLabel text, int pieces, int need, bool canUpgrade, Constant constant)
    {
        text.Text = pieces + "/" + need;
        fill.FillAmount = Gacha.PieceProgress.Fill(pieces, need);
        fill.Color = canUpgrade ? constant.AbleUpgradeCardColor : constant.NotAbleUpgradeCardColor;
    }

    /// <summary>A bar with a fill and its "pieces/need" text over it.</summary>
    public static (UiImage Fill, UiLabel Text) PieceBar(UiNode parent, string name, float fontSize)
    {
        var bar = parent.Add(Widgets.Panel(name, ScreenLook.RoundedSprite, ScreenLook.OutlineColor, 18f));
        var fill = bar.Add(new UiImage(name + "Fill").Stretch(6f, 6f, 6f, 6f));
        var text = bar.Add(Widgets.Label(name + "Text", "", fontSize, ScreenLook.TextColor, FontWeight.Bold).Stretch());
        return (fill, text);
    }
}
