using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Event;

/// <summary>
/// The live event's price button: the event look's face and shine, a text that takes a coin sprite and the price
/// and shrinks to fit, and the cannot-act cover while the price is not covered.
/// </summary>
public static class EventPriceButton
{
    private const float MinTextSize = 26f;

    public static ThemeButton Build(UiNode parent, string name, Color4 fill, float fontSize)
    {
        var button = ThemeButton.Build(parent, name, "", ButtonStyle.Event(fill, fontSize));
        button.Text.AutoSize = true;
        button.Text.MinFontSize = MinTextSize;
        return button;
    }
}
