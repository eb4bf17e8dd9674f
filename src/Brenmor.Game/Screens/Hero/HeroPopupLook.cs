using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Hero;

/// <summary>The pieces the hero tab's popups share: the foot row of two big buttons and a piece bar.</summary>
internal static class HeroPopupLook
{
    private const float FootBottom = 50f;
    private const float FootHeight = 150f;
    private const float FootInset = 60f;
    private const float FootGap = 40f;
    private const float BigTextSize = 52f;
    private const float BigTextInset = 16f;
    private const float BigCorner = 30f;
    private const float BigSlice = 36f;
    private const float BarCorner = 18f;
    private const float BarFillInset = 6f;

    /// <summary>Places <paramref name="node"/> across a popup's foot, where the two big buttons stand.</summary>
    public static T AtFoot<T>(T node) where T : UiNode => node.Band(Anchor.Bottom, -FootBottom, FootHeight, FootInset, FootInset);

    /// <summary>The foot row "name" of <paramref name="panel"/>: the equip button beside the upgrade button, half each.</summary>
    public static (UiNode Row, ButtonAnimation Equip, UiLabel EquipText, ButtonAnimation Upgrade) Foot(UiNode panel, string name, string equip,
        string upgrade, string upgradeText = "")
    {
        var row = panel.Add(AtFoot(Widgets.Row(name, FootGap)));
        var (equipButton, equipText) = BigButton(row, equip, Theme.Link);
        var (upgradeButton, _) = BigButton(row, upgrade, Theme.Confirm, upgradeText);
        return (row, equipButton, equipText, upgradeButton);
    }

    // A wide button taking its share of the row, and its text; it greys while it cannot act.
    private static (ButtonAnimation Button, UiLabel Text) BigButton(UiNode row, string name, Engine.Tweens.Color4 face, string text = "")
    {
        var style = new ButtonStyle(face, BigTextSize) { Rim = Theme.PanelRim, Corner = BigCorner, Slice = BigSlice, TextInset = BigTextInset };
        var b = ThemeButton.Build(row, name, text, style);
        b.Button.Flex(1f);
        b.Text.AutoSize = true;
        return (b.Animated(), b.Text);
    }

    /// <summary>A piece bar's text "pieces/need", its share filled, green while the level can be bought.</summary>
    public static void ShowPieces(UiImage fill, UiLabel text, int pieces, int need, bool canUpgrade, Constant constant)
    {
        text.Text = CardLook.PieceText(pieces, need);
        fill.FillAmount = Brenmor.Gacha.PieceProgress.Fill(pieces, need);
        fill.Color = CardLook.PieceColor(constant, canUpgrade);
    }

    /// <summary>A bar ("name") with a fill ("nameFill") and its "pieces/need" text ("nameText") over it.</summary>
    public static (UiImage Fill, UiLabel Text) PieceBar(UiNode parent, string name, float fontSize)
    {
        var bar = parent.Add(Widgets.Panel(name, Theme.RoundedSprite, Theme.Outline, BarCorner));
        var fill = bar.Add(new UiImage(name + "Fill").Stretch(BarFillInset, BarFillInset, BarFillInset, BarFillInset));
        var text = bar.Add(Widgets.Label(name + "Text", "", fontSize, Theme.Text, FontWeight.Bold).Stretch());
        return (fill, text);
    }
}
