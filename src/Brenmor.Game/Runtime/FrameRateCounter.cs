using System.Globalization;
using Brenmor.Engine.Scenes;

namespace Brenmor;

/// <summary>
/// Counts frames on real time and, once per sample, shows the best, mean and worst of them: as frames per
/// second, or as milliseconds per frame. With the benchmark on (the B key) it also keeps a running average.
/// </summary>
public sealed class FrameRateCounter : Component
{
    public enum DisplayMode
    {
        FPS = 0,
        MS = 1,
    }

    internal DisplayMode _displayMode = DisplayMode.FPS;
    internal float _sampleDuration = 1f;
    private string _display = "";
    private string _displayFPSOvertime = "";
    private int _frames;
    private float _duration;
    private float _bestDuration = float.MaxValue;
    private float worstDuration;
    private float _totalTime;
    private float _totalFPS;
    private bool _activeBenchmark;

    /// <summary>The host's keyboard; none on a host without one.</summary>
    public IKeyInput? Keys { get; set; }
    public string Display => _display;
    public string DisplayFPSOvertime => _displayFPSOvertime;
    public bool ActiveBenchmark => _activeBenchmark;
    /// <summary>The benchmark has measured a sample, so its average is a number.</summary>
    public bool HasAverage => _totalTime > 0f;

    protected override void Update()
    {
        if (Cheating.DebugMode != DebugMode.Release && Keys?.GetKeyDown(KeyCode.B) == true) _activeBenchmark = true;
        var t = Time.UnscaledDeltaTime;
        _frames++;
        _duration += t;
        if (t < _bestDuration) _bestDuration = t;
        if (t > worstDuration) worstDuration = t;
        if (_duration < _sampleDuration) return;
        var culture = CultureInfo.InvariantCulture;
        _display = _displayMode == DisplayMode.FPS
            ? string.Format(culture, "FPS\n{0:0}\n{1:0}\n{2:0}", 1f / _bestDuration, _frames / _duration, 1f / worstDuration)
            : string.Format(culture, "MS\n{0:0.0}\n{1:0.0}\n{2:0.0}", _bestDuration * 1000f, _duration * 1000f / _frames, worstDuration * 1000f);
        if (_activeBenchmark)
        {
            _totalTime += _duration;
            _totalFPS += _frames / _duration;
        }
        _frames = 0;
        _duration = 0f;
        worstDuration = 0f;
        _bestDuration = float.MaxValue;
        // Before the benchmark has run this is 0 / 0.
        _displayFPSOvertime = "Average " + (_totalFPS / _totalTime).ToString("n2", culture);
    }
}
