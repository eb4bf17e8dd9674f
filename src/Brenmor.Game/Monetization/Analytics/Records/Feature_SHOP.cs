/*
 * Reports what the player does in the shop, with action_type and action_name together telling the
 * step, such as _start with _show when it opens.
 */
namespace Brenmor.Analytics;

#pragma warning disable IDE1006 // record, field and member names are the wire names
public sealed class Feature_SHOP : TrackingRecord
{
    public enum EVENT_NAME { shop }
    public enum ACTION_TYPE { NONE, _start, _end, _action }
    public enum ACTION_NAME { NONE, _show, _close, _click_button_purchase, _purchase }
    public enum FROM { NONE, _shop_tab, _popup }
    public enum STATUS { NONE, _success, _fail }

    public EVENT_NAME eventName = EVENT_NAME.shop;
    public ACTION_TYPE action_type;
    public ACTION_NAME action_name;
    public FROM @from;
    public string? product_id;
    public STATUS status;

    public override IEnumerable<KeyValuePair<string, object?>> GetProperties()
    {
        yield return P(nameof(eventName), eventName);
        yield return P(nameof(action_type), action_type);
        yield return P(nameof(action_name), action_name);
        yield return P(nameof(@from), @from);
        yield return P(nameof(product_id), product_id);
        yield return P(nameof(status), status);
    }
}
