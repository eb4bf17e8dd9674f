/*
 * Checks the frame rate counter's text, its benchmark average and the line the developer window
 * makes from them. The constructor sets up a Cheating object in Editor mode and then the counter,
 * and the tests feed the engine loop frames of exact length. Lengths of 1/64 and 1/32 second are
 * exact in binary, so a one-second sample ends on a predictable frame.
 */
using System.Globalization;
using Brenmor.Engine.Scenes;

namespace Brenmor.Tests.Runtime;

public class FrameRateCounterTests : IDisposable
{
    /// <summary>
    /// Captured before the constructor switches to German, so that Dispose can restore it.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    private readonly EngineLoop _loop = new();
    private readonly FrameRateCounter _counter;
    private readonly PressedKeysOnLoop _keys = new();

    private sealed class PressedKeysOnLoop : IKeyInput
    {
        public bool B;
        public bool GetKeyDown(KeyCode key) => key == KeyCode.B && B;
    }

    public FrameRateCounterTests()
    {
        // A decimal-comma machine: the counter still shows "15.6".
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        var cheating = new SceneObject("Cheating");
        // The object is inactive while the debug mode is assigned, so the component already has
        // Editor mode when it is activated.
        cheating.SetActive(false);
        cheating.AddComponent<Cheating>()._debugMode = DebugMode.Editor;
        cheating.SetActive(true);
        _counter = new SceneObject("Frame Rate").AddComponent<FrameRateCounter>();
        _counter.Keys = _keys;
    }

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        _loop.Shutdown();
    }

    private void Frames(int n, double seconds)
    {
        for (var i = 0; i < n; i++) _loop.Frame(TimeSpan.FromSeconds(seconds));
    }

    [Fact]
    public void Each_second_it_shows_the_best_mean_and_worst_frame_rate_and_without_the_benchmark_an_average_of_nothing()
    {
        // 63 frames fall just short of a second, so nothing is shown; the 64th completes the
        // sample.
        Frames(63, 1 / 64.0);
        Assert.Equal("", _counter.Display);
        Frames(1, 1 / 64.0);
        Assert.Equal("FPS\n64\n64\n64", _counter.Display);
        Assert.Equal("Average NaN", _counter.DisplayFPSOvertime);
    }

    [Fact]
    public void In_milliseconds_it_shows_one_decimal_and_the_benchmark_averages_the_samples_it_saw()
    {
        _counter._displayMode = FrameRateCounter.DisplayMode.MS;
        _keys.B = true;
        // B is down for this one frame, which starts the benchmark and also counts towards the
        // first second.
        Frames(1, 1 / 64.0);
        _keys.B = false;
        // 1/64 + 21 × (1/32 + 1/64) = 1 second in 43 frames. The mean is 1000 / 43 = 23.3 ms,
        // between 15.6 ms for the short frames and 31.3 ms for the long ones.
        for (var i = 0; i < 21; i++)
        {
            Frames(1, 1 / 32.0);
            Frames(1, 1 / 64.0);
        }
        Assert.Equal("MS\n15.6\n23.3\n31.3", _counter.Display);
        Frames(64, 1 / 64.0);
        Assert.True(_counter.ActiveBenchmark);
        // Two one-second samples of 43 and 64 frames.
        Assert.Equal("Average 53.50", _counter.DisplayFPSOvertime);
    }

    [Fact]
    public void The_window_shows_the_three_rates_on_one_line_and_the_average_only_once_the_benchmark_has_one()
    {
        var window = new Desktop.DeveloperUi.FrameRateWindow();
        Frames(64, 1 / 64.0);
        Assert.Equal("FPS 64 64 64", window.Line(_counter));

        _keys.B = true;
        Frames(1, 1 / 64.0);
        _keys.B = false;
        // With the frame that carried the key press this makes 129 frames: two full samples of 64
        // and one frame left over.
        Frames(128, 1 / 64.0);
        Assert.Equal("FPS 64 64 64   Average 64.00", window.Line(_counter));
        // While the counter's values are unchanged, the window must return the same string
        // instance and not build a new one.
        Assert.Same(window.Line(_counter), window.Line(_counter));
    }
}
