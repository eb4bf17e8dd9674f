using Brenmor.Desktop.Input;
using Microsoft.Xna.Framework;

namespace Brenmor.Desktop.DeveloperUi;

/// <summary>Keeps presses over a developer window away from the canvas; ImGui reads the mouse itself.</summary>
public sealed class ImGuiPointerTarget : IPointerTarget
{
    private readonly Func<bool> _wantsMouse;

    public ImGuiPointerTarget(Func<bool> wantsMouse) => _wantsMouse = wantsMouse;

    public bool BlocksInput => false;

    public bool OnPress(Point canvas) => _wantsMouse();

    public void OnRelease(Point canvas) { }
}
