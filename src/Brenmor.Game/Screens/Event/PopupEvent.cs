using Brenmor.Engine.Randomness;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor;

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

    public ObjectState _objectState = ObjectState.NotInitialization;
    public UIManager _uiManager = null!;
    public DataManager _dataManager = null!;
    public StatUpdateEventChannel? _statUpdateEventChannel;
    public PopupEventView _view = null!;
    public UiPopup _popupHolder = null!;
    public ButtonAnimation _buttonRankingTab = null!;
    public ButtonAnimation _buttonUpgradeTab = null!;
    public ButtonAnimation _buttonShopTab = null!;
    /// <summary>The selected look of each tab button: 0 ranking, 1 upgrade, 2 shop.</summary>
    public UiNode[] _disableButtonTab = [];
    public PopupEventRankingTab _popupEventRankingTab = null!;
    public PopupEventUpgradeTab _popupEventUpgradeTab = null!;
    public PopupEventShopTab _popupEventShopTab = null!;
    /// <summary>The upgrade tab's dot.</summary>
    public UiNode[] _noticeTab = [];
    /// <summary>The dot on the home screen's event button.</summary>
    public UiNode? _noticeButtonOpenEvent;
    public PopupEventHeaderUI _popupEventHeaderUI = null!;
    public UIAnimationSector _animationObjectOutBattle = null!;
    public Game? _game;
    /// <summary>The leaderboard's draws; the game-wide generator unless set before start-up.</summary>
    public IRandom? _random;
    private bool _eventMode;
    private CooldownTimeUI? _cooldown;

    public UiNode _rankingTabHolder => _popupEventRankingTab.Holder;
    public UiNode _upgradeTabHolder => _popupEventUpgradeTab.Holder;
    public UiNode _shopTabHolder => _popupEventShopTab.Holder;
    /// <summary>True from the opening fade until the popup closes, battles included.</summary>
    public bool IsEventMode => _eventMode;
    public bool IsOpen => _popupHolder.IsOpen;

    public void Initialized(UIManager uiManager, DataManager dataManager)
    {
        _objectState = ObjectState.Initialization;
        _uiManager = uiManager;
        _dataManager = dataManager;
        _cooldown = new CooldownTimeUI(_view.Countdown, CooldownTimeUI.CooldownType.Event, dataManager);
        _popupEventRankingTab.Initialized(this, uiManager, dataManager, _random ?? Loop.Random);
        _popupEventUpgradeTab.Initialized(this, uiManager, dataManager);
        _popupEventShopTab.Initialized(this, uiManager, dataManager);
        _popupEventHeaderUI.Initialized(dataManager);
    }

    /// <summary>Wires the tab buttons and Escape; once the view exists.</summary>
    public void WireView()
    {
        _buttonRankingTab.ActionOnClick(ChangeToRankingTab);
        _buttonUpgradeTab.ActionOnClick(ChangeToUpgradeTab);
        _buttonShopTab.ActionOnClick(ChangeToShopTab);
        _popupHolder.OnEscape = ClosePopup;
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
            _game?.LoadEvent();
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
        _game?.UnloadEvent();
        SceneReferences.MissionManager.UnloadAllQuestEvent();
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
