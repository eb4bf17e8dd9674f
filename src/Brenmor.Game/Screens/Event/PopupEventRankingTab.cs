using Brenmor.DataConfigGame;
using System.Numerics;
using Brenmor.Engine.Randomness;
using Brenmor.Engine.Ui;

namespace Brenmor;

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

    public readonly UiNode _holder;
    public readonly BoxLeaderBoard[] _boxLeaderBoards = new BoxLeaderBoard[EventLeaderBoardConfig.RivalCount];
    public readonly BoxLeaderBoard _boxLeaderBoardPlayerHighlight;
    public readonly ButtonAnimation _buttonPlayBattle;
    public readonly ButtonAnimation _buttonClaimRewardEvent;
    public readonly UiScrollView _scrollRectLeaderBoard;
    public readonly UIAnimationSector _uiAnimationSector;
    public readonly UiImage _bossHealthFill;
    public readonly UiLabel _textBossHealth;
    public FightBattleEventChannel? _fightBattleEventChannel;
    private PopupEvent _popupEvent = null!;
    private UIManager _uiManager = null!;
    private DataManager _dataManager = null!;
    private EventRanking? _ranking;

    public PopupEventRankingTab(UiNode tabArea)
    {
        _holder = tabArea.Add(Widgets.Node("EventRankingTab").Stretch().Hidden());
        var panel = _holder.Add(ScreenLook.Panel("EventRankingPanel", ScreenLook.PanelColor).Stretch());
        panel.RaycastTarget = true;
        panel.Add(Widgets.Label("EventRankingTitle", "Leaderboard", 64f, ScreenLook.TitleColor, FontWeight.Bold).Band(Anchor.Top, 26f, 80f))
            .PassThrough();
        (_bossHealthFill, _textBossHealth) = BossBar(panel);
        _scrollRectLeaderBoard = panel.Add(Widgets.ScrollView("EventLeaderBoardScroll", spacing: 12f, new UiPadding(24f, 12f, 24f, 12f))
            .Stretch(12f, 236f, 12f, 370f));
        for (var i = 0; i < _boxLeaderBoards.Length; i++)
            _boxLeaderBoards[i] = new BoxLeaderBoard(_scrollRectLeaderBoard.Content, "EventRow" + i);
        var pinned = panel.Add(Widgets.Column("EventPlayerRowHolder").Band(Anchor.Bottom, -214f, BoxLeaderBoard.Height, 36f, 36f));
        _boxLeaderBoardPlayerHighlight = new BoxLeaderBoard(pinned, "EventPlayerRow");
        _buttonPlayBattle = new ButtonAnimation(EventLook.BigButton(panel, PlayBattleName, "FIGHT", EventLook.FightColor), PlayBattle);
        _buttonClaimRewardEvent = new ButtonAnimation(EventLook.BigButton(panel, ClaimRewardName, "CLAIM", EventLook.ClaimColor), ClaimRewardEvent);
        _uiAnimationSector = new UIAnimationSector(_holder, 0.25f, 0.2f, UIAnimation.FadeAndMove(panel, new Vector2(0f, 120f)));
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
        var config = SceneReferences.ScriptTableObjectReference.EventConfigs[0].EventLeaderBoardConfig;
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

    // The world boss's name over its remaining health, which every rival's refresh wears down too.
    private static (UiImage, UiLabel) BossBar(UiNode panel)
    {
        panel.Add(Widgets.Label("EventBossName", BattleUIState.EventTitle, 44f, ScreenLook.TextColor, FontWeight.Bold)
            .Band(Anchor.Top, 110f, 56f)).PassThrough();
        var bar = panel.Add(ScreenLook.Panel("EventBossHealth", ScreenLook.PanelDarkColor, 24f).Band(Anchor.Top, 166f, 62f, 90f, 90f)).PassThrough();
        var fill = bar.Add(Widgets.Box("EventBossHealthFill", ScreenLook.Hex("#E8443A")).Stretch(10f, 10f, 10f, 10f));
        var text = bar.Add(Widgets.Label("EventBossHealthText", "", 36f, ScreenLook.TextColor, FontWeight.Bold).Stretch());
        return (fill, text);
    }
}
