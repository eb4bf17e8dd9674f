/*
 * Drives the dungeon screen and ties its two mode popups to the cards, the battle events and the
 * speed boost. BuildView must come first, since it makes the popups and fills the fields that
 * Awake, InitState and the state methods use. Entering resets the daily entries and sets the
 * locks, each update rewrites the entry texts, and leaving puts the battle type and the scenery
 * back to default. Both modes share one path for their texts: RefreshKeys takes the time once and
 * UpdateTextKey writes it to either card.
 */
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Dungeon;

/// <summary>
/// The dungeon screen: the zombie rush and the boss dungeon, each behind its popup and a timeline lock, with today's
/// entries on their cards. While a dungeon battle runs it counts the timed speed boost down, and every frame it
/// refreshes the time to midnight that the entry buttons show once the day's entries are spent.
/// </summary>
public sealed class DungeonUIState : UIStateBase, ISpeedBoostScreen
{
    public const int ZombieRushFromTimeline = 1;
    /// <summary>
    /// The lowest timeline at which the mode is open. At timeline 2 the zombie rush is open (2 is
    /// not below 1) while the boss dungeon is still covered (2 is below 3).
    /// </summary>
    public const int BossDungeonFromTimeline = 3;
    public const string RewindPrefix = "<sprite name=\"Rewind\">";
    public const string BoostEndedLabel = "<sprite name=\"Ads\"> x1.5";

    private UiNode _holder = null!;
    private PopupZombieRush _popupZombieRush = null!;
    private PopupBossDungeon _popupBossDungeon = null!;
    private UIAnimationSector _uiAnimOpenState = null!;
    private EnvironmentAndCastleControl? _environmentAndCastleControl;
    private UiLabel _amountKeyZombieRush = null!;
    private ButtonAnimation _buttonOpenPopupZombieRush = null!;
    private UiNode _disableZombieRushTab = null!;
    private UiLabel _amountKeyBossDungeon = null!;
    private ButtonAnimation _buttonOpenPopupBossDungeon = null!;
    private UiNode _disableBossDungeonTab = null!;
    // Never counted: the kill progress is read from the player state.
    private readonly int _currentProgress = 0;
    private PlayServices _play = null!;

    public PopupZombieRush ZombieRush => _popupZombieRush;
    public PopupBossDungeon BossDungeon => _popupBossDungeon;

    protected override void BuildView(UiNode view, ScreenContext context)
    {
        _play = context.Play;
        _environmentAndCastleControl = context.World._environmentAndCastleControl;
        // The popups are made before the view because the cards take their title, picture and
        // accent from them. Those must therefore be readable before the popup's own Build runs
        // further down.
        _popupZombieRush = SceneObject.AddComponent<PopupZombieRush>();
        _popupBossDungeon = SceneObject.AddComponent<PopupBossDungeon>();
        var screen = new DungeonView(view, _popupZombieRush, _popupBossDungeon);
        (_holder, _uiAnimOpenState) = (screen.Holder, screen.OpenState);
        (_amountKeyZombieRush, _buttonOpenPopupZombieRush, _disableZombieRushTab) =
            (screen.ZombieRush.AmountKey, screen.ZombieRush.Enter, screen.ZombieRush.Locked);
        (_amountKeyBossDungeon, _buttonOpenPopupBossDungeon, _disableBossDungeonTab) =
            (screen.BossDungeon.AmountKey, screen.BossDungeon.Enter, screen.BossDungeon.Locked);
        // Each popup gets a listener of its own, but both listeners are given the same begin and
        // end channels. A new mode needs a pair here, or its popup will not hear of battles.
        foreach (var (popup, listener) in new (PopupDungeon, BattleBeginEndEventListener)[]
                 {
                     (_popupZombieRush, SceneObject.AddComponent<PopupZombieRushEventListener>()),
                     (_popupBossDungeon, SceneObject.AddComponent<PopupBossDungeonEventListener>()),
                 })
        {
            popup.Build(context, view, screen.Content, screen.ZombieRush.Card, screen.BossDungeon.Card);
            listener._onBattleBeginEventChannel = context.Assets.BattleBegin;
            listener._onBattleEndEventChannel = context.Assets.BattleEnd;
            listener._onBattleBeginResponse.Add(popup.OnBattleBegin);
            listener._onBattleEndResponse.Add(popup.OnBattleEnd);
        }
    }

    protected override void Awake()
    {
        _buttonOpenPopupZombieRush.ActionOnClick(OpenPopupZombieRush);
        _buttonOpenPopupBossDungeon.ActionOnClick(OpenPopupBossDungeon);
    }

    public override void InitState(UIManager uiManager)
    {
        // Runs first because _dataManager, handed to the popups below, is inherited and not set in
        // this class.
        base.InitState(uiManager);
        _popupZombieRush.Init(uiManager, _dataManager, this);
        _popupBossDungeon.Init(uiManager, _dataManager, this);
    }

