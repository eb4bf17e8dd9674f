/*
 * Passes the flag raised on the no-ads channel to the response while enabled; the value is not
 * stored, so this component cannot be asked for it later.
 */
namespace Brenmor;

/// <summary>The banner-aware layout hears no-ads being granted.</summary>
public sealed class UIRectAdjustEventListener : EventListenerBase
{
    public NoAdsUpdateEventChannel? _noAdsUpdateEventChannel;
    public Response<bool> _noAdsUpdateResponse = new();

    public void OnNoAdsUpdateEventRaised(bool value) => _noAdsUpdateResponse.Invoke(value);

    protected override void Wire(bool on) => _noAdsUpdateEventChannel.Listen(OnNoAdsUpdateEventRaised, on);
}
