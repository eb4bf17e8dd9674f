/*
 * Stands in for a real advert network under the real facade. A test marks formats as ready, the
 * facade asks through the Show methods, and Take logs the request and keeps its callbacks until
 * Close ends the advert. The Facade methods build the host object, wire networks, table and
 * consent, and only then wake it, so a test normally runs one frame before checking start-up.
 */
using Brenmor.Engine.Scenes;
using Brenmor.InAppAdvertising;
using Brenmor.InAppAdvertising.Internal;

namespace Brenmor.Tests.Monetization;

/// <summary>A network whose readiness the test sets; it records what the facade asks of it.</summary>
internal sealed class FakeNetwork : AdsNetworkManager
{
    public readonly HashSet<AdFormat> Ready = new();
    /// <summary>
    /// Holds "format:placement" for each request, refused ones included, such as "Reward:Air Drop".
    /// </summary>
    public readonly List<string> Asked = new();
    public int Initialized;
    public bool Showing;
    public Action? PendingCallback;
    public Action? PendingReward;
    public int BannerShows;
    public int BannerHides;

    public override void Initialization() => Initialized++;
    public override bool IsAdsShowing() => Showing;

    public override bool ShowAppOpenAds(Action? callback, string adsPosition) => Take(AdFormat.AppOpen, callback, null, adsPosition);
    public override bool ShowInterstitialAds(Action? callback, string adsPosition) => Take(AdFormat.Interstitial, callback, null, adsPosition);
    public override bool ShowRewardsAds(Action? callback, Action? reward, string adsPosition) => Take(AdFormat.Reward, callback, reward, adsPosition);

    private bool Take(AdFormat format, Action? callback, Action? reward, string placement)
    {
        Asked.Add(format + ":" + placement);
        // Showing uses up the readiness, so each advert needs a new Ready entry. A refusal leaves
        // the pending callbacks as they were.
        if (!Ready.Remove(format)) return false;
        Showing = true;
        PendingCallback = callback;
        PendingReward = reward;
        return true;
    }

    /// <summary>The player closes the advert; a rewarded one grants first when watched to the end.</summary>
    public void Close(bool grant = false)
    {
        Showing = false;
        if (grant) PendingReward?.Invoke();
        // Copied to a local so that the closure runs this advert's callback even if another advert
        // has replaced the field by then.
        var callback = PendingCallback;
        IAAController.instance!.HideAds(() => callback?.Invoke());
    }

    public override bool ShowBanner(int priority)
    {
        // Answers for its own rank only; false tells the caller that this network showed nothing.
        if (bannerPriority != priority) return false;
        BannerShows++;
        return true;
    }

    public override void HideBanner() => BannerHides++;
    public override void FillGUIContent(string[,] labelContent, int rowIndex) => labelContent[rowIndex, 0] = adPlatform;

    /// <summary>Builds a facade over the given networks; the object wakes when activated.</summary>
    public static (IAAController Controller, FakeNetwork[] Networks) Facade(int[] table, int count = 2, IConsent? consent = null)
    {
        var (controller, nets) = Facade(table, count, consent, static (host, i) =>
        {
            // Platform names follow the index: net0, net1.
            var n = host.AddComponent<FakeNetwork>();
            n.adPlatform = "net" + i;
            return n;
        });
        return (controller, nets);
    }

    /// <summary>A facade over networks made by <paramref name="make"/>, woken once it is wired.</summary>
    public static (IAAController Controller, T[] Networks) Facade<T>(int[] table, int count, IConsent? consent, Func<SceneObject, int, T> make)
        where T : AdsNetworkManager
    {
        var host = new SceneObject("IAAController");
        // Kept inactive while components are added, so the controller does not wake before its
        // networks and table are assigned.
        host.SetActive(false);
        var nets = new T[count];
        for (var i = 0; i < count; i++) nets[i] = make(host, i);
        var controller = host.AddComponent<IAAController>();
        controller.networks = nets;
        controller.activeNetwork = table;
        // Registered before activation so that the gate is already in place when the controller
        // wakes.
        if (consent is not null) IAAController.RegisterConsent(consent);
        host.SetActive(true);
        return (controller, nets);
    }
}
