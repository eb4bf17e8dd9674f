using Brenmor.Analytics;
using Brenmor.Engine.Text;
using Brenmor.Engine.Ui;

namespace Brenmor;

/// <summary>
/// The home screen, current behind every campaign and event battle: the battle selector with its arrows and the play
/// button, the side buttons and the mission strip in the lobby; the battle's coin counter and the toolbar in battle.
/// It credits the battle's coins at the end, runs the timed speed boost's countdown and pays pending quest gems.
/// </summary>
public sealed partial class BattleUIState : UIStateBase, ISpeedBoostScreen
{
    public enum ObjectVisibleType
    {
        MissionUI = 0,
        Event = 1,
        Pack = 2,
    }

    public enum UpdateTextType
    {
        Battle = 0,
    }

    public const int LastBattle = 6;
    public const int MissionsPerDay = 6;
    public const float FirstBattleCoins = 9f;
    public const string EventTitle = "Davuzivur";
    public const string BattleTitlePrefix = "Battle ";
    public const int NoAdsAfterBattles = 3;
    public const int PacksAfterBattles = 5;
    public const int OnlineGiftResetBattles = 6;
    public const int LastLoginDay = 7;
    public const int RatingAsked = 2;
    public const int RatingFromHome = 3;

    public FightBattleEventChannel? _fightBattleEventChannel;
    public ToolbarBattle? _toolbarBattle;
    public EnvironmentAndCastleControl? _environmentAndCastleControl;
    public PopupOnlineGift? _popupOnlineGift;
    public RateGame? _rateGame;
    /// <summary>The event quest finished in the running battle whose gems are still to be shown and credited.</summary>

    public MissionUI MissionUI => _missionUI;

    private HomeView _view = null!;
    private MissionUI _missionUI = null!;

    public HomeView Home => _view;

    protected override void BuildView(UiNode view, ScreenContext context)
    {
        _view = new HomeView(view, this, context.DataManager);
        _missionUI = new MissionUI(_view.Mission, context.Sound);
    }

    public override void InitState(UIManager uiManager)
    {
        base.InitState(uiManager);
        MissionUI.Initialized(uiManager, _dataManager);
        _popupOnlineGift?.Initialized(uiManager, _dataManager);
    }

    public override void EnterState()
    {
        base.EnterState();
        ResetCamera();
        _view.EnterState.OnComplete(EntryComplete).PlayAnimationFadeIn(0f);
        var data = _dataManager;
        var store = data.Services.Store;
        if (store.HasKey(PreferenceKeys.RewardNotReceived) && store.GetFloat(PreferenceKeys.RewardNotReceived) > 0f)
        {
            data.CollectGem(store.GetFloat(PreferenceKeys.RewardNotReceived));
            store.SetFloat(PreferenceKeys.RewardNotReceived, 0f);
        }
        data.SetCurrentBattle(DataType.Default, data.GetBattleUnlocked());
        _uiManager.UpdateNotice();
        if (store.GetInt(PreferenceKeys.ShowRatingPopup) == RatingAsked)
        {
            store.SetInt(PreferenceKeys.ShowRatingPopup, 0);
            _rateGame?.OpenPopUp(RatingFromHome);
        }
        RefreshLobby();
    }

    // After the entry animation: the tutorial's hand and forced tab, and the first battle's coins.
    private void EntryComplete()
    {
        var data = _dataManager;
        if (data.ClickBattle != StatusTutorial.Done) _uiManager.SetActiveClickHereAnimation(_view.Play.Button, true, false);
        if (data.ClickUpgrade == StatusTutorial.NotDone)
        {
            _uiManager.NavigationBar.Reload();
            _uiManager.NavigationBar.ForceClickUpgradeTab();
        }
        if (data.GetRewardAfterDoneBattle == StatusTutorial.NotDone)
        {
            var store = data.Services.Store;
            var coins = store.HasKey(PreferenceKeys.GetRewardDoneBattleTutorial) ? store.GetFloat(PreferenceKeys.GetRewardDoneBattleTutorial) : FirstBattleCoins;
            data.SetCoin(DataType.Default, coins);
            data.SaveData();
            SceneReferences.TutorialManager.GetRewardAfterDoneBattleDone();
        }
    }

