using System.Globalization;
using Brenmor.Engine;
using Brenmor.Engine.Ui;

namespace Brenmor.Desktop.Tour;

/// <summary>
/// Runs the tour's steps against the game: each Update it plays the current step's actions, running loop frames of
/// the fixed length for the waits (several per Update, so the walk goes faster than real time), until the step's
/// picture is due; the host draws, saves the picture and calls <see cref="PictureTaken"/>.
/// </summary>
public sealed class ScreenTour
{
    /// <summary>Frames run per window update while the tour waits; drawing only the pictures' frames saves time.</summary>
    public const int FramesPerUpdate = 4;
    /// <summary>Frames given to an interruption's button to take effect before the walk goes on.</summary>
    public const int DismissFrames = 96;

    private readonly IReadOnlyList<TourStep> _steps;
    private readonly Func<UiRoot> _ui;
    private readonly IReadOnlyList<(string Popup, string Button)> _interruptions;
    private int _step = -1;
    private int _dismissing;
    private List<TourAction> _actions = new();
    private int _action;
    private int _waited;

    /// <param name="interruptions">
    /// Popups that may open on their own at any time (an announcement, say) and the button that closes each: before
    /// each tap elsewhere, a shown one is waited for until its button shows, which is pressed, as a player would, and
    /// given <see cref="DismissFrames"/> frames.
    /// </param>
    public ScreenTour(IReadOnlyList<TourStep> steps, Func<UiRoot> ui, IReadOnlyList<(string Popup, string Button)>? interruptions = null)
    {
        _steps = steps;
        _ui = ui;
        _interruptions = interruptions ?? [];
        NextStep();
    }

    /// <summary>The picture to save from the frame drawn next, or null while the step still runs.</summary>
    public string? PictureDue { get; private set; }

    public bool Finished => _step >= _steps.Count || Failure is not null;

    /// <summary>Why the tour stopped early, or null.</summary>
    public string? Failure { get; private set; }

    /// <summary>Plays the step on, calling <paramref name="runFrame"/> for each frame it lets pass.</summary>
    public void Update(Action runFrame)
    {
        if (Finished || PictureDue is not null) return;
        var frames = 0;
        while (_action < _actions.Count && frames < FramesPerUpdate)
        {
            switch (_actions[_action])
            {
                case TourAction.TapNode tap:
                    if (_dismissing > 0)
                    {
                        runFrame();
                        _dismissing--;
                        frames++;
                        break;
                    }
                    if (Interruption(tap.Node) is var (popup, button))
                    {
                        if (_ui().FindShown(button) is null)
                        {
                            // Its button comes after the popup's own opening.
                            runFrame();
                            frames++;
                            if (++_waited > DismissFrames * 4) { Fail($"'{popup}' never offered '{button}'"); return; }
                            break;
                        }
                        _ui().Tap(button);
                        _dismissing = DismissFrames;
                        break;
                    }
                    if (tap.Optional && _ui().FindShown(tap.Node) is null)
                    {
                        NextAction();
                        break;
                    }
                    if (!TryTap(tap.Node)) return;
                    NextAction();
                    break;
                case TourAction.Run run:
                    run.Action();
                    _action++;
                    break;
                case TourAction.Wait wait:
                    if (_waited >= wait.Frames)
                    {
                        NextAction();
                        break;
                    }
                    runFrame();
                    _waited++;
                    frames++;
                    break;
                case TourAction.WaitUntil until:
                    if (until.Holds(_ui()))
                    {
                        NextAction();
                        break;
                    }
                    if (_waited >= until.Frames)
                    {
                        Fail(string.Create(CultureInfo.InvariantCulture, $"{until.What} did not happen within {until.Frames} frames"));
                        return;
                    }
                    runFrame();
                    _waited++;
                    frames++;
                    break;
            }
        }
        if (_action >= _actions.Count) PictureDue = _steps[_step].Picture + ".png";
    }

    public void PictureTaken()
    {
        Log.Info($"Tour picture {PictureDue} saved");
        PictureDue = null;
        NextStep();
    }

    private (string Popup, string Button)? Interruption(string target)
    {
        var ui = _ui();
        var node = ui.FindShown(target);
        foreach (var interruption in _interruptions)
        {
            if (ui.FindShown(interruption.Popup) is not { } popup) continue;
            // A tap meant for the popup itself is the walk's own business.
            if (node is not null && Contains(popup, node)) return null;
            return interruption;
        }
        return null;
    }

    private bool TryTap(string node)
    {
        var ui = _ui();
        if (ui.FindShown(node) is null)
        {
            Fail($"no shown node is called '{node}'");
            return false;
        }
        var target = ui.FindShown(node)!;
        var hit = ui.Tap(node);
        // The node itself, a part of it, or the button it is a part of.
        if (hit is not null && (Contains(target, hit) || Contains(hit, target))) return true;
        // Something over the node took the tap: the walk would go on somewhere else than it says.
        Fail($"the tap on '{node}' reached '{hit?.Name ?? "nothing"}'");
        return false;
    }

    private static bool Contains(UiNode outer, UiNode inner)
    {
        for (var n = inner; n is not null; n = n.Parent)
            if (ReferenceEquals(n, outer)) return true;
        return false;
    }

    private void NextAction()
    {
        _action++;
        _waited = 0;
    }

    private void NextStep()
    {
        _step++;
        _action = 0;
        _waited = 0;
        if (_step >= _steps.Count) return;
        var plan = new TourPlan();
        _steps[_step].Plan(plan);
        _actions = plan.Actions.ToList();
    }

    private void Fail(string why)
    {
        Failure = $"Tour step {_steps[_step].Picture}: {why}";
        Log.Error(Failure);
    }
}
