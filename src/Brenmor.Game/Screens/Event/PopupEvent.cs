using Brenmor.Engine.Scenes;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Event;

/// <summary>
/// The live event, played inside one full-screen popup: opening it puts the game in event mode (the event's castle,
/// scenery and battles against the world boss), its tabs show the ranking, the event's own upgrades and its shop, and
/// it steps aside while an event battle runs. Closing it goes back to the campaign.
/// </summary>
public sealed class PopupEvent : Component
{
    public const int RankingTab = 0;
    public const int UpgradeTab = 1;
    public const int ShopTab = 2;
    /// <summary>Real seconds before the popup comes back: after the home screen's in-battle parts have left (0.25 s).</summary>
    public const float BattleEndDelay = 0.3f;

    private ObjectState _objectState = ObjectState.NotInitialization;
    private UIManager _uiManager = null!;
    private DataManager _dataManager = null!;
    private StatUpdateEventChannel? _statUpdateEventChannel;
    private UiPopup _popupHolder = null!;
    private ButtonAnimation _buttonRankingTab = null!;
    private ButtonAnimation _buttonUpgradeTab = null!;
    private ButtonAnimation _buttonShopTab = null!;
    /// <summary>The selected look of each tab button: 0 ranking, 1 upgrade, 2 shop.</summary>
    private UiNode[] _disableButtonTab = [];
    private UiNode _rankingTabHolder = null!;
    private UiNode _upgradeTabHolder = null!;
    private UiNode _shopTabHolder = null!;
    private PopupEventRankingTab _popupEventRankingTab = null!;
    private PopupEventUpgradeTab _popupEventUpgradeTab = null!;
    private PopupEventShopTab _popupEventShopTab = null!;
    /// <summary>The upgrade tab's dot.</summary>
    private UiNode[] _noticeTab = [];
    /// <summary>The dot on the home screen's event button.</summary>
    private UiNode? _noticeButtonOpenEvent;
    private PopupEventHeaderUI _popupEventHeaderUI = null!;
    private UIAnimationSector _animationObjectOutBattle = null!;
    private UiLabel _textCountdown = null!;
    private Game _world = null!;
    private MissionManager _missions = null!;
    private bool _eventMode;
    private CooldownTimeUI? _cooldown;

    /// <summary>
    /// Makes the popup's nodes, its tabs and its header, and takes what it uses from <paramref name="context"/>; runs
    /// once, before it wakes. <paramref name="eventButton"/> is the home screen's event button, which shows the dot.
    /// </summary>
    public void Build(ScreenContext context, PopupEventHeaderUI header, UiNode? eventButton)
    {
        (_world, _missions, _statUpdateEventChannel) = (context.World, context.Missions, context.Assets.StatUpdate);
        var view = new PopupEventView(eventButton);
        (_popupHolder, _textCountdown, _animationObjectOutBattle) = (view.Root, view.Header.Countdown, view.OutOfBattle);
        (_buttonRankingTab, _buttonUpgradeTab, _buttonShopTab) = (view.TabButtons[RankingTab], view.TabButtons[UpgradeTab], view.TabButtons[ShopTab]);
        _disableButtonTab = view.SelectedLooks;
        _noticeTab = [view.Dots[UpgradeTab]];
        _noticeButtonOpenEvent = view.OpenEventDot;
        _popupEventRankingTab = new PopupEventRankingTab(context, view.TabArea);
        _popupEventUpgradeTab = new PopupEventUpgradeTab(context, view.TabArea);
        _popupEventShopTab = new PopupEventShopTab(context, view.TabArea, EventShopOffer.Cards, view.Dots[ShopTab]);
        (_rankingTabHolder, _upgradeTabHolder, _shopTabHolder) = (_popupEventRankingTab.Holder, _popupEventUpgradeTab.Holder, _popupEventShopTab.Holder);
        _popupEventHeaderUI = header;
        header.Build(view.Header, this);
    }

    public bool IsOpen => _popupHolder.IsOpen;
    public PopupEventRankingTab Ranking => _popupEventRankingTab;
    public PopupEventUpgradeTab Upgrade => _popupEventUpgradeTab;
    public PopupEventShopTab Shop => _popupEventShopTab;

    protected override void Awake()
    {
        _buttonRankingTab.ActionOnClick(ChangeToRankingTab);
        _buttonUpgradeTab.ActionOnClick(ChangeToUpgradeTab);
        _buttonShopTab.ActionOnClick(ChangeToShopTab);
        _popupHolder.OnEscape = ClosePopup;
    }

    public void Initialized(UIManager uiManager, DataManager dataManager)
    {
        _objectState = ObjectState.Initialization;
        _uiManager = uiManager;
        _dataManager = dataManager;
        _cooldown = new CooldownTimeUI(_textCountdown, CooldownTimeUI.CooldownType.Event, dataManager);
        _popupEventRankingTab.Initialized(this, uiManager, dataManager, Loop.Random);
        _popupEventUpgradeTab.Initialized(this, uiManager, dataManager);
        _popupEventShopTab.Initialized(this, uiManager, dataManager);
        _popupEventHeaderUI.Initialized(dataManager);
    }

