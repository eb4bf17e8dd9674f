/*
 * Clears the static state held by the ad wrapper, tracking and remote configuration in one call,
 * by asking the owning types to reset themselves and setting the ad table's flag and log directly.
 */
using Brenmor.Analytics;
using Brenmor.InAppAdvertising.AdsNetwork;
using Brenmor.InAppAdvertising.Internal;

namespace Brenmor.InAppAdvertising;

/// <summary>Forgets every static of the ad wrapper, analytics and remote configuration (tests, a scene restart).</summary>
public static class MonetizationStatics
{
    public static void ResetAll()
    {
        MainThreadDispatcher.ResetStatics();
        IAAController.ResetStatics();
        InAppAdvertisingEvent.ClearAll();
        MediationNetworkAdapter.ResetStatics();
        MobileAdsNetworkAdapter.ResetStatics();
        TrackerController.ResetStatics();
        TrackingEvent.ResetStatics();
        RemoteConfigControl.ResetStatics();
        IAATableGUI.IAATableExits = false;
        // A new list rather than a cleared one, so code still holding the old list keeps its
        // entries.
        IAATableGUI.logContainer = new List<IAALog>();
        MonetizationServices.Reset();
    }
}
