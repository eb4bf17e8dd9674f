using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Shop;

/// <summary>The shop's labels and its one button shape, shared by the screen's cards and the offer popups.</summary>
public static class ShopLook
{
    /// <summary>Money offers: there is no store on the desktop, so the button only says the pack is there to take.</summary>
    public const string MoneyLabel = "Get";
    public const string OwnedLabel = "Owned";
    public const string FreeLabel = "FREE";
    /// <summary>A long price shrinks to this share of its size before it is cut.</summary>
    private const float ShrinkTo = 0.6f;

    /// <summary>A buy button of <paramref name="face"/>: a thinner rim than the theme's, a shine band, one label filling it.</summary>
    public static ButtonStyle Style(Color4 face, float fontSize) =>
        new(face, fontSize) { Rim = Theme.PanelRim, Corner = 30f, Slice = 36f, TextInset = 12f, Shine = new ShineBand(12f, 18f, 12f, 24f, 0.2f) };

    /// <summary>
    /// A buy button named <paramref name="name"/> under <paramref name="parent"/>, its label shrinking to fit. A gem
    /// price the gems do not cover wears the dark face the upgrade screen's prices do, under its red text.
    /// </summary>
    public static ThemeButton Buy(UiNode parent, string name, Color4 face, float fontSize)
    {
        var style = Style(face, fontSize);
        if (face == Theme.Gem) style = style with { Cover = Theme.Unaffordable, CoverOverShine = true };
        var button = ThemeButton.Build(parent, name, "", style);
        button.Text.AutoSize = true;
        button.Text.MinFontSize = fontSize * ShrinkTo;
        return button;
    }
}
