using System.Globalization;
using Brenmor.DataConfigGame;
using Brenmor.Engine.Pools;
using Brenmor.Engine.Scenes;

namespace Brenmor.Cheat;

/// <summary>
/// The console's second tab: a list of commands, each applied by tapping through one or two pages of preset
/// values instead of typing. The buttons are pooled and rebuilt for every page; the page writes no log.
/// </summary>
public sealed class QuickCommand : Component
{
    private const int PoolCapacity = 40;
    private const int PoolMaximum = 5000;
    private const string ParamPrefix = "Param: ";

    /// <summary>Timelines whose arrival unlocks an equipment slot, the slot being the position in this list.</summary>
    private static readonly int[] EquipmentSlotTimelines = [3, 6, 7, 8, 9, 10];
    private const int EventTimeline = 1;
    private const float TimelineFadeHoldSeconds = 1f;
    private const float TimelineFadeSeconds = 0.1f;

    private Transform _contentPlaceButton = null!;
    private Transform _poolPlaceButton = null!;
    private ObjectPool<ButtonQuickCommand> _poolButton = null!;
    private readonly List<ButtonQuickCommand> _currentButton = new();
    private Entry[] _commands = [];

    private sealed record Entry(string Label, QuickPreset[][] Steps, Action<float[]> Apply);

    /// <summary>The buttons now shown, in order.</summary>
    public IReadOnlyList<ButtonQuickCommand> CurrentButtons => _currentButton;

    private Cheating Console => GetComponentInParent<Cheating>() ?? throw new InvalidOperationException("The quick-command page sits outside the console.");
    private DataManager Data => Console._dataManager ?? throw new InvalidOperationException("The console has no player state.");

    protected override void Awake()
    {
        _contentPlaceButton = new SceneObject("Content Place Button", Transform).Transform;
        _poolPlaceButton = new SceneObject("Pool Place Button", Transform).Transform;
        _poolButton = new ObjectPool<ButtonQuickCommand>(
            () =>
            {
                var button = new SceneObject("Button Quick Command", _poolPlaceButton).AddComponent<ButtonQuickCommand>();
                button.SetPool(_poolButton);
                return button;
            },
            b =>
            {
                b.SceneObject.SetActive(true);
                b.Transform.SetParent(_contentPlaceButton, false);
            },
            b =>
            {
                b.SceneObject.SetActive(false);
                b.Transform.SetParent(_poolPlaceButton, false);
            },
            b => SceneObject.Destroy(b.SceneObject),
            collectionCheck: true, defaultCapacity: PoolCapacity, maxSize: PoolMaximum);
        _commands = BuildCommands();
    }

    protected override void OnEnable() => LoadCommand();

    public void ClearButton()
    {
        foreach (var button in _currentButton) button.Release();
        _currentButton.Clear();
    }

    /// <summary>The back button, and the end of every command: the list of commands.</summary>
    public void LoadCommand()
    {
        ClearButton();
        foreach (var command in _commands) AddButton(command.Label, () => Choose(command, CommandParamType.Command, []));
    }

    /// <summary>The page writes no messages.</summary>
    public void LogToPost(string message) { }

    private void Choose(Entry command, CommandParamType step, float[] chosen)
    {
        var index = (int)step;
        if (index == command.Steps.Length)
        {
            command.Apply(chosen);
            LoadCommand();
            return;
        }
        ClearButton();
        foreach (var preset in command.Steps[index])
            AddButton(ParamPrefix + preset.Label, () => Choose(command, step + 1, [.. chosen, preset.Value]));
    }

    private void AddButton(string label, Action action)
    {
        var button = _poolButton.Get();
        button.AssignCommand(label, action);
        _currentButton.Add(button);
    }

    private Entry[] BuildCommands() =>
    [
        new("Set Time Scale", [Floats(0f, 0.5f, 1f, 3f)], v => SetTimeScale(v[0])),
        new("Unlock Character", [Counted(1, 2), Bools()], v => UnlockCharacter((int)v[0], v[1] != 0f)),
        new("Add Coin", [Floats(10f, 1000f, 100000f, 10000000f, 1e12f)], v => AddingCoin(v[0])),
        new("Set Food Rate", [Floats(0.1f, 0.5f, 0.8f, 1f, 2f, 3f, 5f)], v => SetTargetFoodRate(v[0])),
        new("Set Level Base", [Floats(1f, 3f, 6f, 10f, 15f, 20f, 28f)], v => SetTargetLevelCastle((int)v[0])),
        new("Set Age", [Indices(6)], v => SetTargetAge((int)v[0])),
        new("Set Timeline", [Indices(14)], v => SetTargetTimeline((int)v[0])),
        new("Add Gem", [Floats(10f, 1000f, 100000f, 10000000f, 1e12f)], v => AddingGem(v[0])),
        new("Set Battle", [Counted(1, 6)], v => SetTargetBattleUnlock((int)v[0])),
        new("Set Progress Mission", [Floats(0f, 0.1f, 0.3f, 0.5f, 0.8f, 1f)], v => SetTargetProgressMission(v[0])),
        new("Pass Battle", [[new QuickPreset("Accept", 0f)]], _ => PassBattle()),
        new("Disable UI", [Bools()], v => DisableUI(v[0] != 0f)),
        new("Set Damage My Unit", [Counted(1, 3), Floats(0.5f, 1f, 2f, 5f, 10f, 30f)], v => SetDamageMyUnit((int)v[0], v[1])),
        new("Set Damage Enemy Unit", [Counted(1, 3), Floats(0.5f, 1f, 2f, 5f, 10f, 30f)], v => SetDamageEnemyUnit((int)v[0], v[1])),
    ];

