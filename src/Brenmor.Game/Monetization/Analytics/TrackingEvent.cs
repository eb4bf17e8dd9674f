/*
 * Offers static methods that game code calls to report battles, currencies, tasks, cards and the
 * shop. Each builds a record and hands it to Tracker, which drops it when there is no controller.
 * The component itself exists to supply the campaign's age and timeline: its first live instance
 * registers in Awake, and LogUserProperties reads the two delegates from it. Several reporters
 * call LogUserProperties after their event to refresh the age, timeline and session properties.
 */
using System.Globalization;
using Brenmor.Engine.Scenes;
using Brenmor.InAppAdvertising;

namespace Brenmor.Analytics;

/// <summary>The game's play and economy reporters; every subsystem reports through these.</summary>
public sealed class TrackingEvent : Component
{
    public const string CurrentSessionKey = PreferenceKeys.CurrentSession;

    /// <summary>The campaign's age and timeline (counted from 0), wired to the player state at start.</summary>
    public Func<int> CampaignAge { get; set; } = static () => 0;
    /// <summary>
    /// Until it is wired the default gives 0, which LogUserProperties reports as 1.
    /// </summary>
    public Func<int> CampaignTimeline { get; set; } = static () => 0;

    // The current game's first reporter; later ones do nothing.
    private static TrackingEvent? Registered => EngineLoop.Current?.Services.Find<TrackingEvent>() is { IsAlive: true } t ? t : null;

    protected override void Awake()
    {
        // A second reporter stays in the scene but unregistered, so delegates wired to it are
        // never read. Wire the registered one.
        if (Registered is { } first && first != this) return;
        Loop.Services.Set(this);
    }

    protected override void OnDestroy() => Loop.Services.Remove(this);

    /// <summary>
    /// The invariant culture keeps the minus sign of a number the same whatever the device's
    /// language.
    /// </summary>
    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    public static void Tutorial(string name, int step) =>
        Tracker.LogEvent(new Feature_TUTORIAL { step = Text(step), tutorial_name = name });

    /// <param name="getFoodReward">2 when food was taken by advert or ticket this battle, else 1.</param>
    public static void BattleDefaultInfo(Feature_LEVEL.RESULT result, string duration, int level, string playerHP, string enemyHP,
        string playerHPPercent, string enemyHPPercent, int getFoodReward, string coinCollect, int totalUnitOne, int totalUnitTwo, int totalUnitThree)
    {
        var record = Level(Feature_LEVEL.ACTION_TYPE._end, result, duration, level, playerHP, enemyHP, playerHPPercent, enemyHPPercent,
            getFoodReward, totalUnitOne, totalUnitTwo, totalUnitThree);
        // Level leaves coin_collected null, so it is added here; without this line the parameter
        // would be missing from the end event.
        record.coin_collected = coinCollect;
        Tracker.LogEvent(record);
        LogUserProperties();
    }

    /// <summary>
    /// A surrender counts as _lose but keeps its own action, _surrender. It takes no coin amount,
    /// so coin_collected stays null and is not sent.
    /// </summary>
    public static void BattleDefaultInfoInSurrender(string duration, int level, string playerHP, string enemyHP,
        string playerHPPercent, string enemyHPPercent, int getFoodReward, int totalUnitOne, int totalUnitTwo, int totalUnitThree)
    {
        Tracker.LogEvent(Level(Feature_LEVEL.ACTION_TYPE._surrender, Feature_LEVEL.RESULT._lose, duration, level, playerHP, enemyHP,
            playerHPPercent, enemyHPPercent, getFoodReward, totalUnitOne, totalUnitTwo, totalUnitThree));
        LogUserProperties();
    }

    /// <summary>
    /// Builds the part shared by a finished and a surrendered battle. getFoodReward is cast by
    /// number: 1 becomes _0, 2 becomes _1, and 0 would become NONE and be dropped. A number outside
    /// the enum, such as 3, would go out as the text "3". The three unit counts land in
    /// total_unit_0 to total_unit_2 in argument order.
    /// </summary>
    private static Feature_LEVEL Level(Feature_LEVEL.ACTION_TYPE actionType, Feature_LEVEL.RESULT result, string duration, int level,
        string playerHP, string enemyHP, string playerHPPercent, string enemyHPPercent, int getFoodReward, int one, int two, int three) => new()
    {
        action_type = actionType,
        result = result,
        duration = duration,
        level = Text(level),
        player_hp = playerHP,
        enemy_hp = enemyHP,
        percentage_player_max_hp = playerHPPercent,
        percentage_enemy_max_hp = enemyHPPercent,
        is_watch_reward_food = (Feature_LEVEL.IS_WATCH_REWARD_FOOD)getFoodReward,
        total_unit_0 = Text(one),
        total_unit_1 = Text(two),
        total_unit_2 = Text(three),
    };

