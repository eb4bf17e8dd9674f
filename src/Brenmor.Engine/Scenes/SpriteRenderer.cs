using Brenmor.Engine.Tweens;

namespace Brenmor.Engine.Scenes;

/// <summary>A flat picture on its object: which sprite, tinted by <see cref="Color"/> (its alpha fades it).</summary>
public sealed class SpriteRenderer : Component
{
    public string? Sprite;
    public Color4 Color = Color4.White;
}
