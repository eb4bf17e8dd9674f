using Brenmor.Engine.Ui;

namespace Brenmor.Desktop.Tour;

/// <summary>
/// What happens before one picture of the tour, in order: taps on named nodes, waits in frames or game seconds,
/// waits for a condition and direct actions. Chained: <c>t => t.Tap("Play").Seconds(10)</c>.
/// </summary>
public sealed class TourPlan
{
    private readonly List<TourAction> _actions = new();

    internal IReadOnlyList<TourAction> Actions => _actions;

    /// <summary>Presses and releases at the centre of the shown node of this name, through the real pointer path.</summary>
    public TourPlan Tap(string node) => Add(new TourAction.TapNode(node));

    /// <summary>Taps the node when it is shown; goes on without a tap when it is not.</summary>
    public TourPlan TapIfShown(string node) => Add(new TourAction.TapNode(node, Optional: true));

    /// <summary>Lets this many frames run.</summary>
    public TourPlan Frames(int frames) => Add(new TourAction.Wait(frames));

    /// <summary>Lets this many seconds of frames run (at the game's fixed frame length).</summary>
    public TourPlan Seconds(double seconds) => Frames((int)Math.Ceiling(seconds * SceneReferences.FrameRate));

    /// <summary>Runs frames until the condition holds; the tour fails when it does not within <paramref name="seconds"/>.</summary>
    public TourPlan Until(string what, Func<bool> condition, double seconds = 30) =>
        Add(new TourAction.WaitUntil(what, condition, (int)Math.Ceiling(seconds * SceneReferences.FrameRate)));

    /// <summary>Runs frames until a node of this name is shown.</summary>
    public TourPlan UntilShown(string node, double seconds = 30) => Add(new TourAction.WaitUntil($"'{node}' shown",
        null, (int)Math.Ceiling(seconds * SceneReferences.FrameRate), node));

    /// <summary>Does something to the game directly (a developer path, such as deciding a battle).</summary>
    public TourPlan Do(Action action) => Add(new TourAction.Run(action));

    private TourPlan Add(TourAction action)
    {
        _actions.Add(action);
        return this;
    }
}

internal abstract record TourAction
{
    internal sealed record TapNode(string Node, bool Optional = false) : TourAction;
    internal sealed record Wait(int Frames) : TourAction;
    internal sealed record WaitUntil(string What, Func<bool>? Condition, int Frames, string? ShownNode = null) : TourAction
    {
        public bool Holds(UiRoot ui) => ShownNode is { } node ? ui.FindShown(node) is not null : Condition!();
    }
    internal sealed record Run(Action Action) : TourAction;
}
