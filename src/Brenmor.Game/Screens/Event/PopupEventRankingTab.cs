using Brenmor.DataConfigGame;
using Brenmor.Engine.Randomness;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Event;

/// <summary>
/// The event popup's first tab: the 20 places of the simulated leaderboard popping in one after another, the
/// player's own row pinned below them, the world boss's health, and fight while the event runs or claim once it
/// is over. Each refresh runs one leaderboard step.
/// </summary>
public sealed class PopupEventRankingTab
{
    public const float RowDelay = 0.05f;
    public const string PlayBattleName = "EventPlayBattle";
    public const string ClaimRewardName = "EventClaimReward";

    private readonly UiNode _holder;
    private readonly BoxLeaderBoard[] _boxLeaderBoards;
    private readonly BoxLeaderBoard _boxLeaderBoardPlayerHighlight;
    private readonly ButtonAnimation _buttonPlayBattle;
    private readonly ButtonAnimation _buttonClaimRewardEvent;
    private readonly UiScrollView _scrollRectLeaderBoard;
    private readonly UIAnimationSector _uiAnimationSector;
    private readonly UiImage _bossHealthFill;
    private readonly UiLabel _textBossHealth;
    private readonly FightBattleEventChannel? _fightBattleEventChannel;
    private readonly ScriptTableObjectReference _content;
    private PopupEvent _popupEvent = null!;
    private UIManager _uiManager = null!;
    private DataManager _dataManager = null!;
    private EventRanking? _ranking;

    public PopupEventRankingTab(ScreenContext context, UiNode tabArea)
    {
        _content = context.Content;
        _fightBattleEventChannel = context.Assets.FightBattle;
        var view = new EventRankingTabView(tabArea);
        (_holder, _uiAnimationSector, _scrollRectLeaderBoard) = (view.Holder, view.Section, view.List);
        (_boxLeaderBoards, _boxLeaderBoardPlayerHighlight) = (view.Rows, view.PlayerRow);
        (_bossHealthFill, _textBossHealth) = (view.BossHealthFill, view.BossHealthText);
        (_buttonPlayBattle, _buttonClaimRewardEvent) = (view.PlayBattle, view.ClaimReward);
        _buttonPlayBattle.ActionOnClick(PlayBattle);
        _buttonClaimRewardEvent.ActionOnClick(ClaimRewardEvent);
    }

    public EventRanking Ranking => _ranking ?? throw new InvalidOperationException("The ranking tab has not been initialised.");
    public UiNode Holder => _holder;

    public void Initialized(PopupEvent popupEvent, UIManager uiManager, DataManager dataManager, IRandom random)
    {
        _popupEvent = popupEvent;
        _uiManager = uiManager;
        _dataManager = dataManager;
        UseRandom(random);
        // The rows read the player's place, so they are bound once the data manager is here.
        for (var i = 0; i < _boxLeaderBoards.Length; i++) _boxLeaderBoards[i].Init(dataManager, i, false);
        _boxLeaderBoardPlayerHighlight.Init(dataManager, 0, true);
    }

    /// <summary>The source of the leaderboard's draws (a test scripts it).</summary>
    public void UseRandom(IRandom random)
    {
        var config = _content.EventConfigs[0].EventLeaderBoardConfig;
        _ranking = new EventRanking(_dataManager, new EventLeaderBoard(_dataManager, config, random), _uiManager, _fightBattleEventChannel)
        {
            ClosePopup = () => _popupEvent.ClosePopup(),
        };
    }

    public void OnEnableTab()
    {
        _uiAnimationSector.PlayAnimationFadeIn(0f);
        UpdateLeaderBoard();
    }

    /// <summary>One leaderboard step, then every row pops in again and the buttons follow the event's state.</summary>
    public void UpdateLeaderBoard()
    {
        _scrollRectLeaderBoard.VerticalPosition = 1f;
        var ranking = Ranking;
        ranking.LeaderBoard.RecalculateLeaderBoard();
        var rows = ranking.LeaderBoard.Rows();
        for (var i = 0; i < _boxLeaderBoards.Length; i++)
        {
            _boxLeaderBoards[i].PlayAnimationFadeIn(RowDelay * i);
            _boxLeaderBoards[i].UpdateBox(rows[i]);
        }
        _boxLeaderBoardPlayerHighlight.UpdateBox(ranking.LeaderBoard.PinnedRow());
        ShowBossHealth();
        CheckButtonStatus();
    }

    public void RecalculateLeaderBoard() => Ranking.LeaderBoard.RecalculateLeaderBoard();

    public bool CheckEventEnd() => EventClock.CheckEventEnd(_dataManager);

    public bool OverOneDayNotPlay() => EventClock.OverOneDayNotPlay(_dataManager);

    public void CheckButtonStatus()
    {
        var status = Ranking.CheckButtonStatus();
        if (status == EventRankingButtons.ClosePopup) return;
        _buttonClaimRewardEvent.Button.Active = status == EventRankingButtons.ClaimReward;
        _buttonPlayBattle.Button.Active = status == EventRankingButtons.PlayBattle;
    }

    /// <summary>Fights the boss while the event runs; the popup steps aside for the battle.</summary>
    public void PlayBattle()
    {
        if (CheckEventEnd()) return;
        _popupEvent.ShowOrHidePopup(false);
        Ranking.PlayBattle();
    }

    public void ClaimRewardEvent() => Ranking.ClaimRewardEvent();

    private void ShowBossHealth()
    {
        var health = MathF.Max(0f, _dataManager.GetCurrentBossHealth());
        _bossHealthFill.FillAmount = health / Constant.WorldBossHealth;
        _textBossHealth.Text = Constant.ConvertNumber(MathF.Ceiling(health)) + "/" + Constant.ConvertNumber(Constant.WorldBossHealth);
    }
}
