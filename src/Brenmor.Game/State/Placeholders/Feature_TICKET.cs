namespace Brenmor.Analytics;

#pragma warning disable IDE1006 // record, field and member names are the wire names
/// <summary>Stand-in for the ticket event record until the analytics records land.</summary>
public sealed class Feature_TICKET
{
    public enum EVENT_NAME { ticket }
    public enum ACTION_TYPE { NONE, _in, _out }
    public enum PLACEMENT { NONE, _shop, _daily_reward, _online_reward, _in_app_purchase, _watch_video_ad }

    public EVENT_NAME eventName = EVENT_NAME.ticket;
    public ACTION_TYPE action_type;
    public PLACEMENT placement;
    public string? value;
}
