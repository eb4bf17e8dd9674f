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

    private readonly IReadOnlyList<TourStep> _steps;
    private readonly Func<UiRoot> _ui;
    private int _step = -1;
    private List<TourAction> _actions = new();
    private int _action;
    private int _waited;

    public ScreenTour(IReadOnlyList<TourStep> steps, Func<UiRoot> ui)
    {
        _steps = steps;
        _ui = ui;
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
                    if (!TryTap(tap.Node)) return;
                    _action++;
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
                        Fail($"{until.What} did not happen within {until.Frames} frames");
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

    private bool TryTap(string node)
    {
        var ui = _ui();
        if (ui.FindShown(node) is null)
        {
            Fail($"no shown node is called '{node}'");
            return false;
        }
        ui.Tap(node);
        return true;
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
