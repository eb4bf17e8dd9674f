using System.Numerics;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor;

/// <summary>
/// The home screen's daily-mission strip: "name (p/t)", the gem reward, one mark per mission finished today and,
/// once the target is reached, a pulsing claim button. A claim pays the gems with the fly-in and starts the next
/// mission; after the fifth the strip hides until tomorrow.
/// </summary>
public sealed class MissionUI
{
    public const string Title = "Daily Mission";
    public const string ClaimLabel = "Claim";
    public const string TaskCompleteSound = "TaskComplete";
    public const float Width = 560f;
    public const float Height = 250f;
    public const float Top = 220f;
    private const float MarkSize = 34f;
    private static readonly Color4 DoneColor = ScreenLook.Hex("#5BD15B");
    private static readonly Color4 MarkOffColor = ScreenLook.Hex("#46587A");
    private static readonly Color4 ClaimColor = ScreenLook.Hex("#F5A623");

    public readonly UiLabel _textNameQuest;
    public readonly UiLabel _textReward;
    public readonly ButtonAnimation _collectReward;
    public readonly UiImage[] _questCompleteVisuals = new UiImage[MissionManager.ChainDone];
    /// <summary>The reached look: the claim button over the reward.</summary>
    public readonly UiNode _doneTaskUI;
    /// <summary>The widget's animator bool: true while the mission is still in progress.</summary>
    public bool TaskClaim = true;
    private UIManager? _uiManager;
    private DataManager? _dataManager;
    private bool _initialized;
    // What the texts last showed: formatting them every frame would make garbage in every battle.
    private (string Name, float Progress, float Target, float Reward) _shown = ("", -1f, -1f, -1f);

    public MissionUI(UiNode parent)
    {
        Root = parent.Add(ScreenLook.Panel("MissionUI", ScreenLook.PanelColor, 36f).Place(Anchor.TopRight, -24f, Top, Width, Height).Hidden());
        Root.WithPivot(1f, 0f);
        Root.RaycastTarget = true;
        var title = Root.Add(Widgets.Label("MissionTitle", Title, 38f, ScreenLook.TitleColor, FontWeight.Bold).Band(Anchor.Top, 18f, 50f, 24f, 250f));
        title.HorizontalAlign = HorizontalAlign.Left;
        title.PassThrough();
        var marks = Root.Add(Widgets.Row("MissionMarks", spacing: 8f).Place(Anchor.TopRight, -24f, 26f, 5 * MarkSize + 4 * 8f, MarkSize)
            .WithPivot(1f, 0f)).PassThrough();
        for (var i = 0; i < _questCompleteVisuals.Length; i++)
            _questCompleteVisuals[i] = marks.Add(Widgets.Image("MissionMark" + i, ScreenLook.CircleSprite, MarkOffColor).Sized(MarkSize, MarkSize));
        _textNameQuest = Root.Add(Widgets.Label("MissionName", "", 40f, ScreenLook.TextColor, FontWeight.Bold).Band(Anchor.Top, 80f, 60f, 24f, 24f));
        _textNameQuest.HorizontalAlign = HorizontalAlign.Left;
        _textNameQuest.PassThrough();
        _textReward = Root.Add(Widgets.Label("MissionReward", "", 44f, ScreenLook.GoldColor, FontWeight.Bold).Band(Anchor.Bottom, -22f, 80f, 24f, 280f));
        _textReward.HorizontalAlign = HorizontalAlign.Left;
        _textReward.PassThrough();
        // The pulse breathes around the button, so the press squash of the button itself stays its own.
        var pulse = Root.Add(Widgets.Node("ClaimMissionPulse").Place(Anchor.BottomRight, -20f, -18f, 240f, 90f).WithPivot(1f, 1f));
        var claim = pulse.Add(Widgets.Button("ClaimMission", ScreenLook.RoundedSprite, color: ScreenLook.OutlineColor).Stretch());
        claim.Sliced = true;
        claim.SliceSize = 30f;
        claim.Add(Widgets.Panel("ClaimMissionFill", ScreenLook.RoundedSprite, ClaimColor, 26f).Stretch(6f, 6f, 6f, 6f)).PassThrough();
        claim.Add(Widgets.Label("ClaimMissionText", ClaimLabel, 44f, ScreenLook.TextColor, FontWeight.Bold).Stretch()).PassThrough();
        _doneTaskUI = pulse.Hidden();
        _collectReward = new ButtonAnimation(claim, CollectReward);
        Root.Enabled += OnEnable;
        Root.Disabled += OnDisable;
    }

