/*
 * Gives tests hand-driven doubles of the mediation SDK and the mobile-ads SDK. The doubles answer
 * nothing by themselves: they keep the requests and callbacks they are given, and the test later
 * raises an event, invokes a stored callback or completes a load. The mobile-ads double also
 * queues main-thread work until Drain runs it, which Complete does after each answer.
 */
using Brenmor.InAppAdvertising;
using Brenmor.InAppAdvertising.AdsNetwork;

namespace Brenmor.Tests.Monetization;

/// <summary>A mediation SDK the test drives: it records requests, and the test raises callbacks when it likes.</summary>
internal sealed class ScriptedMediationSdk : IMediationSdk
{
    /// <summary>
    /// Holds loads, shows and banner calls in one list, so a test can check their order across
    /// kinds. Initialize and consent are kept in their own fields instead.
    /// </summary>
    public readonly List<string> Calls = new();
    public Action? PendingInit;
    public bool Consent;

    public event Action<MediationAdEvent>? AdEvent;

    public void Initialize(Action onInitialized) => PendingInit = onInitialized;
    public void SetHasUserConsent(bool consent) => Consent = consent;
    public void Load(MediationAdKind kind, string adUnitId) => Calls.Add("load " + kind);
    public void Show(MediationAdKind kind, string adUnitId, string placement) => Calls.Add("show " + kind + " " + placement);
    public void CreateBanner(string adUnitId) => Calls.Add("create banner");
    public void ShowBanner(string adUnitId) => Calls.Add("show banner");
    public void HideBanner(string adUnitId) => Calls.Add("hide banner");

    /// <summary>
    /// Counts every load ever asked for by matching the exact text that Load writes, so the two
    /// strings must change together.
    /// </summary>
    public int Loads(MediationAdKind kind) => Calls.Count(c => c == "load " + kind);

    public void Raise(MediationAdKind kind, MediationEventType type, string unit, MediationAdInfo? info = null, MediationErrorInfo? error = null) =>
        AdEvent?.Invoke(new MediationAdEvent(kind, type, unit, info, error));
}

internal sealed class ScriptedMobileAd : IMobileAd
{
    public readonly AdFormat Format;
    /// <summary>
    /// Stays null until Show hands over a callback. Close does not invoke it, so a test grants the
    /// reward itself.
    /// </summary>
    public Action? OnReward;
    public bool Shown;
    public bool Destroyed;

    public ScriptedMobileAd(AdFormat format) => Format = format;

    public event Action? Closed;
    public event Action<string>? FailedToShow;
    public event Action? Clicked;
    public event Action<MobileAdValue>? Paid;

    public void Show(Action? onEarnedReward)
    {
        // Nothing sets this back, so it tells whether the advert was ever shown, not whether it is
        // on screen.
        Shown = true;
        OnReward = onEarnedReward;
    }

    public void Destroy() => Destroyed = true;
    public void Close() => Closed?.Invoke();
    public void Fail(string message) => FailedToShow?.Invoke(message);
    public void Click() => Clicked?.Invoke();
    public void Pay(long micros) => Paid?.Invoke(new MobileAdValue(micros, MobileAdPrecision.Precise));
}

internal sealed class ScriptedBannerView : IMobileBannerView
{
    public readonly List<MobileAdRequest> Requests = new();
    public bool Visible;

    public event Action? Loaded;
    public event Action<string>? LoadFailed;
    public event Action? Clicked;
    public event Action<MobileAdValue>? Paid;

    public void Load(MobileAdRequest request) => Requests.Add(request);
    public void Show() => Visible = true;
    public void Hide() => Visible = false;
    public void Destroy() { }
    /// <summary>
    /// Not the request of the same name above: this overload plays the network's answer and raises
    /// Loaded.
    /// </summary>
    public void Load() => Loaded?.Invoke();
    public void Fail(string error) => LoadFailed?.Invoke(error);
    public void Click() => Clicked?.Invoke();
    public void Pay(long micros) => Paid?.Invoke(new MobileAdValue(micros, MobileAdPrecision.Estimated));
}

/// <summary>A mobile-ads SDK the test drives; its executor runs work when the test drains it.</summary>
internal sealed class ScriptedMobileAdsSdk : IMobileAdsSdk
{
    public readonly List<(AdFormat Format, Action<IMobileAd?, string?> Result)> PendingLoads = new();
    public readonly List<Action> Executor = new();
    public readonly List<ScriptedBannerView> Banners = new();
    public Action? PendingInit;

    public bool RaiseAdEventsOnMainThread { get; set; }

    public void Initialize(Action onComplete) => PendingInit = onComplete;
    public void ExecuteOnMainThread(Action action) => Executor.Add(action);
    public void Load(AdFormat format, string adUnitId, MobileAdRequest request, Action<IMobileAd?, string?> onResult) => PendingLoads.Add((format, onResult));

    public IMobileBannerView CreateBanner(string adUnitId)
    {
        var view = new ScriptedBannerView();
        Banners.Add(view);
        return view;
    }

    public void Drain()
    {
        while (Executor.Count > 0)
        {
            // The action leaves the queue before it runs, so work it queues itself is run in the
            // same drain, in order.
            var a = Executor[0];
            Executor.RemoveAt(0);
            a();
        }
    }

    /// <summary>
    /// Counts loads still unanswered, as Complete removes the entry it answers.
    /// </summary>
    public int Loads(AdFormat format) => PendingLoads.Count(l => l.Format == format);

    /// <summary>Answers the oldest pending load of the format; null error means filled.</summary>
    public ScriptedMobileAd? Complete(AdFormat format, string? error = null)
    {
        // With no pending load of the format the index is -1 and the next line throws, which fails
        // the test at once.
        var i = PendingLoads.FindIndex(l => l.Format == format);
        var (_, result) = PendingLoads[i];
        // Removed before the callback runs, since a callback may ask for the next load and add an
        // entry of its own.
        PendingLoads.RemoveAt(i);
        var ad = error is null ? new ScriptedMobileAd(format) : null;
        result(ad, error);
        Drain();
        return ad;
    }
}
