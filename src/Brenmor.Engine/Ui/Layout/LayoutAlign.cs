namespace Brenmor.Engine.Ui;

/// <summary>Where children sit along an axis with room to spare; <see cref="Stretch"/> fills it (across a row or column only).</summary>
public enum LayoutAlign
{
    Start,
    Center,
    End,
    Stretch,
}
