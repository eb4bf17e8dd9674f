/*
 * Advert formats with fixed numbers, from which the format strings are looked up.
 */
namespace Brenmor.InAppAdvertising;

public enum AdFormat
{
    AppOpen = 0,
    Interstitial = 1,
    Reward = 2,
    Banner = 3,
}
