namespace Brenmor.InAppAdvertising.StandIns;

/// <summary>How the simulated networks behave: latency, fill rate, revenue per impression.</summary>
public sealed class SimulatedAdSettings
{
    public float LoadLatencySeconds { get; set; } = 1.5f;
    /// <summary>Chance that a load is filled, 0 to 1.</summary>
    public float FillRate { get; set; } = 0.9f;
    public double AppOpenRevenueUsd { get; set; } = 0.003;
    public double InterstitialRevenueUsd { get; set; } = 0.004;
    public double RewardedRevenueUsd { get; set; } = 0.01;
    public double BannerRevenueUsd { get; set; } = 0.0005;
    /// <summary>The next show fails to display (a developer toggle).</summary>
    public volatile bool FailNextDisplay;

    public double RevenueOf(AdFormat format) => format switch
    {
        AdFormat.AppOpen => AppOpenRevenueUsd,
        AdFormat.Interstitial => InterstitialRevenueUsd,
        AdFormat.Reward => RewardedRevenueUsd,
        _ => BannerRevenueUsd,
    };
}
