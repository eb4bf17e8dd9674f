using Brenmor.Desktop.Art;
using Brenmor.Desktop.Battle;
using Microsoft.Xna.Framework;

namespace Brenmor.Desktop.Tests.Battle;

/// <summary>Keeps what the renderers asked to draw, in order, so layouts can be checked without a graphics card.</summary>
internal sealed class RecordingSink : ISpriteSink
{
    public List<(AtlasRegion Region, Vector2 Centre, Vector2 Size, float Rotation, Color Color)> Sprites { get; } = new();
    public List<(string Text, Vector2 Centre, float Size, int AfterSprites)> Texts { get; } = new();

    public void Draw(AtlasRegion region, Vector2 centre, Vector2 size, float rotation, Color color) =>
        Sprites.Add((region, centre, size, rotation, color));

    public void DrawText(string text, Vector2 centre, float size, Color color, Color outline) =>
        Texts.Add((text, centre, size, Sprites.Count));
}
