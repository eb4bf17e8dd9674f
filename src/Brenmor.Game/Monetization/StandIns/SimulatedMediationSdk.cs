/*
 * Answers advert calls with simulated results and reports them all through the one AdEvent event.
 * Load and CreateBanner report after the network's load latency, while Show puts a SimulatedAdvert
 * on the network's screen and turns its close and click callbacks into events. The banner table
 * links an ad unit to its view, so ShowBanner and HideBanner do nothing for a unit CreateBanner
 * has not registered.
 */
using System.Globalization;
using Brenmor.InAppAdvertising.AdsNetwork;

namespace Brenmor.InAppAdvertising.StandIns;

/// <summary>The mediation face of the simulated network; every callback comes on a worker thread.</summary>
public sealed class SimulatedMediationSdk : IMediationSdk
{
    public const string PlatformName = "sim_mediation";
    private static readonly string[] FillingNetworks = { "SimNetworkA", "SimNetworkB", "SimMobileAds" };

    private readonly SimulatedAdNetwork _net;
    private readonly Dictionary<string, SimulatedBanner> _banners = new();
    private int _fills;

    public SimulatedMediationSdk(SimulatedAdNetwork net) => _net = net;

    public event Action<MediationAdEvent>? AdEvent;

    public bool HasUserConsent { get; private set; }

    public void Initialize(Action onInitialized) => SimulatedAdNetwork.OnWorker(0.2f, onInitialized);

    public void SetHasUserConsent(bool consent) => HasUserConsent = consent;

    public void Load(MediationAdKind kind, string adUnitId) => _net.AfterLoadLatency(() =>
    {
        if (_net.NextFill()) Raise(kind, MediationEventType.Loaded, adUnitId, Info(adUnitId, 0, null));
        else Raise(kind, MediationEventType.LoadFailed, adUnitId, error: new MediationErrorInfo("No fill", "simulated network had no advert"));
    });

    public void Show(MediationAdKind kind, string adUnitId, string placement)
    {
        var format = kind == MediationAdKind.Rewarded ? AdFormat.Reward : AdFormat.Interstitial;
        if (_net.TakeDisplayFailure())
        {
            // Even an immediate failure goes through OnWorker, so handlers see it on the same kind
            // of thread as other events.
            SimulatedAdNetwork.OnWorker(0f, () => Raise(kind, MediationEventType.DisplayFailed, adUnitId, Info(adUnitId, 0, placement),
                new MediationErrorInfo("Display failed", "simulated display failure")));
            return;
        }
        // Built once per showing, so its revenue, reward, click and hidden events all name the
        // same network and amount.
        var info = Info(adUnitId, _net.Settings.RevenueOf(format), placement);
        _net.Screen.Present(new SimulatedAdvert(format, placement, PlatformName,
            watched => SimulatedAdNetwork.OnWorker(0f, () =>
            {
                // One worker callback raises all three, which keeps their order: payment, then
                // reward, then Hidden last. Payment is reported even if the advert was closed
                // early; the reward needs a full watch.
                Raise(kind, MediationEventType.RevenuePaid, adUnitId, info);
                if (kind == MediationAdKind.Rewarded && watched) Raise(kind, MediationEventType.RewardReceived, adUnitId, info);
                Raise(kind, MediationEventType.Hidden, adUnitId, info);
            }),
            () => SimulatedAdNetwork.OnWorker(0f, () => Raise(kind, MediationEventType.Clicked, adUnitId, info))));
    }

    public void CreateBanner(string adUnitId)
    {
        var info = Info(adUnitId, _net.Settings.BannerRevenueUsd, "banner");
        var banner = _net.Screen.AddBanner(PlatformName,
            () => SimulatedAdNetwork.OnWorker(0f, () => Raise(MediationAdKind.Banner, MediationEventType.Clicked, adUnitId, info)),
            () => SimulatedAdNetwork.OnWorker(0f, () => Raise(MediationAdKind.Banner, MediationEventType.RevenuePaid, adUnitId, info)));
        // Registered before the load ends, so ShowBanner may come first; the strip appears once it
        // is both visible and loaded.
        _banners[adUnitId] = banner;
        _net.AfterLoadLatency(() =>
        {
            banner.Loaded = true;
            Raise(MediationAdKind.Banner, MediationEventType.Loaded, adUnitId, info);
        });
    }

    public void ShowBanner(string adUnitId)
    {
        if (_banners.TryGetValue(adUnitId, out var b)) b.Visible = true;
    }

    public void HideBanner(string adUnitId)
    {
        if (_banners.TryGetValue(adUnitId, out var b)) b.Visible = false;
    }

    private MediationAdInfo Info(string unit, double revenue, string? placement)
    {
        // Atomic because loads finish on worker threads. Increment returns the new value, so the
        // first call gives 1, "SimNetworkB" and "sim-np-1"; the third wraps to index 0,
        // "SimNetworkA".
        var n = Interlocked.Increment(ref _fills);
        return new MediationAdInfo(unit, FillingNetworks[n % FillingNetworks.Length], revenue,
            "sim-np-" + (n % 3).ToString(CultureInfo.InvariantCulture), placement);
    }

    private void Raise(MediationAdKind kind, MediationEventType type, string unit, MediationAdInfo? info = null, MediationErrorInfo? error = null) =>
        AdEvent?.Invoke(new MediationAdEvent(kind, type, unit, info, error));
}
