/*
 * Carries one report about a campaign battle: its start, its end, a surrender or food collected on
 * the way. TrackingEvent sets just the fields that fit the moment, and TrackerController.LogEvent
 * leaves out those still null or NONE. The order in GetProperties is the order of the parameters,
 * after the event name.
 */
namespace Brenmor.Analytics;

#pragma warning disable IDE1006 // record, field and member names are the wire names
public sealed class Feature_LEVEL : TrackingRecord
{
    public enum EVENT_NAME { level }
    public enum ACTION_TYPE { NONE, _end, _speed, _collected_food, _surrender, _start }
    public enum RESULT { NONE, _win, _lose }
    /// <summary>
    /// TrackingEvent casts a number straight to this enum, so the order carries meaning: 1 gives _0
    /// and 2 gives _1. Moving a member would change what is reported without a compile error.
    /// </summary>
    public enum IS_WATCH_REWARD_FOOD { NONE, _0, _1 }

    public EVENT_NAME eventName = EVENT_NAME.level;
    public ACTION_TYPE action_type;
    public RESULT result;
    public string? duration;
    public string? level;
    public string? coin_collected;
    public string? player_hp;
    public string? enemy_hp;
    public string? percentage_player_max_hp;
    public string? percentage_enemy_max_hp;
    public IS_WATCH_REWARD_FOOD is_watch_reward_food;
    public string? total_unit_0;
    public string? total_unit_1;
    public string? total_unit_2;
    public string? time_gap;

    public override IEnumerable<KeyValuePair<string, object?>> GetProperties()
    {
        yield return P(nameof(eventName), eventName);
        yield return P(nameof(action_type), action_type);
        yield return P(nameof(result), result);
        yield return P(nameof(duration), duration);
        yield return P(nameof(level), level);
        yield return P(nameof(coin_collected), coin_collected);
        yield return P(nameof(player_hp), player_hp);
        yield return P(nameof(enemy_hp), enemy_hp);
        yield return P(nameof(percentage_player_max_hp), percentage_player_max_hp);
        yield return P(nameof(percentage_enemy_max_hp), percentage_enemy_max_hp);
        yield return P(nameof(is_watch_reward_food), is_watch_reward_food);
        yield return P(nameof(total_unit_0), total_unit_0);
        yield return P(nameof(total_unit_1), total_unit_1);
        yield return P(nameof(total_unit_2), total_unit_2);
        yield return P(nameof(time_gap), time_gap);
    }
}
