using Brenmor.Engine.Scenes;

namespace Brenmor.Unit;

public enum UpdateHealhBar
{
    Delay = 0,
    Update = 1,
}

/// <summary>
/// The bar above a fighter: the fast fill moves at once, the trailing fill waits 0.2 s of real time and then
/// runs down one bar per real second; the bar shows for 2 s of real time after the last hit.
/// </summary>
public sealed class HealthBar : Component
{
    public const float HideAfter = 2f;
    public const float TrailDelay = 0.2f;
    public const float PunchDuration = 0.15f;

    private UpdateHealhBar _updateHealhBar = UpdateHealhBar.Update;
    private float _timeHide;
    private float _delay;
    private float _punchTime = -1f;

    public float sliderHealth { get; private set; } = 1f;
    public float sliderHealthFlash { get; private set; } = 1f;
    public float sliderHealthSlow { get; private set; } = 1f;
    public bool Visible { get; private set; }
    public string DebugValue { get; private set; } = "";
    public bool DebugVisible { get; private set; }
    public bool DebugFlip { get; private set; }

    public void SetValue(float value)
    {
        sliderHealth = value;
        sliderHealthFlash = value;
        Visible = true;
        _updateHealhBar = UpdateHealhBar.Delay;
        _timeHide = HideAfter;
        _delay = TrailDelay;
    }

    public void FlashHealthBar()
    {
        if (!SceneObject.ActiveInHierarchy) return;
        _punchTime = 0f;
    }

    public void DebugText(float value, bool isActive, bool flip)
    {
        DebugFlip = flip;
        DebugVisible = isActive;
        // Only written while shown: formatting every hit would cost a string each time.
        if (isActive) DebugValue = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void DisableVisual() => Visible = false;

    protected override void Update() => Tick(Time.UnscaledDeltaTime);

    /// <summary>One frame of real time.</summary>
    public void Tick(float realDelta)
    {
        if (_updateHealhBar == UpdateHealhBar.Delay)
        {
            _delay -= realDelta;
            if (_delay <= 0f) _updateHealhBar = UpdateHealhBar.Update;
        }
        else if (sliderHealthSlow > sliderHealth)
        {
            sliderHealthSlow = MathF.Max(sliderHealth, sliderHealthSlow - realDelta);
        }
        if (_timeHide > 0f)
        {
            _timeHide -= realDelta;
            Visible = _timeHide > 0f;
        }
        if (_punchTime >= 0f)
        {
            _punchTime += realDelta;
            if (_punchTime >= PunchDuration) _punchTime = -1f;
        }
    }
}
