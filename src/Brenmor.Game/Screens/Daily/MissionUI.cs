using System.Numerics;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Daily;

/// <summary>
/// The home screen's daily-mission strip: "name (p/t)", the gem reward, one mark per mission finished today and,
/// once the target is reached, a pulsing claim button. A claim pays the gems with the fly-in and starts the next
/// mission; after the fifth the strip hides until tomorrow.
/// </summary>
public sealed class MissionUI
{
    public const string TaskCompleteSound = "TaskComplete";

    private readonly UiLabel _textNameQuest;
    private readonly UiLabel _textReward;
    private readonly ButtonAnimation _collectReward;
    private readonly UiImage[] _questCompleteVisuals;
    /// <summary>The reached look: the claim button over the reward.</summary>
    private readonly UiNode _doneTaskUI;
    private readonly SoundManager _sound;
    /// <summary>The widget's animator bool: true while the mission is still in progress.</summary>
    public bool TaskClaim = true;
    private UIManager? _uiManager;
    private DataManager? _dataManager;
    private bool _initialized;
    // What the texts last showed: formatting them every frame would make garbage in every battle.
    private (string Name, float Progress, float Target, float Reward) _shown = ("", -1f, -1f, -1f);

    public MissionUI(MissionUIView view, SoundManager sound)
    {
        Root = view.Root;
        (_textNameQuest, _textReward, _questCompleteVisuals) = (view.NameQuest, view.Reward, view.Marks);
        (_doneTaskUI, _collectReward) = (view.DoneTask, view.Claim);
        _sound = sound;
        _collectReward.ActionOnClick(CollectReward);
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
        for (var i = 0; i < _questCompleteVisuals.Length; i++) _questCompleteVisuals[i].Color = i < done ? Theme.Done : Theme.MarkOff;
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
        _sound.PlayOneShotTargetAudio(TaskCompleteSound);
        var claim = _doneTaskUI;
        claim.KillTweens();
        claim.Scale = Vector2.One;
        claim.PunchScale(new Vector2(0.25f), 0.3f)
            .OnComplete(() => claim.TweenScale(1.08f, 0.45f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo));
    }
}
