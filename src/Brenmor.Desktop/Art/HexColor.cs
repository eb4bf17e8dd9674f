using Brenmor.Engine.Text;
using Microsoft.Xna.Framework;

namespace Brenmor.Desktop.Art;

/// <summary>Colour texts ("#RRGGBB" or "#RRGGBBAA") as drawing colours, read by the engine's one colour reader.</summary>
public static class HexColor
{
    /// <exception cref="FormatException">The text is not a colour of that form.</exception>
    public static Color Parse(string text) => FromRgba(HtmlColor.Parse(text));

    public static Color FromRgba(uint rgba) =>
        new(HtmlColor.Red(rgba), HtmlColor.Green(rgba), HtmlColor.Blue(rgba), HtmlColor.Alpha(rgba));
}
