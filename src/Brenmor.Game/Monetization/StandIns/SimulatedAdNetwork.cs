using Brenmor.Engine.Randomness;

namespace Brenmor.InAppAdvertising.StandIns;

/// <summary>What both simulated SDK faces share: the screen, the settings, a seeded fill decision and worker threads.</summary>
public sealed class SimulatedAdNetwork
{
    private readonly IRandom _random;
    private readonly object _gate = new();

    public SimulatedAdNetwork(SimulatedAdScreen screen, SimulatedAdSettings settings, IRandom random)
    {
        Screen = screen;
        Settings = settings;
        _random = random;
    }

    public SimulatedAdScreen Screen { get; }
    public SimulatedAdSettings Settings { get; }

    public bool NextFill()
    {
        lock (_gate) return _random.Value() < Settings.FillRate;
    }

    public bool TakeDisplayFailure()
    {
        if (!Settings.FailNextDisplay) return false;
        Settings.FailNextDisplay = false;
        return true;
    }

    /// <summary>Runs the step on a worker thread after the delay, as an SDK's own threads would.</summary>
    public static void OnWorker(float delaySeconds, Action step) => Task.Run(async () =>
    {
        if (delaySeconds > 0f) await Task.Delay(TimeSpan.FromSeconds(delaySeconds)).ConfigureAwait(false);
        step();
    });

    public void AfterLoadLatency(Action step) => OnWorker(Settings.LoadLatencySeconds, step);
}
