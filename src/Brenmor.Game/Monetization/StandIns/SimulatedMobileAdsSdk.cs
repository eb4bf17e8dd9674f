/*
 * Gives every loaded advert and banner its own object with its own events. Load hands back either
 * an Advert or an error text after the network's latency, and Advert.Show then presents a
 * SimulatedAdvert whose close callback raises the reward, payment and closing events. Banner wraps
 * a SimulatedBanner on the network's screen and passes its clicks and paid refreshes on.
 */
using Brenmor.InAppAdvertising.AdsNetwork;

namespace Brenmor.InAppAdvertising.StandIns;

/// <summary>The mobile-ads face of the simulated network; loads finish on worker threads, the executor runs each frame.</summary>
public sealed class SimulatedMobileAdsSdk : IMobileAdsSdk
{
    public const string PlatformName = "sim_mobile_ads";

    private readonly SimulatedAdNetwork _net;

    public SimulatedMobileAdsSdk(SimulatedAdNetwork net) => _net = net;

    public bool RaiseAdEventsOnMainThread { get; set; }

    public void Initialize(Action onComplete) => SimulatedAdNetwork.OnWorker(0.2f, onComplete);

    public void ExecuteOnMainThread(Action action) => _net.Screen.Post(action);

    public void Load(AdFormat format, string adUnitId, MobileAdRequest request, Action<IMobileAd?, string?> onResult) => _net.AfterLoadLatency(() =>
    {
        if (_net.NextFill()) onResult(new Advert(_net, format, adUnitId), null);
        else onResult(null, "No fill.");
    });

    public IMobileBannerView CreateBanner(string adUnitId) => new Banner(_net);

    /// <summary>
    /// Converts dollars to whole millionths: 0.0125 becomes 12500. Rounding comes before the cast,
    /// which would otherwise cut off a fraction left by binary arithmetic.
    /// </summary>
    private static MobileAdValue Value(double usd) => new((long)Math.Round(usd * 1_000_000), MobileAdPrecision.Estimated);

    private sealed class Advert(SimulatedAdNetwork net, AdFormat format, string unit) : IMobileAd
    {
        private bool _destroyed;

        public event Action? Closed;
        public event Action<string>? FailedToShow;
        public event Action? Clicked;
        public event Action<MobileAdValue>? Paid;

        public void Show(Action? onEarnedReward)
        {
            if (_destroyed) return;
            if (net.TakeDisplayFailure())
            {
                // Raised before Show returns, on the caller's thread, so handlers must be
                // subscribed before the call.
                FailedToShow?.Invoke("Simulated display failure.");
                return;
            }
            net.Screen.Present(new SimulatedAdvert(format, unit, PlatformName,
                watched =>
                {
                    // The format test is needed because watched is also true for adverts that are
                    // not rewarded. The reward comes before Closed.
                    if (watched && format == AdFormat.Reward) onEarnedReward?.Invoke();
                    // The handlers are captured here, so unsubscribing in Closed does not lose the
                    // payment. It runs on a worker and may arrive before or after Closed.
                    var paid = Paid;
                    SimulatedAdNetwork.OnWorker(0f, () => paid?.Invoke(Value(net.Settings.RevenueOf(format))));
                    Closed?.Invoke();
                },
                () => Clicked?.Invoke()));
        }

        /// <summary>
        /// Only blocks a later Show; an advert already on screen still raises its events.
        /// </summary>
        public void Destroy() => _destroyed = true;
    }

    private sealed class Banner : IMobileBannerView
    {
        private readonly SimulatedAdNetwork _net;
        private readonly SimulatedBanner _view;

        public Banner(SimulatedAdNetwork net)
        {
            _net = net;
            // The lambdas read the events when they run, so handlers added after construction are
            // called too.
            _view = net.Screen.AddBanner(PlatformName, () => Clicked?.Invoke(),
                () => SimulatedAdNetwork.OnWorker(0f, () => Paid?.Invoke(Value(net.Settings.BannerRevenueUsd))));
        }

        public event Action? Loaded;
        public event Action<string>? LoadFailed;
        public event Action? Clicked;
        public event Action<MobileAdValue>? Paid;

        public void Load(MobileAdRequest request) => _net.AfterLoadLatency(() =>
        {
            if (_net.NextFill())
            {
                // Set before the event, so a handler already finds the view loaded. A failed load
                // leaves the flag as it was.
                _view.Loaded = true;
                Loaded?.Invoke();
            }
            else LoadFailed?.Invoke("No fill.");
        });

        public void Show() => _view.Visible = true;
        public void Hide() => _view.Visible = false;
        public void Destroy() => _view.Visible = false;
    }
}
