using Brenmor.Analytics;
using Brenmor.Engine.Text;

namespace Brenmor;

// Rewards taken by advert (or ticket): per-offer counters whose period starts at a date in a loose key,
// the no-ads and speed-boost flags, and the two dungeons' entries and progress. The renewals save when
// they renew; the other operations leave saving to their callers.
public sealed partial class DataManager
{
    /// <summary>Hours until the gem and coin offers refill when remote configuration has no value.</summary>
    public const float DefaultHoursRestoreAdsReward = 12f;
    public const int LastDungeonLevel = 9;
    public const int LastDungeonStage = 9;

    public void AbleGetGemByRewardAds() =>
        RenewByHours(PreferenceKeys.LastTimeGetGemReward, nameof(AbleGetGemByRewardAds), () => _data.CurrentGemGetByRewardAds = 0);

    public void AbleGetCoinByRewardAds() =>
        RenewByHours(PreferenceKeys.LastTimeGetCoinReward, nameof(AbleGetCoinByRewardAds), () => _data.CurrentCoinGetByRewardAds = 0);

    public void AbleGetCoinEventByRewardAds() =>
        RenewByHours(PreferenceKeys.LastTimeGetCoinEventReward, nameof(AbleGetCoinEventByRewardAds), () => _dataEvent.CurrentCoinGetByRewardAds = 0);

    public void AbleGetFoodByRewardAds() =>
        RenewByDay(PreferenceKeys.LastTimeGetFoodReward, nameof(AbleGetFoodByRewardAds), () => _data.CurrentFoodGetByRewardAds = 0);

    public void AbleGetKeyZombieRushByRewardAds() =>
        RenewByDay(PreferenceKeys.LastTimeGetKeyZombieRushReward, nameof(AbleGetKeyZombieRushByRewardAds), () =>
        {
            _data.KeyZombieRushGetByRewardAds = 0;
            _data.KeyZombieRush = 0;
        });

    public void AbleGetKeyBossDungeonByRewardAds() =>
        RenewByDay(PreferenceKeys.LastTimeGetKeyBossDungeonReward, nameof(AbleGetKeyBossDungeonByRewardAds), () =>
        {
            _data.KeyBossDungeonGetByRewardAds = 0;
            _data.KeyBossDungeon = 0;
        });

    /// <summary>The hours of the gem, coin and event-coin periods, read afresh at each renewal.</summary>
    public static float GetHoursRestoreAdsReward() =>
        RemoteConfigControl.HasInstance ? RemoteConfigControl.TimeRestoreAdsRewardGem : DefaultHoursRestoreAdsReward;

    public int GetCurrentGemGetByRewardAds() => _data.CurrentGemGetByRewardAds;
    public void UpdateCurrentGemGetByRewardAds() => _data.CurrentGemGetByRewardAds = Saturating.Add(_data.CurrentGemGetByRewardAds, 1);

    public int GetCurrentCoinGetByRewardAds(DataType type) => Record(type).CurrentCoinGetByRewardAds;

    public void UpdateCurrentCoinGetByRewardAds(DataType type)
    {
        var record = Record(type);
        record.CurrentCoinGetByRewardAds = Saturating.Add(record.CurrentCoinGetByRewardAds, 1);
    }

    /// <summary>Always the event record's count; only the event shop assigns it.</summary>
    public void SetCurrentCoinGetByRewardAds(int value) => _dataEvent.CurrentCoinGetByRewardAds = value;

    public int GetCurrentFoodGetByRewardAds() => _data.CurrentFoodGetByRewardAds;
    public void UpdateCurrentFoodGetByRewardAds() => _data.CurrentFoodGetByRewardAds = Saturating.Add(_data.CurrentFoodGetByRewardAds, 1);
    public void SetCurrentFoodGetByRewardAds(int value) => _data.CurrentFoodGetByRewardAds = value;

    public int GetKeyZombieRush() => _data.KeyZombieRush;
    public void UpdateKeyZombieRush(int value) => _data.KeyZombieRush = Saturating.Add(_data.KeyZombieRush, value);
    public int GetKeyZombieRushGetByRewardAds() => _data.KeyZombieRushGetByRewardAds;
    public void UpdateCurrentKeyZombieRushGetByRewardAds() => _data.KeyZombieRushGetByRewardAds = Saturating.Add(_data.KeyZombieRushGetByRewardAds, 1);

