namespace Brenmor.InAppAdvertising.Internal;

/// <summary>The load and show cycle that every full-screen advert unit shares, with its retry back-off.</summary>
public abstract class FullScreenAdUnit
{
    public const int MaxBackOffExponent = 6;

    public AdsStatus adStatus = AdsStatus.NONE;
    public string adFormat = "";
    public int loadingTime;
    public int retryAttempt;
    public Action? callbackOnShowAds;
    public string position = "";
    public string adPlatform = "";

    public abstract void LoadAds();

    /// <summary>2, 4, 8, 16, 32, then 64 s for every further failure.</summary>
    public static float RetryDelay(int retryAttempt) => MathF.Pow(2f, Math.Min(MaxBackOffExponent, retryAttempt));

    /// <summary>Queues the next load; a unit that is loading already is left alone.</summary>
    public void DelayLoadAds(float seconds)
    {
        if (adStatus == AdsStatus.LOADING) return;
        adStatus = AdsStatus.WAIT_LOADING;
        MainThreadDispatcher.RunOnMainThread(LoadAds, seconds);
    }

    /// <summary>Counts the attempt and answers whether a request may go out now; offline, it waits and retries.</summary>
    protected bool BeginLoad()
    {
        loadingTime += 1;
        if (adStatus is AdsStatus.LOADING or AdsStatus.READY) return false;
        if (!MonetizationServices.Internet.IsReachable)
        {
            adStatus = AdsStatus.LOAD_FAILED;
            DelayLoadAds(IAAController.instance?.GetTimeRequestInternet() ?? InAppAdvertisingConfig.NoInternetRetrySeconds);
            return false;
        }
        adStatus = AdsStatus.LOADING;
        return true;
    }

    protected void LoadFailedBackOff()
    {
        adStatus = AdsStatus.LOAD_FAILED;
        retryAttempt += 1;
        DelayLoadAds(RetryDelay(retryAttempt));
    }

    /// <summary>Runs the caller's completion once; its failure must not break the advert cycle.</summary>
    public void RunCompletion()
    {
        var callback = callbackOnShowAds;
        callbackOnShowAds = null;
        try
        {
            callback?.Invoke();
        }
        catch (Exception)
        {
            // The caller's own fault; the advert cycle goes on.
        }
    }

    protected static void RunGuarded(Action? action)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception)
        {
            // A reward action's fault is the caller's; the advert cycle goes on.
        }
    }

    public string Cell() => AdsNetworkManager.CellText(adStatus, loadingTime);
}
