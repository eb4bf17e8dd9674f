/*
 * Shows that RemoveAllListeners empties only the callbacks added through AddListener: the
 * SceneBound one is still heard, ahead of the code callback added after the clearing.
 */
namespace Brenmor.Tests.State;

public class SignalTests
{
    [Fact]
    public void Clearing_a_signal_drops_only_code_callbacks_and_the_last_subscriber_wins()
    {
        var signal = new GameSignal<UnitOrder>();
        var heard = new List<string>();
        signal.SceneBound.Add(o => heard.Add($"scene:{o}"));
        signal.AddListener(o => heard.Add($"mission:{o}"));

        // Zombie rush takes the kill signal over from a running daily mission.
        signal.RemoveAllListeners();
        signal.AddListener(o => heard.Add($"rush:{o}"));
        signal.Invoke(UnitOrder.Large);

        Assert.Equal(new[] { "scene:Large", "rush:Large" }, heard);
    }
}
