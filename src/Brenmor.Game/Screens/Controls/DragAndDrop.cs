using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Controls;

/// <summary>
/// Hold-to-repeat on a <see cref="ButtonAnimation"/>: while the pointer stays down the action runs once per press
/// animation (about every 0.15 s), from the first frame the press is seen; lifting stops it.
/// </summary>
public sealed class DragAndDrop
{
    public enum HoldStatus
    {
        OnHold = 0,
        EndHold = 1,
    }

    private readonly ButtonAnimation _button;
    public float OnHoldTiming = 0.2f;
    private Action? _onClick;
    private HoldStatus _holdStatus = HoldStatus.EndHold;
    private float _holdTime;

    public DragAndDrop(ButtonAnimation button, Action? onClick = null)
    {
        _button = button;
        _onClick = onClick;
        var node = button.Button;
        node.Enabled += () =>
        {
            _button.ChangeStatus(StatusButtonAnimation.Idle);
            _holdStatus = HoldStatus.EndHold;
        };
        node.Pressed += () =>
        {
            _holdStatus = HoldStatus.OnHold;
            _holdTime = 0f;
        };
        node.Released += () => _holdStatus = HoldStatus.EndHold;
        node.Updating += _ => Tick();
    }

    public ButtonAnimation Button => _button;

    /// <summary>True when the running action comes from a hold rather than a separate tap.</summary>
    public bool OnHold => _holdTime > OnHoldTiming && _holdStatus == HoldStatus.OnHold;

    public void AddListener(Action action) => _onClick = action;

    private void Tick()
    {
        if (_holdStatus != HoldStatus.OnHold) return;
        // Grows by the time since start-up, not the frame's delta: any press still down counts as a hold at once.
        _holdTime += (float)(_button.Button.Root?.Loop.Time.RealtimeSinceStartup ?? 0d);
        if (_button.Status != StatusButtonAnimation.Idle) return;
        _button.ChangeStatus(StatusButtonAnimation.OnClick);
        _button.PlayAnimation(() =>
        {
            _onClick?.Invoke();
            _button.ChangeStatus(StatusButtonAnimation.Idle);
        });
    }
}