    /// <summary>Fades into event mode; refused before start-up and during a battle.</summary>
    public void OpenPopup()
    {
        if (_objectState != ObjectState.Initialization || _dataManager.BattleState != BattleState.Lobby) return;
        _uiManager.FadeScreenAnimation(() =>
        {
            _eventMode = true;
            ShowOrHidePopup(true);
            _dataManager.BattleType = BattleType.Event;
            if (_uiManager.StateReferences.Battle is BattleUIState home)
            {
                home.Reload();
                home.ReloadPreviousAndNextBtn();
            }
            _world.LoadEvent();
            ChangeToRankingTab();
            // A claimed event closes at its first refresh.
            if (!_eventMode) return;
            // The tab's own refresh and this one: an opening runs two leaderboard steps.
            _popupEventRankingTab.UpdateLeaderBoard();
            if (!_eventMode) return;
            _statUpdateEventChannel?.RaiseEvent();
            _uiManager.HideNavigationBar();
        });
    }

    public void ClosePopup()
    {
        if (!_eventMode) return;
        _eventMode = false;
        ShowOrHidePopup(false);
        _popupEventUpgradeTab.HideAgeSummary();
        _dataManager.BattleType = BattleType.Default;
        var home = _uiManager.StateReferences.Battle;
        _uiManager.ChangeState(home);
        if (home is BattleUIState battle)
        {
            battle.Reload();
            battle.ReloadPreviousAndNextBtn();
        }
        _world.UnloadEvent();
        _missions.UnloadAllQuestEvent();
        _uiManager.ShowNavigationBar();
        _statUpdateEventChannel?.RaiseEvent();
    }

    public void ShowOrHidePopup(bool value)
    {
        if (value) _uiManager.Ui.Popups.Show(_popupHolder);
        else _popupHolder.Close();
    }

    public void ChangeToRankingTab() => ChangeTab(RankingTab, _popupEventRankingTab.OnEnableTab);

    public void ChangeToUpgradeTab() => ChangeTab(UpgradeTab, _popupEventUpgradeTab.OnEnableTab);

    public void ChangeToShopTab() => ChangeTab(ShopTab, _popupEventShopTab.OnEnableTab);

    /// <summary>Lit while the event coins cover a unit unlock or either upgrade (unlocked units count too).</summary>
    public void UpdateNotice()
    {
        if (_dataManager is null) return;
        var coin = _dataManager.GetCoin(DataType.Event);
        var tab = _popupEventUpgradeTab;
        var due = coin >= tab.GetPriceUnlockCharacter(1) || coin >= tab.GetPriceUnlockCharacter(2)
                  || coin >= _dataManager.GetCoinUpgradeFoodProduction(DataType.Event)
                  || coin >= _dataManager.GetCoinUpgradeCastleHealth(DataType.Event);
        if (_noticeButtonOpenEvent is not null) _noticeButtonOpenEvent.Active = due;
        if (_noticeTab.Length > 0) _noticeTab[0].Active = due;
    }

    public void ResetButtonTab()
    {
        foreach (var look in _disableButtonTab) look.Active = false;
        _popupEventUpgradeTab.HideAgeSummary();
        _rankingTabHolder.Active = false;
        _upgradeTabHolder.Active = false;
        _shopTabHolder.Active = false;
    }

    /// <summary>An event battle began: the popup is already out of the way; the home screen shows the battle.</summary>
    public void OnBattleBegin()
    {
        if (!_eventMode) return;
        _animationObjectOutBattle.PlayAnimationFadeOut(0f);
    }

    /// <summary>An event battle ended: the popup comes back, the ranking moves on and the battle's event coins fly in.</summary>
    public void OnBattleEnd()
    {
        if (!_eventMode) return;
        Tweening.DelayedCall(BattleEndDelay, BattleEndSteps, realTime: true, Loop).SetTarget(this);
    }

    private void BattleEndSteps()
    {
        if (!_eventMode) return;
        ShowOrHidePopup(true);
        // The home screen brought its tab bar back, but the popup is still open: the campaign's tabs would show through
        // the gaps of the event's own tab row, so the bar stays hidden until the popup closes.
        _uiManager.HideNavigationBar();
        _animationObjectOutBattle.PlayAnimationFadeIn(0f);
        _uiManager.ActiveFlashHealthAlarm(new BoolEvent(false));
        if (_rankingTabHolder.Active) _popupEventRankingTab.UpdateLeaderBoard();
        else ChangeToRankingTab();
        _popupEventHeaderUI.ReloadHeader();
        var coins = _dataManager.CoinCollectOnBattle;
        if (coins > 0f) _uiManager.CoinEventCollectionAnimation.PlayAnimation(coins);
        UpdateNotice();
    }

    private void ChangeTab(int index, Action onEnable)
    {
        UpdateNotice();
        ResetButtonTab();
        _disableButtonTab[index].Active = true;
        (index switch { RankingTab => _rankingTabHolder, UpgradeTab => _upgradeTabHolder, _ => _shopTabHolder }).Active = true;
        onEnable();
    }
}
