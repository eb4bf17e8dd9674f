/*
 * Describes a coin movement as an analytics record: the amount, its direction and the place in the
 * game it belongs to. GetProperties lists the fields under their own names.
 */
namespace Brenmor.Analytics;

#pragma warning disable IDE1006 // record, field and member names are the wire names
public sealed class Feature_COIN : TrackingRecord
{
    public enum EVENT_NAME { coin }
    public enum ACTION_TYPE { NONE, _out, _in }
    /// <summary>
    /// Members are reported by these names, so renaming one changes the data; NONE marks a
    /// placement that was not set.
    /// </summary>
    public enum PLACEMENT { NONE, _upgrade_food_production, _upgrade_base_health, _unlock_unit, _evolution, _reward_endgame, _reward_popup_bonus, _free_coin, _shop_reward, _daily_reward, _online_reward, _airdrop_reward, _in_app_purchase }
    public enum _FROM { NONE, _enemy, _base }

    public EVENT_NAME eventName = EVENT_NAME.coin;
    /// <summary>
    /// Held as text, so the caller chooses the number format; null means not set.
    /// </summary>
    public string? value;
    public PLACEMENT placement;
    public string? level_upgrade;
    public ACTION_TYPE action_type;
    public _FROM _from;

    public override IEnumerable<KeyValuePair<string, object?>> GetProperties()
    {
        yield return P(nameof(eventName), eventName);
        yield return P(nameof(value), value);
        yield return P(nameof(placement), placement);
        yield return P(nameof(level_upgrade), level_upgrade);
        yield return P(nameof(action_type), action_type);
        yield return P(nameof(_from), _from);
    }
}