    public override void UpdateState()
    {
        base.UpdateState();
        MissionUI.GameUpdate();
        SpeedBoostCountdown.Tick(_dataManager, _toolbarBattle?.View?.TextBoostSpeedGame, Time.UnscaledDeltaTime, "", ToolbarBattleView.SpeedLabelBoost);
    }

    public override void ExitState()
    {
        base.ExitState();
        _view.CoinCollectPlaceHolder.Active = false;
        if (_toolbarBattle?.View is { } toolbar) toolbar.ButtonBoostSpeed.Button.Active = false;
        CheckObjectVisible(ObjectVisibleType.MissionUI);
        ResetCamera();
    }

    public void BoostSpeedGame()
    {
        if (_toolbarBattle?.View is { } view)
        {
            view.TextBoostSpeedGame.Text = SpeedBoostCountdown.Format(_dataManager.GetBoostSpeedGameTime());
            view.TextBoostSpeedGameForever.Text = ToolbarBattleView.SpeedLabelBoost;
        }
        Cheating.BoostSpeedGame(true);
    }

    public void RestoreBoostSpeedGameForever()
    {
        if (_toolbarBattle?.View is { } view) view.TextBoostSpeedGameForever.Text = ToolbarBattleView.SpeedLabelNormal;
        Cheating.BoostSpeedGame(false);
    }

    /// <summary>The play button: refused while the tutorial forces the upgrade tab or the home tab is shut.</summary>
    public void PlayBattle()
    {
        if (_dataManager.ClickUpgrade == StatusTutorial.NotDone || !_uiManager.NavigationBar.AbleClickBattle) return;
        _fightBattleEventChannel?.RaiseEvent(BattleType.Default);
    }

    public void Reload()
    {
        _uiManager.HeaderUI.ReloadHeader();
        CheckObjectVisible(ObjectVisibleType.MissionUI);
        CheckObjectVisible(ObjectVisibleType.Event);
        CheckObjectVisible(ObjectVisibleType.Pack);
        CheckUpdateText(UpdateTextType.Battle);
    }

    /// <summary>Gems of an event quest finished in battle, kept until the next home entry once the key exists.</summary>
    public void WinBattleCacheReward(float amount) => SceneReferences.MissionManager.EventQuestReward.WinBattleCacheReward(_dataManager, amount);

    /// <summary>The quest whose toast plays when the battle ends (the mission manager keeps it across the battle).</summary>
    public void QuestEventNeedClaim(EventQuestConfig eventQuestConfig) =>
        SceneReferences.MissionManager.EventQuestReward.QuestEventNeedClaim(eventQuestConfig);

    private void RefreshLobby()
    {
        CheckUpdateText(UpdateTextType.Battle);
        CheckObjectVisible(ObjectVisibleType.MissionUI);
        CheckObjectVisible(ObjectVisibleType.Event);
        CheckObjectVisible(ObjectVisibleType.Pack);
        _view.OnlineGift.Button.Active = false;
        ReloadPreviousAndNextBtn();
    }

    private void ResetCamera()
    {
        if (Cheating.GetCamera() is { } camera && camera) camera.Transform.LocalPosition = System.Numerics.Vector3.Zero;
    }

    // A missing date is now; so is one that does not read, which is reported and replaced by now.
    private DateTime StoredDateOrNow(string key, string place)
    {
        var now = _dataManager.Services.Clock.Now;
        return StoredDate.Read(_dataManager.Services.Store, key, place, now, now, now);
    }

    private static void Report(string name, int step) => TrackingEvent.Tutorial(name, step);
}
