using Brenmor.Engine.Scenes;
using Brenmor.Engine.Text;
using Brenmor.InAppAdvertising;

namespace Brenmor;

/// <summary>
/// The login calendar's rules: once the sixth campaign battle is finished, one box a calendar day, plainly
/// or doubled by an advert or a ticket. Whether today is claimed is decided at start-up only, so a session
/// that runs past midnight keeps today's claim until the next launch.
/// </summary>
public sealed class LoginCalendar : Component
{
    public const int UnlockBattles = DataManager.DayLoginUnlockAfterBattles + 1;
    public const int LastClaimDaysBack = 2;
    public const string PlacementMoreReward = "More Reward Day Login";
    public const string ClaimMoreTicketLabel = "<voffset=-0.1em><size=85><sprite name=\"Ticket\"></size></voffset>Claim x2";
    public const string ClaimMoreAdsLabel = "<voffset=-0.05em><size=85><sprite name=\"Ads\"></size></voffset>Claim x2";

    private LoginDayBox[] _popupLoginDayBoxes = [];
    private int _cacheDayLogin;
    private bool _cacheDateClaimed;
    private DateTime _cacheLastTimeClaimReward;
    private DataManager? _dataManager;

    public IReadOnlyList<LoginDayBox> Boxes => _popupLoginDayBoxes;
    public int DayLogin => _cacheDayLogin;
    public bool DateClaimed => _cacheDateClaimed;
    /// <summary>The notice dot on the home screen's entry button.</summary>
    public bool Notice { get; private set; }
    public bool ButtonsClickable => !_cacheDateClaimed;

    private DataManager Data => _dataManager ?? throw new InvalidOperationException("The login calendar has not been initialised.");
    private bool IsUnlocked => Data.GetContentUnlock().DayLogin == ContentUnlockStatus.Unlock;

    /// <summary>The composition root hands over the boxes.</summary>
    public void Use(IReadOnlyList<LoginDayBox> boxes) => _popupLoginDayBoxes = boxes.ToArray();

    /// <summary>Start-up: the stored state, and the only new-day test.</summary>
    public void Initialized(UIManager uiManager, DataManager dataManager)
    {
        _dataManager = dataManager;
        if (!IsUnlocked) return;
        var store = dataManager.Services.Store;
        var now = dataManager.Services.Clock.Now;
        _cacheDayLogin = store.GetInt(PreferenceKeys.DayLogin);
        // Unreadable text counts as yesterday: today's box is offered.
        _cacheLastTimeClaimReward = StoredDate.Read(store, PreferenceKeys.LastTimeDayLogin, $"{nameof(LoginCalendar)}.{nameof(Initialized)}", now,
            missing: now.AddDays(-LastClaimDaysBack), unreadable: now.Date.AddDays(-1));
        _cacheDateClaimed = store.GetInt(PreferenceKeys.DateClaimed) == 1;
        if (_cacheLastTimeClaimReward.Date < now.Date)
        {
            _cacheDateClaimed = false;
            store.SetInt(PreferenceKeys.DateClaimed, 0);
        }
        Notice = !_cacheDateClaimed;
    }

    /// <summary>The sixth finished campaign battle opens a fresh calendar.</summary>
    public void UnlockDayLogin(IntEvent battleBeginner)
    {
        if (battleBeginner.Value != UnlockBattles) return;
        var store = Data.Services.Store;
        _cacheDayLogin = 0;
        _cacheLastTimeClaimReward = Data.Services.Clock.Now.AddDays(-LastClaimDaysBack);
        _cacheDateClaimed = false;
        store.SetInt(PreferenceKeys.DayLogin, 0);
        store.SetString(PreferenceKeys.LastTimeDayLogin, DateText.Write(_cacheLastTimeClaimReward));
        store.SetInt(PreferenceKeys.DateClaimed, 0);
        Notice = true;
    }

    /// <summary>Offered while unlocked and a box is left: a claim takes box number "boxes claimed".</summary>
    public bool CanOpen => _dataManager is not null && IsUnlocked && _cacheDayLogin < _popupLoginDayBoxes.Length;

    /// <summary>The doubled claim's label: a ticket when one is held, else an advert.</summary>
    public string ClaimMoreLabel => Data.GetTicketRewardAds() >= 1f ? ClaimMoreTicketLabel : ClaimMoreAdsLabel;

    /// <summary>Marks the claimed boxes and lights the notice while today is open.</summary>
    public void CheckAbleClaim()
    {
        for (var i = 0; i < _popupLoginDayBoxes.Length; i++) _popupLoginDayBoxes[i].Claimed(i < _cacheDayLogin);
        Notice = !_cacheDateClaimed;
    }

    /// <summary>Today's box once; false when today is claimed or no box is left.</summary>
    public bool ClaimReward() => Claim(extraReward: false);

    /// <summary>Today's box twice over: at once for a ticket, else after the advert pays.</summary>
    public void ClaimMoreReward()
    {
        if (_cacheDateClaimed || !CanOpen) return;
        if (Data.UseTicketRewardAds())
        {
            Claim(extraReward: true);
            return;
        }
        IAAController.ShowRewardAds(null, () => Cheating.EnqueueRewardAds(() => Claim(extraReward: true)), PlacementMoreReward);
    }

    /// <summary>Developer shortcut: the last claim two days back, so the next start offers a box.</summary>
    public void CheatClaimDailyLogin()
    {
        _cacheLastTimeClaimReward = _cacheLastTimeClaimReward.AddDays(-LastClaimDaysBack);
        Data.Services.Store.SetString(PreferenceKeys.LastTimeDayLogin, DateText.Write(_cacheLastTimeClaimReward));
    }

    // An advert that pays after a plain claim, or twice, finds today claimed and pays nothing.
    private bool Claim(bool extraReward)
    {
        if (_cacheDateClaimed || !CanOpen) return false;
        _popupLoginDayBoxes[_cacheDayLogin].CollectGift(extraReward);
        _cacheDayLogin++;
        _cacheLastTimeClaimReward = Data.Services.Clock.Now;
        _cacheDateClaimed = true;
        var store = Data.Services.Store;
        store.SetInt(PreferenceKeys.DayLogin, _cacheDayLogin);
        store.SetString(PreferenceKeys.LastTimeDayLogin, DateText.Write(_cacheLastTimeClaimReward));
        store.SetInt(PreferenceKeys.DateClaimed, 1);
        CheckAbleClaim();
        return true;
    }
}
