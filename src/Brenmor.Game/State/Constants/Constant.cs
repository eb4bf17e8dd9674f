using Brenmor.Engine.Scenes;

namespace Brenmor;

/// <summary>
/// Game-wide signals from battle and screens to the missions and quests, the loose key names, a few
/// numbers, and the short number texts of every counter and price.
/// </summary>
public sealed partial class Constant : Component
{
    public const string Total_Revenue = PreferenceKeys.TotalRevenue;
    public const string CPA_COUNT_REWARDADS = "CPA count Reward ads";
    public const string CPA_COUNT_FULLADS = "CPA count full ads";
    public const string LAST_TIME_GET_GEM_REWARD = PreferenceKeys.LastTimeGetGemReward;
    public const string LAST_TIME_GET_COIN_REWARD = PreferenceKeys.LastTimeGetCoinReward;
    public const string LAST_TIME_GET_FOOD_REWARD = PreferenceKeys.LastTimeGetFoodReward;
    public const string LAST_TIME_GET_KEY_ZOMBIE_RUSH_REWARD = PreferenceKeys.LastTimeGetKeyZombieRushReward;
    public const string LAST_TIME_MISSION_RESTORE = PreferenceKeys.LastTimeMissionRestore;
    public const string DAILY_QUEST_COMPLETE = PreferenceKeys.DailyQuestComplete;
    public const string LAST_TIME_PLAY_BATTLE_EVENT = PreferenceKeys.LastTimePlayBattleEvent;
    public const string LAST_TIME_EVENT_BEGIN = PreferenceKeys.LastTimeEventBegin;
    public const string LAST_TIME_START_PACK_BEGIN = PreferenceKeys.LastTimeStartPackBegin;
    public const string LAST_TIME_GET_COIN_EVENT_REWARD = PreferenceKeys.LastTimeGetCoinEventReward;
    public const string CURRENT_ONLINE_GIFT_MARK = PreferenceKeys.CurrentOnlineGiftMark;
    public const string CURRENT_ONLINE_GIFT_INTERVAL_REMAIN = PreferenceKeys.CurrentOnlineGiftIntervalRemain;
    public const string ONLINE_GIFT_DAY_LOGIN = PreferenceKeys.OnlineGiftDayLogin;
    public const string BATTLE_BEGINNER = PreferenceKeys.BattleBeginner;
    public const string DAY_LOGIN = PreferenceKeys.DayLogin;
    public const string LAST_TIME_DAY_LOGIN = PreferenceKeys.LastTimeDayLogin;
    public const string DATE_CLAIMED = PreferenceKeys.DateClaimed;
    public const string LAST_TIME_GET_KEY_BOSS_DUNGEON_REWARD = PreferenceKeys.LastTimeGetKeyBossDungeonReward;
    public const string HAS_NEW_EQUIPMENT = PreferenceKeys.HasNewEquipment;
    public const string WIN_BATTLE = PreferenceKeys.WinBattle;
    public const string ABLE_UPGRADE_TIMELINE = PreferenceKeys.AbleUpgradeTimeline;
    public const string ACCEPT_PRIVACY = PreferenceKeys.AcceptPrivacy;
    public const float VALUE_MULTIPLY = 2.5f;
    public const float VALUE_WALK_SPEED = 0.8f;
    public const float VALUE_TORQUE = 16f;
    /// <summary>The live event's world boss at full health: a new event record's boss, and the boss bar's scale.</summary>
    public const float WorldBossHealth = 300000f;
    /// <summary>The empty value of a skill or equipment slot.</summary>
    public const int EmptySlot = -1;

    /// <summary>Coins of one drop, when it reaches the counter.</summary>
    public readonly GameSignal<float> EventOnEarnCoin = new();
    public readonly GameSignal<UnitOrder> EventOnKillUnit = new();
    public readonly GameSignal EventOnPerformAnUpgrade = new();
    /// <summary>One per food point produced.</summary>
    public readonly GameSignal EventOnProduceFood = new();
    public readonly GameSignal<UnitOrder> EventOnSpawnUnit = new();
    /// <summary>1 for the second unit, 2 for the third.</summary>
    public readonly GameSignal<int> EventOnUnlockUnit = new();
    /// <summary>The number of the battle won.</summary>
    public readonly GameSignal<int> EventOnWinBattle = new();
    public readonly GameSignal EventWatchAds = new();

    public static void Log(object message) { }
}
