using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Gacha;

/// <summary>
/// A summon button: its caption over its price, greyed (the button still answers) while the price cannot be paid.
/// It builds its nodes under a row or column: the caption is the button's text, "Price" its second label.
/// </summary>
public sealed class SummonButton
{
    /// <summary>The face's corner, and the rim's slice.</summary>
    public const float SummonCorner = 30f;
    public const float SummonSlice = 36f;
    private const float CaptionShare = 0.32f;
    private const float LabelTop = 0.1f;
    private const float LabelShare = 0.42f;

    public SummonButton(UiNode parent, string name, string caption, string price, Color4 face, float width, float height)
    {
        var style = ButtonStyle.Event(face, height * CaptionShare) with
        {
            Rim = Theme.PanelRim, Corner = SummonCorner, Slice = SummonSlice, Cover = Theme.Shut,
        };
        var b = ThemeButton.Build(parent, name, caption, style).Sized(width, height);
        b.Text.Band(Anchor.Top, height * LabelTop, height * LabelShare);
        Price = b.Button.Add(Widgets.Label(name + "Price", price, style.FontSize, Theme.Text, FontWeight.Bold)
            .Band(Anchor.Bottom, -height * LabelTop, height * LabelShare));
        Price.PassThrough();
        Button = b.Animated();
    }

    public ButtonAnimation Button { get; }
    public UiLabel Price { get; }

    /// <summary>A price's look: the button greys and the label turns red while it cannot be paid.</summary>
    public static void ShowPrice(Constant constant, ButtonAnimation button, UiLabel price, bool affordable)
    {
        button.AbleClick(affordable);
        price.Color = affordable ? constant.EnoughCoinTextColor : constant.NotEnoughCoinTextColor;
    }
}
