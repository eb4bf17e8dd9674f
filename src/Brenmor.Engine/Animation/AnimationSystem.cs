using Brenmor.Engine.Scenes;

namespace Brenmor.Engine.Animation;

/// <summary>Runs the enabled animators and skeleton players of a loop in its animation phase, in the order they were enabled.</summary>
internal sealed class AnimationSystem
{
    private readonly List<IAnimated?> _players = new();
    private readonly EngineLoop _loop;
    private int _holes;

    private AnimationSystem(EngineLoop loop)
    {
        _loop = loop;
        loop.AddSystem(FramePhase.Animation, Run);
    }

    public static AnimationSystem Of(EngineLoop loop) => loop.Services.GetOrAdd(static l => new AnimationSystem(l));

    public void Add(IAnimated player)
    {
        if (!_players.Contains(player)) _players.Add(player);
    }

    // A hole keeps the order of the others while the frame walks the list.
    public void Remove(IAnimated player)
    {
        var i = _players.IndexOf(player);
        if (i < 0) return;
        _players[i] = null;
        _holes++;
    }

    private void Run()
    {
        var t = _loop.Time;
        var count = _players.Count;
        for (var i = 0; i < count; i++) _players[i]?.Advance(t.FrameDeltaTime, t.UnscaledDeltaTime);
        if (_holes > 0)
        {
            _players.RemoveAll(static p => p is null);
            _holes = 0;
        }
    }
}
