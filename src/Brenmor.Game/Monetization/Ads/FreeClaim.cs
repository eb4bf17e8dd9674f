using System.Globalization;
using Brenmor.Engine.Storage;

namespace Brenmor;

/// <summary>
/// One of the two free offers (coins or gems): two claims a period, the period starting at the date in its key, and
/// the time left once both are taken. The counter and the renewal live in the player state.
/// </summary>
public sealed class FreeClaim
{
    public const int ClaimsPerPeriod = ButtonAnimation.AdsRewardsPerPeriod;

    public static readonly FreeClaim Coin = new(PreferenceKeys.LastTimeGetCoinReward, "Get Coin Reward", "GetTimeRemainToGetCoinReward",
        d => d.AbleGetCoinByRewardAds(), d => d.GetCurrentCoinGetByRewardAds(DataType.Default), d => d.UpdateCurrentCoinGetByRewardAds(DataType.Default));

    public static readonly FreeClaim Gem = new(PreferenceKeys.LastTimeGetGemReward, "Get Gem Reward", "GetTimeRemainToGetGemReward",
        d => d.AbleGetGemByRewardAds(), d => d.GetCurrentGemGetByRewardAds(), d => d.UpdateCurrentGemGetByRewardAds());

    private readonly Action<DataManager> _renew;
    private readonly Func<DataManager, int> _taken;
    private readonly Action<DataManager> _count;
    private readonly string _reader;

    private FreeClaim(string key, string placement, string reader, Action<DataManager> renew, Func<DataManager, int> taken, Action<DataManager> count)
    {
        Key = key;
        Placement = placement;
        _reader = reader;
        _renew = renew;
        _taken = taken;
        _count = count;
    }

    /// <summary>The preference key holding the last claim's time.</summary>
    public string Key { get; }
    /// <summary>The rewarded advert's placement.</summary>
    public string Placement { get; }

    /// <summary>Starts a new period when the old one is over (the claims return to 0).</summary>
    public void Renew(DataManager data) => _renew(data);

    public int Taken(DataManager data) => _taken(data);

    public bool Exhausted(DataManager data) => Taken(data) >= ClaimsPerPeriod;

    /// <summary>A claim granted: one more taken, saved, and the period dated from now.</summary>
    public void Record(DataManager data)
    {
        _count(data);
        data.SaveData();
        data.Services.Store.SetString(Key, Engine.Text.DateText.Write(data.Services.Clock.Now));
    }

    /// <summary>The price label: the advert or ticket mark with the claims left, or the time left once none are.</summary>
    public string PriceLabel(DataManager data) =>
        Exhausted(data) ? TimeRemaining(data.Services.Store, data.Services.Clock.Now) : ButtonAnimation.AdsLabel(data.GetTicketRewardAds(), ClaimsPerPeriod - Taken(data));

    /// <summary>"03h 07m", "05m 09s", "42s" until the period ends; empty without a claim or once it has.</summary>
    public string TimeRemaining(IPreferenceStore store, DateTime now)
    {
        if (!store.HasKey(Key)) return "";
        // A date that does not read counts from the start of yesterday, so the offer refills rather than sticks.
        var start = StoredDate.Read(store, Key, nameof(CardPurchaseShop) + "." + _reader, now, now, now.Date.AddDays(-1));
        return Remaining(start, DataManager.GetHoursRestoreAdsReward(), now);
    }

    /// <summary>The remaining-time text of a period of <paramref name="hours"/> that began at <paramref name="start"/>.</summary>
    public static string Remaining(DateTime start, float hours, DateTime now)
    {
        var period = TimeSpan.FromHours(hours);
        if (now - start >= period) return "";
        var r = Engine.Text.DateText.Plus(start, period) - now;
        if (r >= TimeSpan.FromHours(1)) return string.Format(CultureInfo.InvariantCulture, "{0:D2}h {1:D2}m", (int)r.TotalHours, r.Minutes);
        if (r >= TimeSpan.FromMinutes(1)) return string.Format(CultureInfo.InvariantCulture, "{0:D2}m {1:D2}s", (int)r.TotalMinutes, r.Seconds);
        if (r >= TimeSpan.FromSeconds(1)) return string.Create(CultureInfo.InvariantCulture, $"{(int)r.TotalSeconds}s");
        return "";
    }
}
