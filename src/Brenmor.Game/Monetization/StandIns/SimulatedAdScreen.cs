using System.Collections.Concurrent;
using Brenmor.Engine.Scenes;

namespace Brenmor.InAppAdvertising.StandIns;

/// <summary>
/// What the simulated networks put on screen: at most one full-screen advert and the banner views. It also
/// runs the mobile-ads face's main-thread executor. The desktop draws it and forwards clicks.
/// </summary>
public sealed class SimulatedAdScreen : Component
{
    private readonly ConcurrentQueue<Action> _executor = new();
    private readonly List<SimulatedBanner> _banners = new();

    public SimulatedAdvert? Current { get; private set; }
    public IReadOnlyList<SimulatedBanner> Banners => _banners;

    /// <summary>The banner the strip shows: the first one loaded and visible.</summary>
    public SimulatedBanner? VisibleBanner => _banners.Find(b => b.Visible && b.Loaded);

    internal void Present(SimulatedAdvert advert)
    {
        // A second advert while one is up would be the SDK's fault; finish the old one as closed early.
        var old = Current;
        Current = advert;
        old?.Close();
    }

    internal SimulatedBanner AddBanner(string network, Action onClicked, Action onRefreshPaid)
    {
        var banner = new SimulatedBanner(network, onClicked, onRefreshPaid);
        _banners.Add(banner);
        return banner;
    }

    internal void Post(Action action) => _executor.Enqueue(action);

    /// <summary>The player presses the close button; ignored until the advert allows it.</summary>
    public void CloseAdvert()
    {
        var advert = Current;
        if (advert is null || !advert.CanClose) return;
        Current = null;
        advert.Close();
    }

    /// <summary>A tap on the advert's body counts as a click.</summary>
    public void ClickAdvert() => Current?.Click();

    public void ClickBanner() => VisibleBanner?.OnClicked();

    protected override void Update()
    {
        var dt = Time.UnscaledDeltaTime;
        if (Current is { } advert) advert.Elapsed += dt;
        foreach (var banner in _banners)
        {
            if (!banner.Visible || !banner.Loaded) continue;
            banner.SinceRefresh += dt;
            if (banner.SinceRefresh < SimulatedBanner.RefreshSeconds) continue;
            banner.SinceRefresh = 0f;
            banner.OnRefreshPaid();
        }
        while (_executor.TryDequeue(out var action)) action();
    }
}
