using Brenmor.Engine.Ui;

namespace Brenmor;

/// <summary>The texts and icons of a collapsed age row (its reached and its locked look), all filled alike.</summary>
public sealed class TargetAge
{
    public UiLabel[] _textNameAge = [];
    public UiLabel[] _textDescriptionAge = [];
    public UiImage[] _iconAge = [];
}
