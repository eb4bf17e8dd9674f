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
        if (!MonetizationServices.Current.Internet.IsReachable)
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

    /// <summary>Runs the caller's completion once; its failure is logged and must not break the advert cycle.</summary>
    public void RunCompletion()
    {
        var callback = callbackOnShowAds;
        callbackOnShowAds = null;
        RunGuarded(callback, "Advert completion failed");
    }

    /// <summary>A caller's completion or reward action: its fault is the caller's, so it is logged and the cycle goes on.</summary>
    protected static void RunGuarded(Action? action, string what = "Advert reward failed")
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception e)
        {
            Engine.Log.Exception(e, what);
        }
    }

    public string Cell() => AdsNetworkManager.CellText(adStatus, loadingTime);
}