    public UiNode Root { get; }

    private MissionBoard? Board => _uiManager?.MissionBoard;

    public void Initialized(UIManager uiManager, DataManager dataManager)
    {
        _uiManager = uiManager;
        _dataManager = dataManager;
        _initialized = true;
        if (Board is not null) UpdateMarkQuest();
    }

    /// <summary>The home screen's per-frame call.</summary>
    public void GameUpdate()
    {
        if (!_initialized || Board is not { } board) return;
        if (Root.Active && board.ChainDone) Root.Active = false;
        var reached = board.Progress >= board.Target;
        if (!reached && !TaskClaim) TaskClaim = true;
        UpdateState(board.Progress);
        if (!board.ChainDone && reached && TaskClaim)
        {
            if (_dataManager!.ClaimDailyQuest == StatusTutorial.NotDone) _uiManager!.SetActiveClickHereAnimation(_collectReward.Button, true, false);
            TaskClaim = false;
            _doneTaskUI.Active = true;
            TaskComplete();
        }
    }

    /// <summary>The name line: the mission's name and "(progress/target)"; written again only when one of them changed.</summary>
    public void UpdateState(float achieved)
    {
        if (Board is not { } board || _dataManager is null) return;
        var shown = (board.QuestName, achieved, board.Target, _dataManager.RewardQuest);
        if (shown == _shown) return;
        _shown = shown;
        _textNameQuest.Text = board.NameText;
        _textReward.Text = board.RewardText;
    }

    /// <summary>Mark i is lit for each mission finished today.</summary>
    public void UpdateMarkQuest()
    {
        var done = Board?.MissionsDoneToday ?? 0;
        for (var i = 0; i < _questCompleteVisuals.Length; i++) _questCompleteVisuals[i].Color = i < done ? DoneColor : MarkOffColor;
    }

    /// <summary>The claim button: pays the reached mission; nothing before it is reached.</summary>
    public void CollectReward()
    {
        if (Board is not { Claimable: true } board) return;
        if (_dataManager!.ClaimDailyQuest == StatusTutorial.NotDone) _uiManager!.SetActiveClickHereAnimation(null, false, false);
        _doneTaskUI.Active = false;
        TaskClaim = true;
        board.CollectReward();
        if (board.ChainDone) Root.Active = false;
        UpdateMarkQuest();
        UpdateState(board.Progress);
    }

    private void OnEnable()
    {
        if (!_initialized || Board is not { } board || board.MissionsDoneToday > MissionManager.ChainDone) return;
        UpdateMarkQuest();
        var reached = board.Progress >= board.Target && board.Claimable;
        TaskClaim = !reached;
        _doneTaskUI.Active = reached;
        if (reached) TaskComplete();
    }

    private void OnDisable()
    {
        if (_initialized && _dataManager!.ClaimDailyQuest == StatusTutorial.NotDone && _doneTaskUI.Active)
            _uiManager!.SetActiveClickHereAnimation(null, false, false);
    }

    // The reached look: the chime, the claim button popping in, then breathing until it is tapped. The strip itself
    // is left to the home screen's slide in and out.
    private void TaskComplete()
    {
        SoundManager.Instance.PlayOneShotTargetAudio(TaskCompleteSound);
        var claim = _doneTaskUI;
        claim.KillTweens();
        claim.Scale = Vector2.One;
        claim.PunchScale(new Vector2(0.25f), 0.3f)
            .OnComplete(() => claim.TweenScale(1.08f, 0.45f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo));
    }
}
