/*
 * Sets the share of a block's spare height left above it.
 */
namespace Brenmor.Engine.Ui;

public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}
