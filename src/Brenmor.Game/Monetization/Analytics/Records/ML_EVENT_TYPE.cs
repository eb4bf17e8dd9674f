/*
 * Lists analytics events that go out without parameters: Tracker.LogEventML turns a member into
 * its own name with ToString, and that text becomes the event name. Renaming a member renames its
 * event, while its position does not matter there.
 */
namespace Brenmor.Analytics;

#pragma warning disable IDE1006 // member names are the event names
public enum ML_EVENT_TYPE
{
    fs3_force_ad_success_8_s1, fs3_level_up_8_s1, fs3_level_up_11_s1, fs3_force_ad_success_8, fs3_level_up_8, fs3_level_up_11,
    session_1, session_3, session_5, session_7, session_9, session_11,
    level_complete_1, level_complete_2, level_complete_3, level_complete_4, level_complete_5,
    level_complete_6, level_complete_7, level_complete_8, level_complete_9, level_complete_10,
    fullads_3, fullads_5, fullads_7, fullads_9, fullads_11, rewardads_1, rewardads_3,
    level_complete_12_s1, level_complete_13_s1, level_complete_14_s1,
    level_complete_16_d0, level_complete_17_d0, level_complete_18_d0,
    fullads_4_d0, fullads_5_d0, fullads_6_d0, rewardads_1_d0, rewardads_2_d0,
}
