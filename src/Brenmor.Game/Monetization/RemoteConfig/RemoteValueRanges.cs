using System.Collections.Frozen;
using System.Globalization;
using K = Brenmor.RemoteConfigKeys;

namespace Brenmor.RemoteConfig;

/// <summary>What one remote value may be: a finite number from Min to Max, or for a text, a length up to Max.</summary>
public readonly record struct RemoteValueRange(double Min, double Max)
{
    public bool Allows(double value) => double.IsFinite(value) && value >= Min && value <= Max;

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Min} to {Max}");
}

/// <summary>
/// The values each remote key may take. A value outside its range is refused, whether fetched or cached,
/// so one bad server entry cannot zero the advert spacing, overflow a period or blow up every stat.
/// </summary>
public static class RemoteValueRanges
{
    private static readonly RemoteValueRange Switch = new(0, 1);

    private static readonly FrozenDictionary<string, RemoteValueRange> Table = new Dictionary<string, RemoteValueRange>
    {
        [K.FullAdsEnable] = Switch,
        [K.BannerEnable] = Switch,
        [K.StartAppEnable] = Switch,
        [K.FirstStartAppEnable] = Switch,
        // Seconds: at most an hour between full-screen adverts.
        [K.AdsInterval] = new(0, 3600),
        [K.TimeShowIconAds] = new(0, 3600),
        [K.TimeLoadStartApp] = new(0, 3600),
        [K.LevelNoAds] = new(0, 1000),
        [K.PopDamage] = new(0, 1000),
        // Dollars of advert revenue between two threshold events.
        [K.TaichiThreshold] = new(0, 100),
        // Hours: zero would renew the offers on every call, and beyond a month is no refill at all.
        [K.TimeRestoreAdsRewardGem] = new(0.1, 720),
        // Every stat and price is multiplied by it.
        [K.ValueMultiply] = new(0.01, 100),
        // Length of the bidding text.
        [K.IdAdmobBidding] = new(0, 4096),
    }.ToFrozenDictionary();

    public static RemoteValueRange Of(string key) => Table[key];
}
