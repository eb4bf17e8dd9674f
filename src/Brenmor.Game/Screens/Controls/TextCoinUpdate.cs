using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Controls;

/// <summary>A number label bound to a shared value: set from it when shown, and from each currency update.</summary>
public sealed class TextCoinUpdate
{
    private readonly UiLabel _text;
    public readonly FloatReference FloatReference;

    public TextCoinUpdate(UiLabel text, FloatReference value)
    {
        _text = text;
        FloatReference = value;
        text.Enabled += () => UpdateCoin(FloatReference.Value);
    }

    public void UpdateCoin(float value) => _text.Text = Constant.ConvertNumber(value);
}
