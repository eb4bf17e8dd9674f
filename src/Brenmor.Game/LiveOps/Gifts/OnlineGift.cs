using Brenmor.Engine.Scenes;
using Brenmor.Engine.Text;

namespace Brenmor;

/// <summary>
/// The day's chain of timed online gifts. It is dormant: nothing in play opens its popup, so only its stored chain
/// state is brought up to date once, when the scene is made, and a new calendar day starts the chain at its first mark.
/// </summary>
public sealed class OnlineGift : Component
{
    /// <summary>Minutes left when the key is missing.</summary>
    public const float DefaultIntervalRemain = 5f;
    public const int LastDayDaysBack = 2;

    public DataManager? _dataManager;
    private OnlineGiftMark[] _onlineGiftMarkUIs = [];

    public IReadOnlyList<OnlineGiftMark> Marks => _onlineGiftMarkUIs;
    public OnlineGiftMark? CurrentOnlineGift { get; private set; }
    public DateTime NextTimeGetReward { get; private set; }
    public bool ClaimClickable { get; private set; } = true;

    private DataManager Data => _dataManager ?? throw new InvalidOperationException("The online gift has no data manager.");

    public void Use(IReadOnlyList<OnlineGiftMark> marks) => _onlineGiftMarkUIs = marks.ToArray();

    protected override void Awake()
    {
        if (_dataManager is not null && _onlineGiftMarkUIs.Length > 0) HandleCurrentOnlineGift();
    }

    public void HandleCurrentOnlineGift()
    {
        var store = Data.Services.Store;
        var now = Data.Services.Clock.Now;
        // Unreadable text counts as yesterday: the chain starts again.
        var day = StoredDate.Read(store, PreferenceKeys.OnlineGiftDayLogin, $"{nameof(OnlineGift)}.{nameof(HandleCurrentOnlineGift)}", now,
            missing: now.AddDays(-LastDayDaysBack), unreadable: now.Date.AddDays(-1));
        if (day.Date < now.Date)
        {
            store.SetInt(PreferenceKeys.CurrentOnlineGiftMark, 0);
            store.SetFloat(PreferenceKeys.CurrentOnlineGiftIntervalRemain, _onlineGiftMarkUIs[0].GetInterval);
        }
        store.SetString(PreferenceKeys.OnlineGiftDayLogin, DateText.Write(now));
        var a = store.GetInt(PreferenceKeys.CurrentOnlineGiftMark);
        store.SetInt(PreferenceKeys.CurrentOnlineGiftMark, a);
        if (a >= _onlineGiftMarkUIs.Length)
        {
            CurrentOnlineGift = null;
            return;
        }
        if (!store.HasKey(PreferenceKeys.CurrentOnlineGiftIntervalRemain))
            store.SetFloat(PreferenceKeys.CurrentOnlineGiftIntervalRemain, _onlineGiftMarkUIs[a].GetInterval);
        CurrentOnlineGift = _onlineGiftMarkUIs[a];
        NextTimeGetReward = now.AddMinutes(store.GetFloat(PreferenceKeys.CurrentOnlineGiftIntervalRemain, DefaultIntervalRemain));
    }

    /// <summary>Pays the current mark and makes the next one current, its cooldown starting now.</summary>
    public void ClaimReward()
    {
        if (CurrentOnlineGift is not { } mark) return;
        ClaimClickable = false;
        mark.ClaimReward();
        var store = Data.Services.Store;
        store.SetInt(PreferenceKeys.CurrentOnlineGiftMark, mark.ID + 1);
        if (mark.ID + 1 >= _onlineGiftMarkUIs.Length)
        {
            CurrentOnlineGift = null;
            return;
        }
        var next = _onlineGiftMarkUIs[mark.ID + 1];
        CurrentOnlineGift = next;
        NextTimeGetReward = Data.Services.Clock.Now.AddMinutes(next.GetInterval);
        store.SetFloat(PreferenceKeys.CurrentOnlineGiftIntervalRemain, next.GetInterval);
    }

    /// <summary>Asked for by the sixth finished battle; the chain keeps its mark and its minutes left.</summary>
    public void ResetCurrentMark() { }

    /// <summary>Marks before the current one claimed, the current one 1, later ones 2.</summary>
    public void SetStatusMark()
    {
        var c = CurrentOnlineGift?.ID ?? _onlineGiftMarkUIs.Length;
        foreach (var mark in _onlineGiftMarkUIs) mark.SetClaimed(mark.ID < c ? 0 : mark.ID == c ? 1 : 2);
    }
}
