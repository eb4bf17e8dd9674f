using Brenmor.DataConfigGame;
using Brenmor.Engine;
using Brenmor.Utilities;
using Brenmor.InAppAdvertising;

namespace Brenmor;

/// <summary>
/// The scene's service locator and start-up sequence: on creation it asks for 64 frames a second and
/// registers the consent gate; on its first frame it loads the managers in a fixed order.
/// </summary>
public sealed class SceneReferences : Singleton<SceneReferences>
{
    /// <summary>64, not 60: the game's timings were tuned at this rate.</summary>
    public const int FrameRate = Engine.Time.GameTime.FrameRate;

    public Game GameInstance = null!;
    public UIManager UIManagerInstance = null!;
    public DataManager DataManagerInstance = null!;
    public Constant ConstantInstance = null!;
    public MissionManager MissionManagerInstance = null!;
    public TutorialManager TutorialManagerInstance = null!;
    public ScriptTableObjectReference ScriptTableObjectReferenceInstance = null!;
    public BoostSummary _boostSummary = null!;
    public SafeArea AdjustSafeArea = null!;

    public static Game Game => Instance.GameInstance;
    public static UIManager UIManager => Instance.UIManagerInstance;
    public static DataManager DataManager => Instance.DataManagerInstance;
    public static Constant Constant => Instance.ConstantInstance;
    public static MissionManager MissionManager => Instance.MissionManagerInstance;
    public static TutorialManager TutorialManager => Instance.TutorialManagerInstance;
    public static ScriptTableObjectReference ScriptTableObjectReference => Instance.ScriptTableObjectReferenceInstance;

    /// <summary>True once every start-up step has run.</summary>
    public bool StartUpCompleted { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        // A duplicate about to be destroyed does these two as well.
        Loop.TargetFrameRate = FrameRate;
        IAAController.RegisterConsent(new ConsentGate());
    }

    protected override void Start()
    {
        // A duplicate waiting to be destroyed has no managers to start.
        if (!IsRegistered) return;
        try
        {
            RunStartUp();
        }
        catch (Exception e)
        {
            // The later steps cannot run without the earlier ones; say why the game stands still.
            Log.Exception(e, "Start-up sequence stopped");
        }
    }

    private void RunStartUp()
    {
        var data = DataManagerInstance;
        data.LoadState();
        TutorialManagerInstance.LoadState(data);
        GameInstance.LoadState(data);
        UIManagerInstance.LoadState(data);
        MissionManagerInstance.LoadState(data);
        _boostSummary.LoadState(data);
        AdjustSafeArea.Initialized = true;
        StartUpCompleted = true;
    }

    public void LogEventAnalytics(string value) => DataManagerInstance.LogEventAnalytics(value);

    // The "String" getters answer percentages (and the total factor) as floats; the caller formats them.
    public static float GetStatModifierByCard(StatType type) => Instance._boostSummary.GetStatModifierByCard(type);
    public static float GetStringStatModifierByCard(StatType type) => Instance._boostSummary.GetStringStatModifierByCard(type);
    public static float GetStatModifierByEquipment(StatType type) => Instance._boostSummary.GetStatModifierByEquipment(type);
    public static float GetStringStatModifierByEquipment(StatType type) => Instance._boostSummary.GetStringStatModifierByEquipment(type);
    /// <summary>The total boost as a fraction (card factor × equipment factor − 1); callers apply 1 + it.</summary>
    public static float GetStatModifiers(StatType type) => Instance._boostSummary.GetStatModifiers(type);
    public static float GetStringStatModifiersByPercent(StatType type) => Instance._boostSummary.GetStringStatModifiersByPercent(type);
    public static float GetStringStatModifiersByDefault(StatType type) => Instance._boostSummary.GetStringStatModifiersByDefault(type);
}