    public int GetKeyBossDungeon() => _data.KeyBossDungeon;
    public void UpdateKeyBossDungeon(int value) => _data.KeyBossDungeon = Saturating.Add(_data.KeyBossDungeon, value);
    public int GetKeyBossDungeonGetByRewardAds() => _data.KeyBossDungeonGetByRewardAds;
    public void UpdateCurrentKeyBossDungeonGetByRewardAds() => _data.KeyBossDungeonGetByRewardAds = Saturating.Add(_data.KeyBossDungeonGetByRewardAds, 1);

    /// <summary>Spends a ticket in place of an advert; false, with nothing changed, when none is held.</summary>
    public bool UseTicketRewardAds()
    {
        if (_data.TicketRewardAds < 1) return false;
        ChangeTicket(_data.TicketRewardAds - 1, delayUpdate: false);
        TrackingEvent.SpendTicket("1", Feature_TICKET.PLACEMENT._watch_video_ad);
        SaveData();
        return true;
    }

    public bool GetNoAds() => _data.NoAds;

    /// <summary>Once owned, never cleared; the banner-aware layout hears the channel.</summary>
    public void PurchaseNoAds()
    {
        _data.NoAds = true;
        DataStructure.Write(_dataStructure.NoAds, true);
        _dataStructure.NoAdsUpdateEventChannel?.RaiseEvent(true);
    }

    public bool GetBoostSpeedForever() => _data.BoostSpeedForever;
    public void PurchaseBoostSpeed() => _data.BoostSpeedForever = true;
    public bool GetBoostSpeedGame() => _data.BoostSpeedGame;
    public void SetBoostSpeedGame(bool value) => _data.BoostSpeedGame = value;
    public float GetBoostSpeedGameTime() => _data.BoostSpeedGameTime;
    public void SetBoostSpeedGameTime(float value) => _data.BoostSpeedGameTime = value;

    /// <summary>Lowers the seconds left on the timed boost; the screens switch it off at zero.</summary>
    public void UpdateBoostSpeedGameTime(float value) => _data.BoostSpeedGameTime = Saturating.Add(_data.BoostSpeedGameTime, -value);

    public int GetCurrentLevelZombieRush() => _data.CurrentLevelZombieRush;
    public int GetCurrentSubLevelZombieRush() => _data.CurrentSubLevelZombieRush;

    /// <summary>A zombie-rush win: the next stage, the next level after the last stage, and nothing past the last of both.</summary>
    public void UpdateLevelZombieRush()
    {
        if (_data.CurrentSubLevelZombieRush < LastDungeonStage) _data.CurrentSubLevelZombieRush++;
        else if (_data.CurrentLevelZombieRush < LastDungeonLevel)
        {
            _data.CurrentLevelZombieRush++;
            _data.CurrentSubLevelZombieRush = 0;
        }
    }

    public int GetCurrentLevelBossDungeon() => _data.CurrentLevelBossDungeon;
    public int GetCurrentSubLevelBossDungeon() => _data.CurrentSubLevelBossDungeon;

    /// <summary>A boss-dungeon win: the next stage up to the last; the level stays where it is.</summary>
    public void UpdateLevelBossDungeon()
    {
        if (_data.CurrentSubLevelBossDungeon < LastDungeonStage) _data.CurrentSubLevelBossDungeon++;
    }

    // An hours period runs from the last renewal or granted reward (the screens rewrite the key).
    private void RenewByHours(string key, string method, Action reset)
    {
        var now = Services.Clock.Now;
        if (Services.Store.HasKey(key)
            && now - ReadPeriodStart(key, method, now) < TimeSpan.FromHours(GetHoursRestoreAdsReward())) return;
        Renew(key, now, reset);
    }

    // A calendar-day period ends at local midnight, whatever the time of the last reward.
    private void RenewByDay(string key, string method, Action reset)
    {
        var now = Services.Clock.Now;
        if (Services.Store.HasKey(key) && now.Date <= ReadPeriodStart(key, method, now).Date) return;
        Renew(key, now, reset);
    }

    // Unreadable text counts as yesterday at 00:00, which renews at once and rewrites the key.
    private DateTime ReadPeriodStart(string key, string method, DateTime now) =>
        StoredDate.Read(Services.Store, key, $"{nameof(DataManager)}.{method}", now, missing: now.Date.AddDays(-1), unreadable: now.Date.AddDays(-1));

    private void Renew(string key, DateTime now, Action reset)
    {
        Services.Store.SetString(key, DateText.Write(now));
        reset();
        SaveData();
    }
}
