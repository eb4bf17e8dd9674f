/*
 * Picks the weight that text is measured and laid out with.
 */
namespace Brenmor.Engine.Ui;

public enum FontWeight
{
    Regular,
    Bold,
}