    private static QuickPreset[] Floats(params float[] values) =>
        values.Select(v => new QuickPreset(v.ToString(CultureInfo.InvariantCulture), v)).ToArray();

    private static QuickPreset[] Counted(int from, int to) =>
        Enumerable.Range(from, to - from + 1).Select(i => new QuickPreset(i.ToString(CultureInfo.InvariantCulture), i)).ToArray();

    /// <summary>Values 0 to count - 1, labelled from 1 as the player counts them.</summary>
    private static QuickPreset[] Indices(int count) =>
        Enumerable.Range(0, count).Select(i => new QuickPreset((i + 1).ToString(CultureInfo.InvariantCulture), i)).ToArray();

    private static QuickPreset[] Bools() => [new("True", 1f), new("False", 0f)];

    /// <summary>The record the battle in play uses: the live event's during an event battle, else the campaign's.</summary>
    private DataType RecordInPlay => Data.BattleType == BattleType.Event ? DataType.Event : DataType.Default;

    private EnvironmentAndCastleControl? Environment => Console._game?._environmentAndCastleControl;

    private static void SetTimeScale(float value) => Cheating.SetTimeScaleStatic(value);

    private void UnlockCharacter(int unit, bool unlocked) => Data.SetCharacterUnlock(DataType.Default, unit, unlocked);

    private void AddingCoin(float coins) => Data.CollectCoin(DataType.Default, coins);

    private static void SetTargetFoodRate(float rate) => Cheating.SetTargetFoodRateStatic(rate);

    private void SetTargetLevelCastle(int level) => Data.SetLevelCastleHealth(RecordInPlay, level);

    private void SetTargetAge(int age)
    {
        Data.SetCurrentAge(RecordInPlay, age);
        Environment?.ChangeCastle(EnvironmentAndCastleType.Default);
    }

    /// <summary>
    /// The jump to a timeline: the castle previews and age icons of the new timeline, its campaign scenery and
    /// castles, a short fade over the change, the preview of the current age, the coming battle's food and castle
    /// health, and the content that arrives with that timeline (not that of the timelines skipped on the way).
    /// </summary>
    private void SetTargetTimeline(int timeline)
    {
        var data = Data;
        data.SetCurrentTimeline(timeline);
        var ui = SceneReferences.HasInstance ? SceneReferences.UIManager : null;
        var previews = ui?.UIRenderTextureHandle;
        if (previews is not null)
        {
            previews.InitCastleVisual();
            previews.CaptureTextureIconAge();
        }
        if (Environment is { } environment)
        {
            environment.UpdateEnvironmentDefault();
            environment.ChangeEnvironment(EnvironmentAndCastleType.Default);
            environment.UpdateCastleDefault();
            environment.ChangeCastle(EnvironmentAndCastleType.Default);
        }
        ui?.FadeScreenAnimationCustomTime(static () => { }, TimelineFadeHoldSeconds, TimelineFadeSeconds);
        // The age of the record in play: during a live-event battle the previews are the event's three.
        previews?.ActiveCastle(data.GetCurrentAge(RecordInPlay));
        Console._game?.UpdateStatFoodProductionAndCastleHealth();
        if (timeline == EventTimeline) data.UnlockEvent();
        var slot = Array.IndexOf(EquipmentSlotTimelines, timeline);
        if (slot >= 0) data.UnlockEquipment(slot);
    }

    private void AddingGem(float gems) => Data.CollectGem(gems);

    private void SetTargetBattleUnlock(int battle) => Data.SetBattleUnlocked(battle);

    /// <summary>The current mission's progress as a share of its target, rounded down.</summary>
    private void SetTargetProgressMission(float share) => Data.UpdateProgressQuest(MathF.Floor(Data._dataRuntime.TargetResultQuest * share));

    private static void PassBattle() => Cheating.PassBattleStatic();

    private static void DisableUI(bool hide) => Cheating.DisableUIStatic(hide);

    private static void SetDamageMyUnit(int unit, float factor) => Cheating.SetDamageMyUnitStatic(unit, factor);

    private static void SetDamageEnemyUnit(int unit, float factor) => Cheating.SetDamageEnemyUnitStatic(unit, factor);
}
