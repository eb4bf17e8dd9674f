using System.Globalization;
using Brenmor.DataConfigGame;
using Brenmor.Engine;
using Brenmor.Engine.Storage;

namespace Brenmor;

/// <summary>
/// The loose keys' values brought inside what their readers can use, once at load with one warning per key, as the
/// save records are. An absent key stays absent: its readers have their own rule for that. Dates are fitted where
/// they are read (<see cref="StoredDate"/>); keys not named here hold nothing a reader can trip on.
/// </summary>
public static class LooseKeyFit
{
    public static void Fit(IPreferenceStore store, GameContent content)
    {
        Int(store, PreferenceKeys.CurrentSession, 0, int.MaxValue);
        Int(store, PreferenceKeys.Session, 1, int.MaxValue);
        Int(store, PreferenceKeys.AcceptPrivacy, 0, 1);
        Int(store, PreferenceKeys.WinBattle, 0, int.MaxValue);
        Int(store, PreferenceKeys.BattleBeginner, 0, BattleControl.BattleDefaultControl.BeginnerCap);
        Int(store, PreferenceKeys.HasNewEquipment, 0, 1);
        Float(store, PreferenceKeys.GetRewardDoneBattleTutorial, float.MaxValue);
        Float(store, PreferenceKeys.RewardNotReceived, float.MaxValue);
        Int(store, PreferenceKeys.ShowRatingPopup, 0, int.MaxValue);
        Int(store, PreferenceKeys.Rated, 0, RateGame.FiveStars + 1);
        Int(store, PreferenceKeys.RateVictory, 0, 1);
        Int(store, PreferenceKeys.AbleUpgradeTimeline, 0, 1);
        Int(store, PreferenceKeys.SoundStatus, 0, 1);
        Int(store, PreferenceKeys.MusicStatus, 0, 1);
        Int(store, PreferenceKeys.VibrationStatus, 0, 1);
        // A claim takes box number "days claimed"; all of them claimed closes the calendar.
        Int(store, PreferenceKeys.DayLogin, 0, content.LiveOps.LoginDayBoxes.Count);
        Int(store, PreferenceKeys.DateClaimed, 0, 1);
        var marks = content.LiveOps.OnlineGiftMarks;
        Int(store, PreferenceKeys.CurrentOnlineGiftMark, 0, marks.Count);
        Float(store, PreferenceKeys.CurrentOnlineGiftIntervalRemain, marks.Count == 0 ? OnlineGift.DefaultIntervalRemain : marks.Max(m => m.Interval));
        foreach (var key in new[] { PreferenceKeys.TotalRevenue, PreferenceKeys.TotalRevenueOpenAd, PreferenceKeys.TotalRevenueFullAd,
                     PreferenceKeys.TotalRevenueRewardAd, PreferenceKeys.TotalRevenueBannerAd, PreferenceKeys.TaichiTroasCache })
            Float(store, key, float.MaxValue);
    }

    private static void Int(IPreferenceStore store, string key, int min, int max)
    {
        if (!store.HasKey(key)) return;
        var value = store.GetInt(key);
        var fitted = Math.Clamp(value, min, max);
        if (fitted != value) Repaired(key, value.ToString(CultureInfo.InvariantCulture), () => store.SetInt(key, fitted), fitted.ToString(CultureInfo.InvariantCulture));
    }

    private static void Float(IPreferenceStore store, string key, float max)
    {
        if (!store.HasKey(key)) return;
        var value = store.GetFloat(key);
        var fitted = float.IsFinite(value) ? Math.Clamp(value, 0f, max) : 0f;
        if (!fitted.Equals(value))
            Repaired(key, value.ToString(CultureInfo.InvariantCulture), () => store.SetFloat(key, fitted), fitted.ToString(CultureInfo.InvariantCulture));
    }

    private static void Repaired(string key, string was, Action write, string now)
    {
        write();
        Log.Warning($"Stored \"{key}\" held {was}, which the game cannot use; it is now {now}.");
    }
}
