/*
 * Names the states that advert units move through as they load, show and close.
 */
namespace Brenmor.InAppAdvertising;

#pragma warning disable IDE1006 // member names are the status texts shown in the debug table
public enum AdsStatus
{
    NONE = 0,
    LOADING = 1,
    READY = 2,
    SHOWING = 3,
    WAIT_LOADING = 4,
    LOAD_FAILED = 5,
    FAILED_TO_DISPLAY = 6,
    HIDING = 7,
}
