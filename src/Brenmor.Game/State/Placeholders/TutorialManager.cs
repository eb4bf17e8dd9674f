using Brenmor.Engine.Scenes;

namespace Brenmor;

/// <summary>Stand-in until its owner lands: present in the scene so the start-up order and guards are real.</summary>
public sealed class TutorialManager : Component
{
    public void LoadState(DataManager dataManager) { }
}
