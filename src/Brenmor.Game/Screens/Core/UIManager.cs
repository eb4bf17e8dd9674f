using Brenmor.Engine;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Core;

/// <summary>
/// Runs the interface of the one scene: five screens of which one is current, the frame hooks forwarded to it, the
/// start-up wiring of popups, header, toolbar and tab bar, and the shared visuals any screen may drive (fade, tab
/// dots, pointing hand, boss bar, low-health flash, notice popup, quest toast, currency fly-ins).
/// Battle-screen pieces join through the partial hooks below, from their own files.
/// </summary>
public sealed partial class UIManager : Component
{
    private ObjectState _objectState = ObjectState.NotInitialization;
    private DataManager _dataManager = null!;
    public UIStateBase StartingState = null!;
    public UIStateBase? CurrentState;
    public UIStateBase? PreviousState;
    public StateUIReferences StateReferences = null!;
    public UiNode NavigationBarHolder = null!;
    /// <summary>One dot per tab, indexed like <see cref="NavigationBarType"/>.</summary>
    public UiNode[] NoticeNavigationBar = [];
    public HeaderUI HeaderUI = null!;
    /// <summary>While true the current screen's UpdateState is not called.</summary>
    public bool StopUpdate;
    public CurrencyCollectAnimation CoinCollectionAnimation = null!;
    public CurrencyCollectAnimation GemCollectionAnimation = null!;
    public CurrencyCollectAnimation TicketCollectionAnimation = null!;
    public CurrencyCollectAnimation CoinEventCollectionAnimation = null!;
    /// <summary>Where battle coin drops fly to.</summary>
    public UiNode TransformTargetCoinCollect = null!;
    public PopupNewFeature PopupNewFeature = null!;
    public PopupAirDrop PopupAirDrop = null!;
    public PopupAgeSummary PopupAgeSummary = null!;
    public PopupEvent PopupEvent = null!;
    public PopupSetting PopupSetting = null!;
    public PopupLoginDay PopupLoginDay = null!;
    public PopupPurchaseCoin PopupPurchaseCoin = null!;
    public PopupPurchasePack PopupPackNoAds = null!;
    public PopupPurchasePack PopupStartPack = null!;
    public PopupPurchasePack PopupVipPack = null!;
    private NavigationBar _navigationBar = null!;

    /// <summary>The interface tree every screen hangs in.</summary>
    public UiRoot Ui { get; internal set; } = null!;
    public DataManager DataManager => _dataManager;
    public NavigationBar NavigationBar
    {
        get => _navigationBar;
        internal set => _navigationBar = value;
    }

    // The game logic behind the air-drop popup, the login calendar, the home screen's mission strip and the online
    // gift: built with the live-ops pieces, after the screens, which read them from here once started.
    public AirDrop? AirDrop { get; internal set; }
    public LoginCalendar? LoginCalendar { get; internal set; }
    public MissionBoard? MissionBoard { get; internal set; }
    public OnlineGift? OnlineGift { get; internal set; }

    /// <summary>The start-up wiring; called once after the tutorial and the battle world have loaded.</summary>
    public void LoadState(DataManager dataManager)
    {
        _dataManager = dataManager;
        foreach (var a in CollectAnimations()) a.Initialized(dataManager);
        PopupAgeSummary.Initialized(this, dataManager);
        PopupEvent.Initialized(this, dataManager);
        PopupAirDrop.Initialized(this, dataManager);
        AirDrop?.Initialized(this, dataManager);
        PopupSetting.Initialized(this, dataManager);
        HeaderUI.Initialized(this, dataManager);
        PopupLoginDay.Initialized(this, dataManager);
        LoginCalendar?.Initialized(this, dataManager);
        MissionBoard?.Initialized(this, dataManager);
        PopupPurchaseCoin.Initialized(this, dataManager);
        PopupPackNoAds.Initialized(this, dataManager);
        PopupStartPack.Initialized(this, dataManager);
        PopupVipPack.Initialized(this, dataManager);
        InitializeToolbar(dataManager);
        _navigationBar.Initialized(this);
        InitializeResultPopups(dataManager);
        StateReferences.InitState(this);
        CurrentState = StartingState;
        CurrentState.EnterState();
        _objectState = ObjectState.Initialization;
    }

    public void PreloadState() { }

    /// <summary>Leaves the current screen for <paramref name="newState"/>; the same screen is a no-op.</summary>
    public void ChangeState(UIStateBase? newState)
    {
        if (ReferenceEquals(newState, CurrentState)) return;
        if (newState is null)
        {
            // Nothing to enter: stay where we are rather than leave the player on no screen.
            Log.Warning("null");
            return;
        }
        if (CurrentState is { } current)
        {
            current.ExitState();
            current.SetActiveState(false);
        }
        PreviousState = CurrentState;
        CurrentState = newState;
        newState.SetActiveState(true);
        newState.EnterState();
    }

    /// <summary>Runs <paramref name="callback"/> then <paramref name="endTransitionCallback"/> at once; no panel is shown.</summary>
    public void EnableTransitionPanel(Action? callback, Action? endTransitionCallback)
    {
        callback?.Invoke();
        endTransitionCallback?.Invoke();
    }

    public void ShowNavigationBar() => NavigationBarHolder.Active = true;

    public void HideNavigationBar() => NavigationBarHolder.Active = false;

    protected override void Update()
    {
        if (_objectState == ObjectState.NotInitialization) return;
        if (!StopUpdate) CurrentState?.UpdateState();
        CountDownFlash(Time.UnscaledDeltaTime);
    }

    protected override void LateUpdate() => CurrentState?.LateUpdateState();

    protected override void FixedUpdate() => CurrentState?.FixedUpdateState();

    // The battle toolbar gets the managers and starts its per-frame work here.
    partial void InitializeToolbar(DataManager dataManager);

    // Each result popup gets the managers here, in order.
    partial void InitializeResultPopups(DataManager dataManager);

    private IEnumerable<CurrencyCollectAnimation> CollectAnimations()
    {
        yield return CoinCollectionAnimation;
        yield return GemCollectionAnimation;
        yield return TicketCollectionAnimation;
        yield return CoinEventCollectionAnimation;
    }
}