    /// <summary>
    /// Sends just the action, the battle (as level) and the time gap; the result and the other
    /// fields stay unset and are omitted. User properties are not refreshed here.
    /// </summary>
    public static void GetRewardFood(string timegap, string battle) =>
        Tracker.LogEvent(new Feature_LEVEL { action_type = Feature_LEVEL.ACTION_TYPE._collected_food, level = battle, time_gap = timegap });

    /// <param name="getFoodReward">2 when food was taken by advert or ticket this battle, else 1.</param>
    public static void BattleDungeonInfo(Feature_DUNGEON.RESULT result, string duration, int level, string playerHP, int enemyKill,
        int getFoodReward, int totalUnitOne, int totalUnitTwo, int totalUnitThree)
    {
        // Coins, retry, win streak and state_ss are not filled for a finished dungeon, so the
        // event has no such parameters.
        Tracker.LogEvent(Dungeon(Feature_DUNGEON.ACTION_TYPE._end, result, duration, level, playerHP, Text(enemyKill), getFoodReward,
            totalUnitOne, totalUnitTwo, totalUnitThree));
        LogUserProperties();
    }

    /// <summary>
    /// Feature_DUNGEON has no surrender action, so a surrender goes out just like a lost battle:
    /// _end with _lose.
    /// </summary>
    public static void BattleDungeonInfoInSurrender(string duration, int level, string playerHP, int enemyKill,
        int getFoodReward, int totalUnitOne, int totalUnitTwo, int totalUnitThree) =>
        BattleDungeonInfo(Feature_DUNGEON.RESULT._lose, duration, level, playerHP, enemyKill, getFoodReward, totalUnitOne, totalUnitTwo, totalUnitThree);

    /// <summary>
    /// The level is written to level_dungoen, the same field BattleDungeonStart uses; change both
    /// together or the start and end events will carry it under different names.
    /// </summary>
    private static Feature_DUNGEON Dungeon(Feature_DUNGEON.ACTION_TYPE actionType, Feature_DUNGEON.RESULT result, string duration, int level,
        string playerHP, string enemyKill, int getFoodReward, int one, int two, int three) => new()
    {
        action_type = actionType,
        result = result,
        duration = duration,
        player_hp = playerHP,
        enemy_killed = enemyKill,
        is_watch_reward_food = (Feature_DUNGEON.IS_WATCH_REWARD_FOOD)getFoodReward,
        total_unit_0 = Text(one),
        total_unit_1 = Text(two),
        total_unit_2 = Text(three),
        level_dungoen = Text(level),
    };

    /// <summary>
    /// Income has its level_upgrade fixed at "-1", whereas SpendCoin takes it from the caller. A
    /// caller that omits from leaves it at NONE, a value the controller does not send.
    /// </summary>
    public static void CollectCoin(string amount, Feature_COIN.PLACEMENT placement, Feature_COIN._FROM from = Feature_COIN._FROM.NONE)
    {
        Tracker.LogEvent(new Feature_COIN
        {
            value = amount,
            placement = placement,
            level_upgrade = "-1",
            action_type = Feature_COIN.ACTION_TYPE._in,
            _from = from,
        });
        LogUserProperties();
    }

    /// <summary>
    /// Sends the event alone; unlike CollectCoin it does not refresh the user properties.
    /// </summary>
    public static void SpendCoin(string amount, Feature_COIN.PLACEMENT placement, string levelUpgrade) =>
        Tracker.LogEvent(new Feature_COIN { value = amount, placement = placement, level_upgrade = levelUpgrade, action_type = Feature_COIN.ACTION_TYPE._out });

    /// <summary>
    /// The amount is passed on as given and only action_type marks it as income, so SpendGem should
    /// get its amount in the same form.
    /// </summary>
    public static void CollectGem(string amount, Feature_GEM.PLACEMENT placement) =>
        Tracker.LogEvent(new Feature_GEM { action_type = Feature_GEM.ACTION_TYPE._in, value = amount, placement = placement });

    public static void SpendGem(string amount, Feature_GEM.PLACEMENT placement) =>
        Tracker.LogEvent(new Feature_GEM { action_type = Feature_GEM.ACTION_TYPE._out, value = amount, placement = placement });

    public static void CollectTicket(string amount, Feature_TICKET.PLACEMENT placement) =>
        Tracker.LogEvent(new Feature_TICKET { action_type = Feature_TICKET.ACTION_TYPE._in, placement = placement, value = amount });

