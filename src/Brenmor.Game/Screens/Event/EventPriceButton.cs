using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Event;

/// <summary>
/// The live event's price button: the event look's face and shine, a text that takes a coin sprite and the price
/// and shrinks to fit, and the cannot-act cover while the price is not covered. Prices here are paid in event
/// coins, so the text's coin sprite draws as the event coin.
/// </summary>
public static class EventPriceButton
{
    private const float MinTextSize = 26f;
    /// <summary>The coin a price text names, and the event coin it shows on these buttons.</summary>
    public static readonly IReadOnlyDictionary<string, string> EventCoinSheet = new Dictionary<string, string> { ["Coin"] = "CoinEvent" };

    public static ThemeButton Build(UiNode parent, string name, Color4 fill, float fontSize)
    {
        var button = ThemeButton.Build(parent, name, "", ButtonStyle.Event(fill, fontSize));
        button.Text.AutoSize = true;
        button.Text.MinFontSize = MinTextSize;
        button.Text.SpriteSheet = EventCoinSheet;
        return button;
    }
}
