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
    public HeaderUI HeaderUI = null!;
    public SoundManager SoundManagerInstance = null!;
    public NavigationBar NavigationBarInstance = null!;
    public PopupSetting PopupSetting = null!;
    /// <summary>The screen-space interface; the safe area is the whole canvas on a desktop.</summary>
    public Brenmor.Engine.Ui.UiRoot CanvasUI = null!;
    public Brenmor.Engine.Ui.UiNode SafeArea = null!;
    public UIRectAdjust UIRectAdjust = null!;
    public UIRenderTextureHandle UIRenderTextureHandle = null!;

    public static Game Game => Instance.GameInstance;
    public static UIManager UIManager => Instance.UIManagerInstance;
    public static DataManager DataManager => Instance.DataManagerInstance;
    public static Constant Constant => Instance.ConstantInstance;
    public static MissionManager MissionManager => Instance.MissionManagerInstance;
    public static TutorialManager TutorialManager => Instance.TutorialManagerInstance;
    public static ScriptTableObjectReference ScriptTableObjectReference => Instance.ScriptTableObjectReferenceInstance;
    public static SoundManager SoundManager => Instance.SoundManagerInstance;
    public static NavigationBar NavigationBar => Instance.NavigationBarInstance;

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
        // The banner-aware layout, which the loading overlay refreshes again when it closes.
        UIRectAdjust.UpdateUIRect();
        StartUpCompleted = true;
    }

    public void PlayBackgroundTargetAudio(string audioClip, float delay) => SoundManagerInstance.PlayBackgroundTargetAudio(audioClip, delay);
    public void StopBackgroundTargetAudio(string audioClip) => SoundManagerInstance.StopBackgroundTargetAudio(audioClip);
    public void PlayMusicTargetAudio(string audioClip, float delay) => SoundManagerInstance.PlayMusicTargetAudio(audioClip, delay);
    public void StopMusicTargetAudio(string audioClip) => SoundManagerInstance.StopMusicTargetAudio(audioClip);
    public void PlayOneShotTargetAudio(string audioClip) => SoundManagerInstance.PlayOneShotTargetAudio(audioClip);
    public void PlayButtonClickSoundTapDown() => SoundManagerInstance.PlayButtonClickSoundTapDown();
    public void PlayButtonClickSoundTapUp() => SoundManagerInstance.PlayButtonClickSoundTapUp();

    // The tutorial's statuses as most callers read them.
    public static StatusTutorial StatusTutClickSpawnUnit() => TutorialManager.StatusTutClickSpawnUnit();
    public static StatusTutorial StatusTutClickUpgrade() => TutorialManager.StatusTutClickUpgrade();
    public static StatusTutorial InitClickUpgradeLevel() => TutorialManager.StatusTutClickUpgradeLevel();
    public static StatusTutorial StatusTutGetRewardAfterDoneBattle() => TutorialManager.StatusTutGetRewardAfterDoneBattle();
    public static StatusTutorial StatusTutClickEvolve() => TutorialManager.StatusTutClickEvolve();

    /// <summary>Points the tutorial hand at <paramref name="target"/> until the first battle has begun; always true.</summary>
    public bool CheckTutClickBattle(Brenmor.Engine.Ui.UiNode target)
    {
        if (DataManagerInstance.ClickBattle != StatusTutorial.Done) UIManagerInstance.SetActiveClickHereAnimation(target, true, false);
        return true;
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
