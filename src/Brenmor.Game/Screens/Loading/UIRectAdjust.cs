using Brenmor.Engine.Scenes;

namespace Brenmor;

/// <summary>The banner-aware layout, asked to refresh when loading ends; the framing of the screen fills it in.</summary>
public sealed class UIRectAdjust : Component
{
    /// <summary>How many times the layout was asked to refresh (the launch tests read it).</summary>
    public int Refreshes { get; private set; }

    public void UpdateUIRect() => Refreshes++;
}
