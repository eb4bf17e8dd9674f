using Brenmor.Engine.Time;
using Brenmor.Tests.State;

namespace Brenmor.Tests.LiveOps;

/// <summary>
/// The game started at 3/10/2025 15:00:00 with reports and analytics caught. The wall clock moves only when
/// a test says so (<see cref="At"/>), in whole seconds, as the stored date text keeps them.
/// </summary>
internal sealed class LiveOpsWorld : IDisposable
{
    public static readonly DateTime T0 = new(2025, 3, 10, 15, 0, 0);

    private readonly List<Exception> _earlierCrashes = [];

    public LiveOpsWorld()
    {
        H = GameHarness.Start(clock: new ManualClock(T0));
        Probe = new ReportProbe(H);
        H.Clock.SetNow(T0);
    }

    public GameHarness H { get; private set; }
    public ReportProbe Probe { get; private set; }
    public DataManager Data => H.Data;
    public SceneReferences Refs => H.Scene.References;
    public Constant Signals => H.Scene.Constant;
    /// <summary>Every report since the world was made, the start-ups' included.</summary>
    public IReadOnlyList<Exception> Crashes => [.. _earlierCrashes, .. Probe.Crashes];

    public void At(DateTime now) => H.Clock.SetNow(now);

    /// <summary>Finishes campaign battles, as their ends count them.</summary>
    public void Finish(int battles)
    {
        for (var i = 0; i < battles; i++) Data.UpdateBattleBeginner();
    }

    /// <summary>The next launch on the same store, at the same wall-clock time.</summary>
    public LiveOpsWorld Relaunch()
    {
        var now = H.Clock.Now;
        _earlierCrashes.AddRange(Probe.Crashes);
        // The new probe is in place before the start-up, so it catches the start-up's reports (its first step is the start-up).
        H = H.Relaunch(next => Probe = new ReportProbe(next));
        H.Clock.SetNow(now);
        return this;
    }

    // Each game keeps its own services, so a probe has nothing to give back.
    public void Dispose() { }
}
