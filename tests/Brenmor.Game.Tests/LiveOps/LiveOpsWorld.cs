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
        // The old probe still catches the new start-up's reports.
        H = H.Relaunch();
        _earlierCrashes.AddRange(Probe.Crashes);
        Probe.Dispose();
        Probe = new ReportProbe(H);
        H.Clock.SetNow(now);
        return this;
    }

    public void Dispose() => Probe.Dispose();
}
