using Brenmor.Engine.Scenes;

namespace Brenmor;

/// <summary>Present on the battle toolbar; it listens to nothing.</summary>
public sealed class ToolbarBattleEventListener : Component;
