using Brenmor.Engine.Scenes;

namespace Brenmor;

/// <summary>The banner-aware layout, asked to refresh when loading ends; the screen's framing fills it in.</summary>
public sealed class UIRectAdjust : Component
{
    public void UpdateUIRect() { }
}
