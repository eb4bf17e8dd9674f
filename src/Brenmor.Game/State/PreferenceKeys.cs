namespace Brenmor;

/// <summary>
/// Every key the game keeps in the preference store, written once here; owners read their names from
/// this class. The comment after a group says who writes it.
/// </summary>
public static class PreferenceKeys
{
    // Save records (SaveAndLoadData); an unreadable record is kept aside under the backup name.
    public const string DataGame = "datagame";
    public const string DataGameEvent = "datagameevent";
    public const string UnreadableSuffix = ".unreadable";

    // Launch counters (DataManager, loading overlay) and the terms consent.
    public const string CurrentSession = "CurrentSession";
    public const string Session = "Session";
    public const string AcceptPrivacy = "AcceptPrivacy";

    // Progression and collection (DataManager).
    public const string WinBattle = "WinBattle";
    public const string BattleBeginner = "BattleBeginner";
    public const string HasNewEquipment = "HasNewEquipment";

    // Live event and advert-reward periods (DataManager); dates in the stored date text.
    public const string LastTimeEventBegin = "LastTimeEventBegin";
    public const string LastTimeGetGemReward = "LastTimeGetGemReward";
    public const string LastTimeGetCoinReward = "LastTimeGetCoinReward";
    public const string LastTimeGetCoinEventReward = "LastTimeGetCoinEventReward";
    public const string LastTimeGetFoodReward = "LastTimeGetFoodReward";
    public const string LastTimeGetKeyZombieRushReward = "LastTimeGetKeyZombieRushReward";
    public const string LastTimeGetKeyBossDungeonReward = "LastTimeGetKeyBossDungeonReward";

    // Tutorial steps (TutorialManager), in its order.
    public const string ClickBattle = "ClickBattle";
    public const string ClickSpawnUnit = "ClickSpawnUnit";
    public const string ClickUpgrade = "ClickUpgrade";
    public const string ClickUpgradeLevel = "ClickUpgradeLevel";
    public const string GetRewardAfterDoneBattle = "GetRewardAfterDoneBattle";
    public const string ClickEvolve = "ClickEvolve";
    public const string PopNoticeEvolve = "PopNoticeEvolve";
    public const string ClaimDailyQuest = "ClaimDailyQuest";

    // Home screen, battle modes and rating.
    public const string GetRewardDoneBattleTutorial = "GetRewardDoneBattleTutorial";
    public const string RewardNotReceived = "RewardNotReceived";
    public const string ShowRatingPopup = "ShowRatingPopup";
    public const string Rated = "Rated";
    public const string RateVictory = "RateVictory";
    public const string AbleUpgradeTimeline = "AbleUpgradeTimeline";
    public const string LastTimeStartPackBegin = "LastTimeStartPackBegin";
    public const string LastTimePlayBattleEvent = "LastTimePlayBattleEvent";

    // Settings switches (1 on, 0 off).
    public const string SoundStatus = "SoundStatus";
    public const string MusicStatus = "MusicStatus";
    public const string VibrationStatus = "VibrationStatus";

    // Login calendar, daily missions, online gift.
    public const string DayLogin = "DayLogin";
    public const string LastTimeDayLogin = "LastTimeDayLogin";
    public const string DateClaimed = "DateClaimed";
    public const string LastTimeMissionRestore = "LastTimeMissionRestore";
    public const string DailyQuestComplete = "DailyQuestComplete";
    public const string OnlineGiftDayLogin = "OnlineGiftDayLogin";
    public const string CurrentOnlineGiftMark = "CurrentOnlineGiftMark";
    public const string CurrentOnlineGiftIntervalRemain = "CurrentOnlineGiftIntervalRemain";

    // Advert revenue and the ad debug table.
    public const string TotalRevenue = "Total_Revenue";
    public const string TotalRevenueOpenAd = "Total_Revenue_OpenAd";
    public const string TotalRevenueFullAd = "Total_Revenue_FullAd";
    public const string TotalRevenueRewardAd = "Total_Revenue_RewardAd";
    public const string TotalRevenueBannerAd = "Total_Revenue_BannerAd";
    public const string TaichiTroasCache = "TaichiTroasCache";
    public const string DrawDebugAds = "DrawDebugAds";

    // Our own: the random analytics install id (never a device id) and the local consent answer.
    public const string AnalyticsInstallId = "AnalyticsInstallId";
    public const string ConsentStatus = "ConsentStatus";

    // Remote-configuration cache, under the remote names.
    public const string FullAdsEnable = "fullads_enable";
    public const string BannerEnable = "banner_enable";
    public const string StartAppEnable = "startapp_enable";
    public const string AdsInterval = "ads_interval";
    public const string TimeShowIconAds = "time_showIconAds";
    public const string FirstStartAppEnable = "first_startapp_enable";
    public const string LevelNoAds = "level_no_ads";
    public const string TimeLoadStartApp = "time_load_startapp";
    public const string PopDamage = "_popDamage";
    public const string TaichiThreshold = "taichi_threshold";
    public const string TimeRestoreAdsRewardGem = "_timeRestoreAdsRewardGem";
    public const string ValueMultiply = "_valueMultiply";
    public const string IdAdmobBidding = "ID_Admob_Bidding";

    /// <summary>The tutorial step keys in step order.</summary>
    public static readonly IReadOnlyList<string> TutorialSteps =
    [
        ClickBattle, ClickSpawnUnit, ClickUpgrade, ClickUpgradeLevel,
        GetRewardAfterDoneBattle, ClickEvolve, PopNoticeEvolve, ClaimDailyQuest,
    ];
}
