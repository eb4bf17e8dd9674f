using Brenmor.Engine.Ui;

namespace Brenmor;

/// <summary>
/// The dungeon screen: the zombie rush and the boss dungeon, each behind its popup and a timeline lock, with today's
/// entries on their cards. While a dungeon battle runs it counts the timed speed boost down, and every frame it
/// refreshes the time to midnight that the entry buttons show once the day's entries are spent.
/// </summary>
public sealed class DungeonUIState : UIStateBase, ISpeedBoostScreen
{
    public const int ZombieRushFromTimeline = 1;
    public const int BossDungeonFromTimeline = 3;
    public const string RewindPrefix = "<sprite name=\"Rewind\">";
    public const string BoostEndedLabel = "<sprite name=\"Ads\"> x1.5";

    public PopupZombieRush _popupZombieRush = null!;
    public PopupBossDungeon _popupBossDungeon = null!;
    public EnvironmentAndCastleControl? _environmentAndCastleControl;
    // Kept for the battle views' shape; the kill progress is read from the player state.
    public int _targetProgress;
    public int _currentProgress;
    private DungeonView _view = null!;

    public DungeonView Dungeon => _view;

    protected override void BuildView(UiNode view, ScreenContext context)
    {
        _popupZombieRush = SceneObject.AddComponent<PopupZombieRush>();
        _popupBossDungeon = SceneObject.AddComponent<PopupBossDungeon>();
        _view = new DungeonView(view, this, _popupZombieRush, _popupBossDungeon);
        foreach (var (popup, listener) in new (PopupDungeon, BattleBeginEndEventListener)[]
                 {
                     (_popupZombieRush, SceneObject.AddComponent<PopupZombieRushEventListener>()),
                     (_popupBossDungeon, SceneObject.AddComponent<PopupBossDungeonEventListener>()),
                 })
        {
            popup._fightBattleEventChannel = context.Assets.FightBattle;
            popup.Build(view, _view.Content, _view.ZombieRush.Card, _view.BossDungeon.Card);
            listener._onBattleBeginEventChannel = context.Assets.BattleBegin;
            listener._onBattleEndEventChannel = context.Assets.BattleEnd;
            listener._onBattleBeginResponse.Add(popup.OnBattleBegin);
            listener._onBattleEndResponse.Add(popup.OnBattleEnd);
        }
    }

    public override void InitState(UIManager uiManager)
    {
        base.InitState(uiManager);
        _popupZombieRush.Init(uiManager, _dataManager, this);
        _popupBossDungeon.Init(uiManager, _dataManager, this);
    }

    public override void EnterState()
    {
        base.EnterState();
        SetActiveHolder(true);
        _view.OpenState.PlayAnimationFadeIn(0f);
        _popupZombieRush.ResetDaily();
        _popupBossDungeon.ResetDaily();
        var timeline = _dataManager.GetCurrentTimeline();
        _view.ZombieRush.Locked.Active = timeline < ZombieRushFromTimeline;
        _view.BossDungeon.Locked.Active = timeline < BossDungeonFromTimeline;
        _view.ZombieRush.Enter.Button.Interactable = true;
        _view.BossDungeon.Enter.Button.Interactable = true;
        RefreshKeys();
    }

    public override void ExitState()
    {
        base.ExitState();
        _dataManager.BattleType = BattleType.Default;
        _environmentAndCastleControl?.ChangeCastle(EnvironmentAndCastleType.Default);
        _environmentAndCastleControl?.ChangeEnvironment(EnvironmentAndCastleType.Default);
    }

    public override void UpdateState()
    {
        base.UpdateState();
        _uiManager.ToolbarBattle?.TickSpeedBoost(Time.UnscaledDeltaTime, RewindPrefix, BoostEndedLabel);
        RefreshKeys();
    }

    public override void SetActiveState(bool active)
    {
        base.SetActiveState(active);
        SetActiveHolder(active);
    }

    /// <summary>Shows or hides the screen's root (hidden while a dungeon battle runs).</summary>
    public void SetActiveHolder(bool active) => _view.Holder.Active = active;

    public void OpenPopupZombieRush()
    {
        _popupZombieRush.JumpToNewestLevel();
        _popupZombieRush.OpenPopup();
    }

    public void OpenPopupBossDungeon()
    {
        _popupBossDungeon.JumpToNewestLevel();
        _popupBossDungeon.OpenPopup();
    }

    public void BoostSpeedGame()
    {
        if (_uiManager.ToolbarBattle?.View is { } view)
        {
            view.TextBoostSpeedGame.Text = RewindPrefix + SpeedBoostCountdown.Format(_dataManager.GetBoostSpeedGameTime());
            view.TextBoostSpeedGameForever.Text = ToolbarBattleView.SpeedLabelBoost;
        }
        Cheating.BoostSpeedGame(true);
    }

    public void RestoreBoostSpeedGameForever()
    {
        if (_uiManager.ToolbarBattle?.View is { } view) view.TextBoostSpeedGameForever.Text = ToolbarBattleView.SpeedLabelNormal;
        Cheating.BoostSpeedGame(false);
    }

    public void UpdateTextKeyZombieRush(string timeRemain) => UpdateTextKey(_view.ZombieRush, _popupZombieRush, timeRemain);

    public void UpdateTextKeyBossDungeon(string timeRemain) => UpdateTextKey(_view.BossDungeon, _popupBossDungeon, timeRemain);

    public int GetEnemyKillZombieRush() => _currentProgress;

    private void RefreshKeys()
    {
        var time = DungeonEntries.TimeToMidnight(_dataManager.Services.Clock.Now);
        UpdateTextKeyZombieRush(time);
        UpdateTextKeyBossDungeon(time);
    }

    private void UpdateTextKey(DungeonCard card, PopupDungeon mode, string timeRemain)
    {
        var used = mode.Used;
        card.AmountKey.Text = DungeonEntries.ScreenKeyCounter(mode.KeySprite, used);
        card.EnterText.Text = DungeonEntries.EnterButtonLabel(used, mode.Extra, _dataManager.GetTicketRewardAds() > 0f, timeRemain);
    }
}
