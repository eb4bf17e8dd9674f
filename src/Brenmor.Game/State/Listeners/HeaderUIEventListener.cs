/*
 * Forwards coin, gem and ticket values, each with its delay flag, from a channel to the response
 * of the same currency. All three channels must be assigned before the component is first enabled,
 * because Wire uses them directly.
 */
namespace Brenmor;

/// <summary>The currency header's counters. Its three channels are required wiring, so they are not tested for null.</summary>
public sealed class HeaderUIEventListener : EventListenerBase
{
    public TextCurrencyUpdateEventChannel _coinEventChannel = null!;
    public TextCurrencyUpdateEventChannel _gemEventChannel = null!;
    public TextCurrencyUpdateEventChannel _ticketEventChannel = null!;
    public Response<float, bool> _coinResponse = new();
    public Response<float, bool> _gemResponse = new();
    public Response<float, bool> _ticketResponse = new();

    public void OnCoinEventRaised(float value, bool delayUpdate) => _coinResponse.Invoke(value, delayUpdate);
    public void OnGemEventRaised(float value, bool delayUpdate) => _gemResponse.Invoke(value, delayUpdate);
    public void OnTicketEventRaised(float value, bool delayUpdate) => _ticketResponse.Invoke(value, delayUpdate);

    protected override void Wire(bool on)
    {
        if (on)
        {
            // A null channel throws here, and the subscriptions below it are then not reached.
            _coinEventChannel.OnEventRaised += OnCoinEventRaised;
            _gemEventChannel.OnEventRaised += OnGemEventRaised;
            _ticketEventChannel.OnEventRaised += OnTicketEventRaised;
        }
        else
        {
            // Removal matches on target object and method, so the delegate created here equals the
            // one added on enabling; a lambda written in both places would not match.
            _coinEventChannel.OnEventRaised -= OnCoinEventRaised;
            _gemEventChannel.OnEventRaised -= OnGemEventRaised;
            _ticketEventChannel.OnEventRaised -= OnTicketEventRaised;
        }
    }
}
