/*
 * Carries one dungeon battle report to the analytics service. TrackingEvent fills the fields and
 * passes the record through Tracker to TrackerController.LogEvent, which walks GetProperties,
 * takes the first value as the event name and the rest as parameters. Fields still null or NONE
 * are dropped there, so a start report and an end report send different sets of parameters.
 */
namespace Brenmor.Analytics;

#pragma warning disable IDE1006 // record, field and member names are the wire names
public sealed class Feature_DUNGEON : TrackingRecord
{
    public enum EVENT_NAME { dungeon }
    /// <summary>
    /// NONE stands first so that it is the default value: an action nobody set reads as NONE and is
    /// left out of the event.
    /// </summary>
    public enum ACTION_TYPE { NONE, _end, _start }
    public enum RESULT { NONE, _win, _lose }
    public enum IS_WATCH_REWARD_FOOD { NONE, _1, _0 }
    public enum STATE_SS { NONE, _end_ss, _in_ss, _upgrade_age }

    public EVENT_NAME eventName = EVENT_NAME.dungeon;
    public ACTION_TYPE action_type;
    public RESULT result;
    public string? duration;
    public string? level_dungeon;
    public string? coin_collected;
    public string? player_hp;
    public string? enemy_killed;
    public string? percentage_enemy_target;
    public IS_WATCH_REWARD_FOOD is_watch_reward_food;
    public string? total_unit_0;
    public string? total_unit_1;
    public string? total_unit_2;
    public string? retry;
    public string? win_streak;
    public string? level_dungoen;
    public STATE_SS state_ss;

    public override IEnumerable<KeyValuePair<string, object?>> GetProperties()
    {
        // Must stay the first item, since the controller takes the event name by position.
        yield return P(nameof(eventName), eventName);
        yield return P(nameof(action_type), action_type);
        yield return P(nameof(result), result);
        yield return P(nameof(duration), duration);
        yield return P(nameof(level_dungeon), level_dungeon);
        yield return P(nameof(coin_collected), coin_collected);
        yield return P(nameof(player_hp), player_hp);
        yield return P(nameof(enemy_killed), enemy_killed);
        yield return P(nameof(percentage_enemy_target), percentage_enemy_target);
        yield return P(nameof(is_watch_reward_food), is_watch_reward_food);
        yield return P(nameof(total_unit_0), total_unit_0);
        yield return P(nameof(total_unit_1), total_unit_1);
        yield return P(nameof(total_unit_2), total_unit_2);
        yield return P(nameof(retry), retry);
        yield return P(nameof(win_streak), win_streak);
        yield return P(nameof(level_dungoen), level_dungoen);
        yield return P(nameof(state_ss), state_ss);
    }
}
