namespace Brenmor;

/// <summary>A counter label on any one currency text channel.</summary>
public sealed class TextUpdateListener : EventListenerBase
{
    public TextCurrencyUpdateEventChannel? _eventChannel;
    public Response<float, bool> _response = new();

    public void OnEventRaised(float value, bool delayUpdate) => _response.Invoke(value, delayUpdate);

    protected override void Wire(bool on) => _eventChannel.Listen(OnEventRaised, on);
}
