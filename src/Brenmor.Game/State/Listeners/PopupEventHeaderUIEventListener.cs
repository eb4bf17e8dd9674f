/*
 * Forwards the coin value and its delay flag from one channel to one response while enabled.
 */
namespace Brenmor;

/// <summary>The live-event header's coin counter; its channel is required wiring.</summary>
public sealed class PopupEventHeaderUIEventListener : EventListenerBase
{
    public TextCurrencyUpdateEventChannel _coinEventChannel = null!;
    public Response<float, bool> _coinResponse = new();

    public void OnCoinEventRaised(float value, bool delayUpdate) => _coinResponse.Invoke(value, delayUpdate);

    protected override void Wire(bool on)
    {
        // The channel is dereferenced in both branches, so it must be assigned before enabling and
        // stay the same until disabling.
        if (on) _coinEventChannel.OnEventRaised += OnCoinEventRaised;
        else _coinEventChannel.OnEventRaised -= OnCoinEventRaised;
    }
}
