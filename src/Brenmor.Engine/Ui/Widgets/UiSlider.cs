using System.Numerics;

namespace Brenmor.Engine.Ui;

/// <summary>
/// A bar that shows a value between <see cref="MinValue"/> and <see cref="MaxValue"/> (food, a boss's health): a
/// <see cref="Background"/> and a <see cref="Fill"/> stretched over the value's share of the width, so a sliced
/// sprite keeps round ends. Display only: it takes no input.
/// </summary>
public sealed class UiSlider : UiNode
{
    private float _min;
    private float _max = 1f;
    private float _value;

    public UiSlider(string name) : base(name)
    {
        Background = Add(new UiImage("Background"));
        Fill = Add(new UiImage("Fill"));
        Background.AnchorMax = Vector2.One;
        Fill.AnchorMax = new Vector2(0f, 1f);
    }

    public UiImage Background { get; }
    public UiImage Fill { get; }

    public float MinValue { get => _min; set => SetRange(value, _max); }
    public float MaxValue { get => _max; set => SetRange(_min, value); }
    /// <summary>The value shown, kept inside the range.</summary>
    public float Value
    {
        get => _value;
        set
        {
            _value = Math.Clamp(value, MathF.Min(_min, _max), MathF.Max(_min, _max));
            Fill.AnchorMax = new Vector2(NormalizedValue, 1f);
        }
    }

    /// <summary>The value's share of the range, 0 to 1.</summary>
    public float NormalizedValue => _max == _min ? 0f : Math.Clamp((_value - _min) / (_max - _min), 0f, 1f);

    private void SetRange(float min, float max)
    {
        _min = min;
        _max = max;
        Value = _value;
    }
}
