using Brenmor.Desktop.Art;
using Microsoft.Xna.Framework;

namespace Brenmor.Desktop.Battle;

/// <summary>
/// Where the battle renderers put their output: atlas regions centred on a point, sized in canvas pixels and turned
/// about their centre (clockwise positive, as on the canvas), and outlined text. A sprite batch draws it on screen;
/// tests record it.
/// </summary>
public interface ISpriteSink
{
    void Draw(AtlasRegion region, Vector2 centre, Vector2 size, float rotation, Color color);

    void DrawText(string text, Vector2 centre, float size, Color color, Color outline);
}
