using FontStashSharp;
using Microsoft.Xna.Framework;

namespace Brenmor.Desktop.Ui;

/// <summary>
/// Where the interface renderer puts its output, in window pixels: parts of the atlas and named textures centred on
/// a point, sized and turned about their centre (clockwise), text runs from their top-left, and the clip. A sprite
/// batch draws it; tests record it. Colours are premultiplied.
/// </summary>
public interface IUiDrawSink
{
    void Sprite(Rectangle source, Vector2 centre, Vector2 size, float rotation, Color color);

    /// <summary>A texture the host rendered under <paramref name="name"/>; false when there is none by that name.</summary>
    bool Texture(string name, Vector2 centre, Vector2 size, float rotation, Color color);

    void Text(SpriteFontBase font, StringSegment text, Vector2 position, float rotation, Vector2 scale, Color color);

    /// <summary>Draw only inside this window rectangle from now on; null: anywhere.</summary>
    void Clip(Rectangle? window);
}
