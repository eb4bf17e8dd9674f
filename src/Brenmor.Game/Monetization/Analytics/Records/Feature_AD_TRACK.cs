/*
 * Describes one advert step as an analytics record. InAppAdvertisingUtility fills the fields that
 * apply to the step, and GetProperties lists them as name and value pairs.
 */
namespace Brenmor.Analytics;

#pragma warning disable IDE1006 // record, field and member names are the wire names
public sealed class Feature_AD_TRACK : TrackingRecord
{
    public enum EVENT_NAME { ad_track }
    /// <summary>
    /// NONE is the default, so a record whose creator forgets action_name reports NONE.
    /// </summary>
    public enum ACTION_NAME { NONE, _request, _load, _load_fail, _show, _show_fail, _click }

    public EVENT_NAME eventName = EVENT_NAME.ad_track;
    public string? ad_format;
    public string? ad_source;
    public string? ad_platform;
    public string? network_error_info;
    public string? mediation_error_info;
    public string? placement;
    public ACTION_NAME action_name;
    public string? ad_unit_name;
    public string? status_internet;

    public override IEnumerable<KeyValuePair<string, object?>> GetProperties()
    {
        // Keys come from nameof, so renaming a field also renames it on the wire. Unset fields are
        // still listed, with null, and values are read only as the sequence is enumerated.
        yield return P(nameof(eventName), eventName);
        yield return P(nameof(ad_format), ad_format);
        yield return P(nameof(ad_source), ad_source);
        yield return P(nameof(ad_platform), ad_platform);
        yield return P(nameof(network_error_info), network_error_info);
        yield return P(nameof(mediation_error_info), mediation_error_info);
        yield return P(nameof(placement), placement);
        yield return P(nameof(action_name), action_name);
        yield return P(nameof(ad_unit_name), ad_unit_name);
        yield return P(nameof(status_internet), status_internet);
    }
}
