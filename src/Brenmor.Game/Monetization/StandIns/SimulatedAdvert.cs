namespace Brenmor.InAppAdvertising.StandIns;

/// <summary>One full-screen simulated advert on screen. Rewarded ones grant only when watched to the end.</summary>
public sealed class SimulatedAdvert
{
    public const float RewardedSeconds = 5f;
    public const float InterstitialCloseAfter = 2f;

    private readonly Action<bool> _onClosed;
    private readonly Action _onClicked;

    public SimulatedAdvert(AdFormat format, string placement, string network, Action<bool> onClosed, Action onClicked)
    {
        Format = format;
        Placement = placement;
        Network = network;
        _onClosed = onClosed;
        _onClicked = onClicked;
    }

    public AdFormat Format { get; }
    public string Placement { get; }
    public string Network { get; }
    public float Elapsed { get; internal set; }
    public bool IsRewarded => Format == AdFormat.Reward;
    public float CloseAfter => Format == AdFormat.Interstitial ? InterstitialCloseAfter : 0f;
    public bool CanClose => Elapsed >= CloseAfter;
    /// <summary>A rewarded advert's countdown has run out.</summary>
    public bool Watched => !IsRewarded || Elapsed >= RewardedSeconds;
    public float RemainingSeconds => IsRewarded ? MathF.Max(0f, RewardedSeconds - Elapsed) : MathF.Max(0f, CloseAfter - Elapsed);

    internal void Close() => _onClosed(Watched);
    internal void Click() => _onClicked();
}

/// <summary>A simulated banner view; the desktop draws the strip while it is loaded and visible.</summary>
public sealed class SimulatedBanner
{
    public const float RefreshSeconds = 30f;

    internal SimulatedBanner(string network, Action onClicked, Action onRefreshPaid)
    {
        Network = network;
        OnClicked = onClicked;
        OnRefreshPaid = onRefreshPaid;
    }

    public string Network { get; }
    public bool Visible { get; internal set; }
    public volatile bool Loaded;
    internal float SinceRefresh;
    internal Action OnClicked { get; }
    internal Action OnRefreshPaid { get; }
}
