using Brenmor.Desktop.Rendering;

namespace Brenmor.Desktop.Battle;

/// <summary>
/// The battlefield under every screen: the battle world as it stands (its scenery and castles, and in a battle the
/// fighters) once the world has loaded, and the plain backdrop in the frames before.
/// </summary>
public sealed class BattlefieldLayer : ICanvasLayer
{
    private readonly BattleViewBuilder _builder;
    private readonly ICanvasLayer _before;

    public BattlefieldLayer(Game game, Cheating services, ICanvasLayer before)
    {
        _builder = new BattleViewBuilder(game, services);
        _before = before;
    }

    public BattleLayer Battle { get; } = new();
    public BattleViewBuilder Builder => _builder;

    public void Draw(DrawContext context)
    {
        if (_builder.Fill(Battle.Frame)) Battle.Draw(context);
        else _before.Draw(context);
    }
}
