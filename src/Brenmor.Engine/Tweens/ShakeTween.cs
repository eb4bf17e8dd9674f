using System.Numerics;
using Brenmor.Engine.Randomness;

namespace Brenmor.Engine.Tweens;

/// <summary>
/// A shake: the value jumps between random points around its start, about <see cref="Vibrato"/> a second, each
/// turned from the opposite of the last by up to <see cref="Randomness"/> degrees, shrinking to rest when it fades
/// out. Points come from the given random source, so a seed replays the shake.
/// </summary>
public sealed class ShakeTween : OffsetTween
{
    private readonly IRandom _random;
    private Vector3[] _points = [];

    internal ShakeTween(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength, int vibrato,
        float randomness, bool snapping, bool fadeOut, ShakeRandomness mode, IRandom random)
        : base(getter, setter, duration)
    {
        Strength = strength;
        Vibrato = Math.Max(1, vibrato);
        Randomness = Math.Clamp(randomness, 0f, 180f);
        Snapping = snapping;
        FadeOut = fadeOut;
        Mode = mode;
        _random = random;
        SetEase(Ease.Linear);
    }

    public Vector3 Strength { get; }
    public int Vibrato { get; }
    public float Randomness { get; }
    public bool Snapping { get; }
    public bool FadeOut { get; }
    public ShakeRandomness Mode { get; }

    protected override void Startup()
    {
        base.Startup();
        var count = Math.Max(2, (int)MathF.Round(Vibrato * Duration)) + 1;
        _points = new Vector3[count];
        var dir = RandomDirection();
        for (var i = 1; i < count - 1; i++)
        {
            // The opposite of the last direction, pulled toward a random one by the randomness share.
            dir = Vector3.Normalize(Vector3.Lerp(-dir, RandomDirection(), Randomness / 180f) + dir * 1e-4f);
            var fade = FadeOut ? 1f - i / (float)(count - 1) : 1f;
            _points[i] = dir * Strength * fade;
        }
    }

    protected override Vector3 Offset(float t)
    {
        var scaled = t * (_points.Length - 1);
        var i = Math.Min((int)scaled, _points.Length - 2);
        var p = Vector3.Lerp(_points[i], _points[i + 1], scaled - i);
        return Snapping ? new Vector3(MathF.Round(p.X), MathF.Round(p.Y), MathF.Round(p.Z)) : p;
    }

    private Vector3 RandomDirection()
    {
        for (var tries = 0; tries < 16; tries++)
        {
            var v = new Vector3(_random.Range(-1f, 1f), _random.Range(-1f, 1f), Mode == ShakeRandomness.Full ? _random.Range(-1f, 1f) : 0f);
            var len = v.Length();
            if (len is > 1e-3f and <= 1f) return v / len;
        }
        return Vector3.UnitX;
    }
}
