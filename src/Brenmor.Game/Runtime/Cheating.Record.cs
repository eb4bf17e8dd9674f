using Brenmor.Engine;

namespace Brenmor;

// Battle record and replay: the player's unit calls and extra-food requests in one battle, on a clock that
// runs on game time outside the lobby, played back in later battles through the toolbar. In memory only.
public sealed partial class Cheating
{
    internal bool _enableRecordingBattle;
    internal bool _enableUsingRecordInBattle;
    private float _momentRecord;
    private List<ActionRecordInBattle>? _stepActionRecords;
    private Queue<ActionRecordInBattle>? _tempStepActionRecords;
    internal IToolbarBattle? _toolbarBattle;
    internal DataManager? _dataManager;
    private bool _warnedNoToolbar;

    public static bool IsRecordingBattle => Registered?._enableRecordingBattle ?? false;
    public static bool IsUsingRecordInBattle => Registered?._enableUsingRecordInBattle ?? false;

    /// <summary>The last record, in the order of the actions; none before the first recorded battle.</summary>
    public static IReadOnlyList<ActionRecordInBattle>? RecordedSteps => Registered?._stepActionRecords;

    /// <summary>Steps of the record still to be replayed in this battle.</summary>
    public static int StepsToReplay => Registered?._tempStepActionRecords?.Count ?? 0;

    /// <summary>The toolbar through which replayed steps are played (the battle toolbar, or a stand-in for it).</summary>
    /// <summary>A toolbar (or a developer stand-in for it) takes the replayed steps.</summary>
    public static bool HasToolbarBattle => Registered?._toolbarBattle is not null;

    public static void UseToolbarBattle(IToolbarBattle? toolbar)
    {
        if (Registered is not { } c) return;
        c._toolbarBattle = toolbar;
        c._warnedNoToolbar = false;
    }

    public static void ResetMomentRecord()
    {
        if (Registered is not null) Registered._momentRecord = 0f;
    }

    public static float GetMomentRecord() => Registered?._momentRecord ?? 0f;

    /// <summary>Switches recording on or off; switching it on switches replay off.</summary>
    public static void EnableRecordBattle()
    {
        if (Registered is not { } c) return;
        c._enableRecordingBattle = !c._enableRecordingBattle;
        if (c._enableRecordingBattle) c._enableUsingRecordInBattle = false;
    }

    /// <summary>
    /// Switches replay on or off. It goes on only with a record of at least one step; trying to switch it on
    /// always switches recording off.
    /// </summary>
    public static void EnableUsingRecordInBattle()
    {
        if (Registered is not { } c) return;
        if (c._enableUsingRecordInBattle)
        {
            c._enableUsingRecordInBattle = false;
            return;
        }
        c._enableRecordingBattle = false;
        c._enableUsingRecordInBattle = c._stepActionRecords is { Count: > 0 };
    }

    public static void BeginRecord()
    {
        if (Registered is not null) Registered._stepActionRecords = new List<ActionRecordInBattle>();
    }

    /// <summary>Appends a step; one reported before any record was begun is dropped.</summary>
    public static void AddStepToRecord(ActionRecordInBattle step) => Registered?._stepActionRecords?.Add(step);

    /// <summary>What the toolbar reports: the action at the clock's current value, while recording is on.</summary>
    public static void RecordAction(ActionRecord action)
    {
        if (Registered is { _enableRecordingBattle: true } c) AddStepToRecord(new ActionRecordInBattle(action, c._momentRecord));
    }

    public static void TransferToQueue()
    {
        if (Registered is not { } c) return;
        Log.Info("Transfer");
        c._tempStepActionRecords = new Queue<ActionRecordInBattle>(c._stepActionRecords ?? []);
    }

    /// <summary>
    /// The battle modes' part at set-up: with recording on the clock restarts and a new record begins; with
    /// replay on the clock restarts and the record is queued again.
    /// </summary>
    public static void SetUpRecordForBattle()
    {
        if (Registered is not { } c) return;
        if (c._enableRecordingBattle)
        {
            ResetMomentRecord();
            BeginRecord();
        }
        if (c._enableUsingRecordInBattle)
        {
            ResetMomentRecord();
            TransferToQueue();
        }
    }

    /// <summary>
    /// A battle that takes no part in record and replay (the boss dungeon): the record stays for the next battle
    /// that does, and steps an earlier replay left unplayed are dropped rather than played against the boss.
    /// </summary>
    public static void LeaveBattleOutOfRecord()
    {
        if (Registered is { _tempStepActionRecords: { } queue }) queue.Clear();
    }

    /// <summary>The clock follows game time outside the lobby; then at most one due step is played.</summary>
    private void StepRecord()
    {
        if (!_enableRecordingBattle && !_enableUsingRecordInBattle) return;
        if (_dataManager is { } data && data.BattleState != BattleState.Lobby) _momentRecord += Time.DeltaTime;
        if (!_enableUsingRecordInBattle || _tempStepActionRecords is not { Count: > 0 } queue) return;
        var step = queue.Peek();
        if (_momentRecord < step.MomentRecord) return;
        switch (step.ActionRecord)
        {
            case ActionRecord.GetUnitOne or ActionRecord.GetUnitTwo or ActionRecord.GetUnitThree:
                // A call the food does not pay for stays first in line and is tried again next frame.
                if (Toolbar()?.CallEntity((UnitOrder)(int)step.ActionRecord) == true) queue.Dequeue();
                break;
            case ActionRecord.UseAdsGetFood:
                Toolbar()?.WatchAdsGetFood();
                queue.Dequeue();
                break;
            default:
                queue.Dequeue();
                break;
        }
    }

    private IToolbarBattle? Toolbar()
    {
        if (_toolbarBattle is null && !_warnedNoToolbar)
        {
            _warnedNoToolbar = true;
            Log.Warning("Replay waits: no battle toolbar to play the recorded steps through.");
        }
        return _toolbarBattle;
    }
}
