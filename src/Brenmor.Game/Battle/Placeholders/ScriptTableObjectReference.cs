using Brenmor.DataConfigGame;
using Brenmor.Engine.Scenes;

namespace Brenmor;

// filled by its owner
public class ScriptTableObjectReference : Component
{
    public ListHeroConfig ListHeroConfig = new();
}
