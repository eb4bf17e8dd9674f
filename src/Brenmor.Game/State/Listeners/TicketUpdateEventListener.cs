/*
 * Passes the float raised on the ticket channel to the response unchanged, for as long as the
 * component is enabled.
 */
namespace Brenmor;

/// <summary>Hears the ticket total.</summary>
public sealed class TicketUpdateEventListener : EventListenerBase
{
    public TicketUpdateEventChannel? _eventChannel;
    public Response<float> _response = new();

    public void OnEventRaised(float value) => _response.Invoke(value);

    protected override void Wire(bool on) => _eventChannel.Listen(OnEventRaised, on);
}