    /// <summary>
    /// Mirrors CollectTicket with _out. The amount is neither parsed nor negated on the way.
    /// </summary>
    public static void SpendTicket(string amount, Feature_TICKET.PLACEMENT placement) =>
        Tracker.LogEvent(new Feature_TICKET { action_type = Feature_TICKET.ACTION_TYPE._out, placement = placement, value = amount });

    /// <summary>
    /// The task index arrives as text and is forwarded unchanged as task_number.
    /// </summary>
    public static void TaskComplete(string taskIndex, string amount)
    {
        Tracker.LogEvent(new Feature_DAILY_QUEST { task_number = taskIndex, value = amount, action_type = Feature_DAILY_QUEST.ACTION_TYPE._collected });
        LogUserProperties();
    }

    public static void UpgradeCard(string cardID, string cardLevel) =>
        Tracker.LogEvent(new Feature_UPGRADE_CARD { action_type = Feature_UPGRADE_CARD.ACTION_TYPE._upgrade, card_id = cardID, card_level = cardLevel });

    /// <summary>
    /// The figures are set to "0" because a null would be dropped, while "0" is sent. The event
    /// level thus starts with eleven parameters; result, is_watch_reward_food and time_gap stay
    /// unset and are left out.
    /// </summary>
    public static void BattleDefaultStart(int level)
    {
        Tracker.LogEvent(new Feature_LEVEL
        {
            action_type = Feature_LEVEL.ACTION_TYPE._start,
            duration = "0",
            level = Text(level),
            coin_collected = "0",
            player_hp = "0",
            enemy_hp = "0",
            percentage_player_max_hp = "0",
            percentage_enemy_max_hp = "0",
            total_unit_0 = "0",
            total_unit_1 = "0",
            total_unit_2 = "0",
        });
        LogUserProperties();
    }

    /// <summary>
    /// Sends eight parameters: the action, duration, player_hp, enemy_killed, three unit counts and
    /// the level. Fields not named here are omitted, not sent as zero.
    /// </summary>
    public static void BattleDungeonStart(int level)
    {
        Tracker.LogEvent(new Feature_DUNGEON
        {
            action_type = Feature_DUNGEON.ACTION_TYPE._start,
            duration = "0",
            player_hp = "0",
            enemy_killed = "0",
            total_unit_0 = "0",
            total_unit_1 = "0",
            total_unit_2 = "0",
            level_dungoen = Text(level),
        });
        LogUserProperties();
    }

    /// <summary>
    /// Reports the opening only, as _start with _show. No product is involved yet, so product_id is
    /// the fixed text "-1".
    /// </summary>
    public static void ToggleShop(Feature_SHOP.FROM from) =>
        Tracker.LogEvent(new Feature_SHOP { action_type = Feature_SHOP.ACTION_TYPE._start, action_name = Feature_SHOP.ACTION_NAME._show, @from = from, product_id = "-1" });

    /// <summary>
    /// Records the click on the button, not its outcome: status stays NONE and is therefore not
    /// sent.
    /// </summary>
    public static void ClickPurchaseButton(string product_id, Feature_SHOP.FROM from) =>
        Tracker.LogEvent(new Feature_SHOP { action_type = Feature_SHOP.ACTION_TYPE._action, action_name = Feature_SHOP.ACTION_NAME._click_button_purchase, @from = from, product_id = product_id });

    /// <summary>
    /// Sends three separate properties. With a campaign age of 2, a timeline of 0 and a stored
    /// session of 5, the service gets age "3", timeline "1" and current_ss "5".
    /// </summary>
    public static void LogUserProperties()
    {
        // A missing preference store or key gives session 0.
        var session = MonetizationServices.Current.Preferences?.GetInt(CurrentSessionKey, 0) ?? 0;
        var reporter = Registered;
        // With no live reporter both numbers fall back to 0, so age and timeline go out as "1".
        var age = reporter?.CampaignAge() ?? 0;
        var timeline = reporter?.CampaignTimeline() ?? 0;
        // Age and timeline count from 0 in the game and from 1 in the reports; the session number
        // is sent as stored.
        Tracker.SetUserProperties(new USER_PROPERTIES { user_properties = USER_PROPERTIES_TYPE.age, value = Text(age + 1) });
        Tracker.SetUserProperties(new USER_PROPERTIES { user_properties = USER_PROPERTIES_TYPE.timeline, value = Text(timeline + 1) });
        Tracker.SetUserProperties(new USER_PROPERTIES { user_properties = USER_PROPERTIES_TYPE.current_ss, value = Text(session) });
    }
}
