using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Evolution;

/// <summary>The texts and icons of a collapsed age row (its reached and its locked look), all filled alike.</summary>
public sealed class TargetAge
{
    private readonly UiLabel[] _textNameAge;
    private readonly UiLabel[] _textDescriptionAge;
    private readonly UiImage[] _iconAge;

    public TargetAge(UiLabel[] textNameAge, UiLabel[] textDescriptionAge, UiImage[] iconAge)
    {
        _textNameAge = textNameAge;
        _textDescriptionAge = textDescriptionAge;
        _iconAge = iconAge;
    }

    public void Show(string name, string description, string icon)
    {
        foreach (var t in _textNameAge) t.Text = name;
        foreach (var t in _textDescriptionAge) t.Text = description;
        foreach (var i in _iconAge) i.Sprite = icon;
    }
}
