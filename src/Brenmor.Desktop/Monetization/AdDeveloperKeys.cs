using Brenmor.Engine;
using Brenmor.InAppAdvertising;
using Brenmor.InAppAdvertising.Internal;
using Brenmor.InAppAdvertising.StandIns;
using Microsoft.Xna.Framework.Input;

namespace Brenmor.Desktop.Monetization;

/// <summary>
/// Developer keys for the advert stand-ins. The host calls <see cref="Update"/> once per frame, and only
/// when the debug mode is not Release.
/// </summary>
public static class AdDeveloperKeys
{
    public const Keys RequestRewarded = Keys.F7;
    public const Keys RequestInterstitial = Keys.F8;
    public const Keys ToggleDebugTable = Keys.F9;
    public const Keys ToggleOffline = Keys.F10;
    public const Keys FailNextDisplay = Keys.F11;
    public const string TestPlacement = "test";
    public const string DebugTableShownText = "Advert debug table shown";
    public const string DebugTableHiddenText = "Advert debug table hidden";

    /// <param name="grantReward">What the test advert grants; it runs on the main thread from the advert-reward queue.</param>
    public static void Update(KeyboardState now, KeyboardState before, MonetizationSetup setup, Action grantReward)
    {
        // Like every rewarded caller, the callback only queues the grant; the runtime services run it on the main thread.
        if (Pressed(RequestRewarded, now, before))
            IAAController.ShowRewardAds(null, () => Cheating.EnqueueRewardAds(grantReward), TestPlacement);
        if (Pressed(RequestInterstitial, now, before)) IAAController.ShowInterstitialAds(null, TestPlacement);
        if (Pressed(ToggleDebugTable, now, before))
        {
            var controller = setup.Controller;
            // Logged, so a window test knows the key was seen.
            if (controller.GetComponent<IAATableGUI>() is null)
            {
                controller.AddGUI();
                Log.Info(DebugTableShownText);
            }
            else
            {
                controller.RemoveGUI();
                Log.Info(DebugTableHiddenText);
            }
        }
        if (Pressed(ToggleOffline, now, before))
        {
            setup.Internet.IsReachable = !setup.Internet.IsReachable;
            IAAController.Message(setup.Internet.IsReachable ? "Online" : "Offline");
        }
        if (Pressed(FailNextDisplay, now, before))
        {
            setup.AdSettings.FailNextDisplay = true;
            IAAController.Message("Next advert will fail to display");
        }
    }

    private static bool Pressed(Keys key, KeyboardState now, KeyboardState before) => now.IsKeyDown(key) && before.IsKeyUp(key);
}
