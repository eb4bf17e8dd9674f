using Brenmor.Desktop.Rendering;

namespace Brenmor.Desktop.Battle;

/// <summary>The battle on the canvas: draws whatever <see cref="Frame"/> holds when the layer is painted.</summary>
public sealed class BattleLayer : ICanvasLayer
{
    private BattleRenderer? _renderer;
    private BatchSink? _sink;
    private DrawContext? _context;

    public BattleViewFrame Frame { get; } = new();

    public void Draw(DrawContext context)
    {
        if (!ReferenceEquals(context, _context))
        {
            _context = context;
            _sink = new BatchSink(context);
            _renderer ??= new BattleRenderer(new BattleArt(context.Atlas.Image));
        }
        _renderer!.Draw(_sink!, Frame);
    }
}
