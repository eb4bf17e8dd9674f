using Brenmor.Analytics;
using Brenmor.Engine.Text;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Home;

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

    private FightBattleEventChannel? _fightBattleEventChannel;
    private ButtonAnimation _buttonBattle = null!;
    private BattleBanner _skeletalAnimationBeginBattle = null!;
    private ButtonAnimation _buttonOpenPopupOnlineGift = null!;
    private PopupOnlineGift? _popupOnlineGift;
    private EnvironmentAndCastleControl? _environmentAndCastleControl;
    private UiImage _iconCoinCollect = null!;
    private ButtonAnimation _buttonOpenPopupDayLogin = null!;
    private ButtonAnimation _buttonPreviousBattle = null!;
    private ButtonAnimation _buttonNextBattle = null!;
    private UiLabel _textBattleIndex = null!;
    private MissionUI _missionUI = null!;
    private UiNode _coinCollectPlaceHolder = null!;
    private UIAnimationSector _uiAnimEnterState = null!;
    private ButtonAnimation _buttonOpenPopupNoAds = null!;
    private ButtonAnimation _buttonOpenPopupStartPack = null!;
    private ButtonAnimation _buttonOpenPopupVipPack = null!;
    private ButtonAnimation _buttonOpenEventPopup = null!;
    private UIAnimationSector _animationObjectOutBattle = null!;
    private UIAnimationSector _animationObjectInBattle = null!;
    // Scene wiring of our own.
    private ToolbarBattle? _toolbarBattle;
    private RateGame? _rateGame;
    private PlayServices _play = null!;
    private Constant _constant = null!;
    private TutorialManager _tutorial = null!;
    private MissionManager _missions = null!;

    public MissionUI MissionUI => _missionUI;
    /// <summary>The online gift's popup, which only the developer console opens.</summary>
    public PopupOnlineGift? PopupOnlineGift => _popupOnlineGift;

    /// <summary>Makes the screen's tree, with the online gift's popup it opens; runs once, before it wakes.</summary>
    public void Build(UiNode view, ScreenContext context, PopupOnlineGift onlineGift)
    {
        _popupOnlineGift = onlineGift;
        Build(view, context);
    }

    /// <summary>The rating popup, built after the screens; the home entry opens it when a rating was asked for.</summary>
    public void UseRateGame(RateGame rateGame) => _rateGame = rateGame;

    protected override void BuildView(UiNode view, ScreenContext context)
    {
        (_play, _constant, _tutorial, _missions) = (context.Play, context.Constant, context.Tutorial, context.Missions);
        _fightBattleEventChannel = context.Assets.FightBattle;
        _environmentAndCastleControl = context.World._environmentAndCastleControl;
        var home = new HomeView(view, context.DataManager);
        _missionUI = new MissionUI(home.Mission, context.Sound);
        (_buttonBattle, _buttonPreviousBattle, _buttonNextBattle, _textBattleIndex) = (home.Play, home.Previous, home.Next, home.TextBattleIndex);
        (_buttonOpenEventPopup, _buttonOpenPopupOnlineGift, _buttonOpenPopupDayLogin) = (home.Event, home.OnlineGift, home.LoginDay);
        (_buttonOpenPopupNoAds, _buttonOpenPopupStartPack, _buttonOpenPopupVipPack) = (home.NoAds, home.StartPack, home.VipPack);
        (_coinCollectPlaceHolder, _iconCoinCollect, _skeletalAnimationBeginBattle) = (home.CoinCollectPlaceHolder, home.IconCoinCollect, home.Banner);
        (_uiAnimEnterState, _animationObjectOutBattle, _animationObjectInBattle) = (home.EnterState, home.OutBattle, home.InBattle);
    }

    protected override void Awake()
    {
        _buttonBattle.ActionOnClick(PlayBattle);
        _buttonPreviousBattle.ActionOnClick(ChangeToPreviousBattle);
        _buttonNextBattle.ActionOnClick(ChangeToNextBattle);
        _buttonOpenEventPopup.ActionOnClick(() => OpenIfHomeTabOpen(() => _uiManager.PopupEvent.OpenPopup()));
        _buttonOpenPopupNoAds.ActionOnClick(() => OpenIfHomeTabOpen(() =>
        {
            _uiManager.PopupPackNoAds.OpenPopup();
            _play.PauseGame(true);
        }));
        _buttonOpenPopupStartPack.ActionOnClick(() => OpenIfHomeTabOpen(() => _uiManager.PopupStartPack.OpenPopup()));
        _buttonOpenPopupVipPack.ActionOnClick(() => OpenIfHomeTabOpen(() => _uiManager.PopupVipPack.OpenPopup()));
        _buttonOpenPopupOnlineGift.ActionOnClick(() => _popupOnlineGift?.OpenPopup());
        _buttonOpenPopupDayLogin.ActionOnClick(() => _uiManager.PopupLoginDay.OpenPopup());
    }

    public override void InitState(UIManager uiManager)
    {
        base.InitState(uiManager);
        _toolbarBattle = uiManager.ToolbarBattle;
        MissionUI.Initialized(uiManager, _dataManager);
        _popupOnlineGift?.Initialized(uiManager, _dataManager);
    }

    public override void EnterState()
    {
        base.EnterState();
        ResetCamera();
        _uiAnimEnterState.OnComplete(EntryComplete).PlayAnimationFadeIn(0f);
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
        if (data.ClickBattle != StatusTutorial.Done) _uiManager.SetActiveClickHereAnimation(_buttonBattle.Button, true, false);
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
            _tutorial.GetRewardAfterDoneBattleDone();
        }
    }

    public override void UpdateState()
    {
        base.UpdateState();
        MissionUI.GameUpdate();
        _toolbarBattle?.TickSpeedBoost(Time.UnscaledDeltaTime, "", ToolbarBattleView.SpeedLabelBoost);
    }

    public override void ExitState()
    {
        base.ExitState();
        _coinCollectPlaceHolder.Active = false;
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
        _play.BoostSpeedGame(true);
    }

    public void RestoreBoostSpeedGameForever()
    {
        if (_toolbarBattle?.View is { } view) view.TextBoostSpeedGameForever.Text = ToolbarBattleView.SpeedLabelNormal;
        _play.BoostSpeedGame(false);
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
    public void WinBattleCacheReward(float amount) => _missions.EventQuestReward.WinBattleCacheReward(_dataManager, amount);

    /// <summary>The quest whose toast plays when the battle ends (the mission manager keeps it across the battle).</summary>
    public void QuestEventNeedClaim(EventQuestConfig eventQuestConfig) =>
        _missions.EventQuestReward.QuestEventNeedClaim(eventQuestConfig);

    private void RefreshLobby()
    {
        CheckUpdateText(UpdateTextType.Battle);
        CheckObjectVisible(ObjectVisibleType.MissionUI);
        CheckObjectVisible(ObjectVisibleType.Event);
        CheckObjectVisible(ObjectVisibleType.Pack);
        _buttonOpenPopupOnlineGift.Button.Active = false;
        ReloadPreviousAndNextBtn();
    }

    private void ResetCamera()
    {
        if (_play.Camera is { } camera && camera) camera.Transform.LocalPosition = System.Numerics.Vector3.Zero;
    }

    // A missing date is now; so is one that does not read, which is reported and replaced by now.
    private DateTime StoredDateOrNow(string key, string place)
    {
        var now = _dataManager.Services.Clock.Now;
        return StoredDate.Read(_dataManager.Services.Store, key, place, now, now, now);
    }

    // The side buttons open their offers only while the home tab answers (not during the forced tutorial tab).
    private void OpenIfHomeTabOpen(Action open)
    {
        if (_uiManager.NavigationBar.AbleClickBattle) open();
    }

    private static void Report(string name, int step) => TrackingEvent.Tutorial(name, step);
}
