/*
 * Sets the share of a line's spare width left before it.
 */
namespace Brenmor.Engine.Ui;

public enum HorizontalAlign
{
    Left,
    Center,
    Right,
}
