using Brenmor.Engine.Scenes;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Controls;

/// <summary>Shows an interface node exactly while its scene object is active: the on-screen part of a battle object.</summary>
public sealed class ShowWhileActive : Component
{
    public UiNode? Node;

    protected override void OnEnable()
    {
        if (Node is not null) Node.Active = true;
    }

    protected override void OnDisable()
    {
        if (Node is not null) Node.Active = false;
    }
}