    public override void EnterState()
    {
        base.EnterState();
        SetActiveHolder(true);
        _uiAnimOpenState.PlayAnimationFadeIn(0f);
        // Comes before RefreshKeys at the end, so the texts show the entries after the reset and
        // not yesterday's count.
        _popupZombieRush.ResetDaily();
        _popupBossDungeon.ResetDaily();
        var timeline = _dataManager.GetCurrentTimeline();
        // The locks are worked out only on entering, so a timeline that advances while the screen
        // is up shows at the next entry.
        _disableZombieRushTab.Active = timeline < ZombieRushFromTimeline;
        _disableBossDungeonTab.Active = timeline < BossDungeonFromTimeline;
        // Enabled even for a locked mode: the padlock cover lies over the button and takes its
        // taps. Spent entries do not disable it either, only its text changes.
        _buttonOpenPopupZombieRush.Button.Interactable = true;
        _buttonOpenPopupBossDungeon.Button.Interactable = true;
        RefreshKeys();
    }

    public override void ExitState()
    {
        base.ExitState();
        // Without this reset the dungeon's battle type would stay set in the shared data after the
        // screen is left.
        _dataManager.BattleType = BattleType.Default;
        _environmentAndCastleControl?.ChangeCastle(EnvironmentAndCastleType.Default);
        _environmentAndCastleControl?.ChangeEnvironment(EnvironmentAndCastleType.Default);
    }

    public override void UpdateState()
    {
        base.UpdateState();
        // Unscaled time keeps the countdown in real seconds, whatever the game's time scale. With
        // no battle toolbar the tick is skipped and the boost does not run down here.
        _uiManager.ToolbarBattle?.TickSpeedBoost(Time.UnscaledDeltaTime, RewindPrefix, BoostEndedLabel);
        RefreshKeys();
    }

    public override void SetActiveState(bool active)
    {
        base.SetActiveState(active);
        SetActiveHolder(active);
    }

    /// <summary>Shows or hides the screen's root (hidden while a dungeon battle runs).</summary>
    public void SetActiveHolder(bool active) => _holder.Active = active;

    public void OpenPopupZombieRush()
    {
        // Picks the newest level before opening, so the popup comes up on it and not on the one
        // last browsed.
        _popupZombieRush.JumpToNewestLevel();
        _popupZombieRush.OpenPopup();
    }

    public void OpenPopupBossDungeon()
    {
        _popupBossDungeon.JumpToNewestLevel();
        _popupBossDungeon.OpenPopup();
    }

    /// <summary>
    /// Turns the boost on. The toolbar texts are written only if its view exists, but the game
    /// speed changes either way.
    /// </summary>
    public void BoostSpeedGame()
    {
        if (_uiManager.ToolbarBattle?.View is { } view)
        {
            view.TextBoostSpeedGame.Text = RewindPrefix + SpeedBoostCountdown.Format(_dataManager.GetBoostSpeedGameTime());
            view.TextBoostSpeedGameForever.Text = ToolbarBattleView.SpeedLabelBoost;
        }
        _play.BoostSpeedGame(true);
    }

    /// <summary>
    /// The way back from BoostSpeedGame: normal label and normal speed. The countdown text is left
    /// as it is.
    /// </summary>
    public void RestoreBoostSpeedGameForever()
    {
        if (_uiManager.ToolbarBattle?.View is { } view) view.TextBoostSpeedGameForever.Text = ToolbarBattleView.SpeedLabelNormal;
        _play.BoostSpeedGame(false);
    }

    public void UpdateTextKeyZombieRush(string timeRemain) =>
        UpdateTextKey(_amountKeyZombieRush, _buttonOpenPopupZombieRush, _popupZombieRush, timeRemain);

    public void UpdateTextKeyBossDungeon(string timeRemain) =>
        UpdateTextKey(_amountKeyBossDungeon, _buttonOpenPopupBossDungeon, _popupBossDungeon, timeRemain);

    public int GetEnemyKillZombieRush() => _currentProgress;

    private void RefreshKeys()
    {
        // Read once for both cards, so they cannot show different times within one frame.
        var time = DungeonEntries.TimeToMidnight(_dataManager.Services.Clock.Now);
        UpdateTextKeyZombieRush(time);
        UpdateTextKeyBossDungeon(time);
    }

    /// <summary>
    /// Reads the used entries once, so the counter and the button label agree. Any ticket amount
    /// above 0 counts as having one.
    /// </summary>
    private void UpdateTextKey(UiLabel amountKey, ButtonAnimation enter, PopupDungeon mode, string timeRemain)
    {
        var used = mode.Used;
        amountKey.Text = DungeonEntries.ScreenKeyCounter(mode.KeySprite, used);
        enter.UpdateTextButton(DungeonEntries.EnterButtonLabel(used, mode.Extra, _dataManager.GetTicketRewardAds() > 0f, timeRemain));
    }
}
