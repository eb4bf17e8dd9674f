/*
 * Takes requests to change the environment and castle; the bodies are empty, so calls change
 * nothing.
 */
using Brenmor.Engine.Scenes;

namespace Brenmor;

// filled by its owner
public class EnvironmentAndCastleControl : Component
{
    public void Init(DataManager dataManager) { }

    public void ChangeEnvironment(EnvironmentAndCastleType type) { }

    public void ChangeCastle(EnvironmentAndCastleType type) { }
}
