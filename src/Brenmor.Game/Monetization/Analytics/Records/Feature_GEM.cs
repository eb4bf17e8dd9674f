/*
 * Reports gems gained or spent, with the direction in action_type and the amount as text in value.
 */
namespace Brenmor.Analytics;

#pragma warning disable IDE1006 // record, field and member names are the wire names
public sealed class Feature_GEM : TrackingRecord
{
    public enum EVENT_NAME { gem }
    public enum ACTION_TYPE { NONE, _in, _out }
    public enum PLACEMENT { NONE, _quest_complete, _free_gem, _dungeon_zombie, _shop_reward, _daily_reward, _online_reward, _airdrop_reward, _gacha_card_x1, _gacha_card_x10, _in_app_purchase }

    public EVENT_NAME eventName = EVENT_NAME.gem;
    public ACTION_TYPE action_type;
    public string? value;
    public PLACEMENT placement;

    /// <summary>
    /// An _in record with value "50" and placement _shop_reward becomes the event gem with
    /// action_type=_in, value=50, placement=_shop_reward.
    /// </summary>
    public override IEnumerable<KeyValuePair<string, object?>> GetProperties()
    {
        yield return P(nameof(eventName), eventName);
        yield return P(nameof(action_type), action_type);
        yield return P(nameof(value), value);
        yield return P(nameof(placement), placement);
    }
}
