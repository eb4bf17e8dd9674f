using Brenmor.BattleControl;
using Brenmor.Analytics;
using Brenmor.DataConfigGame;
using Brenmor.Engine.Randomness;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Storage;
using Brenmor.Engine.Time;
using Brenmor.Engine.Ui;
using Brenmor.InAppAdvertising.StandIns;
using Brenmor.Utilities;

namespace Brenmor;

/// <summary>The composition root: builds the one scene and wires who holds whom.</summary>
public sealed class GameScene
{
    /// <summary>Builds the game on <paramref name="loop"/>, whose generator is the game-wide one (so --seed replays shuffles and drops).</summary>
    /// <exception cref="ContentValidationException">The authored content breaks a rule; nothing was built.</exception>
    public GameScene(EngineLoop loop, IPreferenceStore store, IClock clock, GameSceneOptions? options = null)
    {
        options ??= new GameSceneOptions();
        Launch = options.Launch;
        // The stopwatch and the services measure on the host's clock, so a headless battle is timed in the harness's seconds.
        var realtime = clock as IMonotonicClock ?? SystemClock.Instance;
        // Checked before anything exists, so broken content leaves no scene, no service files and no crash marker.
        var content = options.Content ?? ContentLoader.LoadDefault();
        Loop = loop;
        loop.MakeCurrent();
        var random = loop.Random;
        Services = new GameServices(store, clock, random);
        Assets = new ChannelAssets();
        // Headless until a host swaps in the fonts it draws with.
        Ui = new UiRoot(loop, new FixedAdvanceFontMetrics());
        // The outside services come first: the scheduler must exist before any adapter or gate posts to it.
        if (options.ServicesFolder is { } folder) Monetization = InstallMonetization(folder, store, clock, realtime, random, options);

        DataManager = Manager<DataManager>("DataManager");
        DataManager.UseServices(Services);
        DataManager._dataStructure = Assets.CreateDataStructure();
        Constant = Manager<Constant>("Constant");
        Cheating = Manager<Cheating>(nameof(Cheating));
        // The battle stopwatch (durations, the world boss's blows) runs on the host's clock, so a seeded run repeats.
        Cheating.Clock = realtime;
        // The camera the battle is seen through; its offset from the origin is the camera shake the host draws.
        Cheating._mainCamera = new SceneObject("Main Camera", Loop.ActiveScene);
        Cheating.CameraShake = new TweenCameraShake();
        Cheating._debugMode = options.DebugMode;
        Cheating.MasterVolume = options.MasterVolume;
        Cheating.Keys = options.Keys;
        Cheating._dataManager = DataManager;
        // The developer's file tools read and write in the same data folder.
        Cheating.DataFolder = options.ServicesFolder;
        // A developer aid: its texts are made once a second, and play makes no garbage.
        if (options.DebugMode != DebugMode.Release)
        {
            FrameRateCounter = Manager<FrameRateCounter>(nameof(FrameRateCounter));
            FrameRateCounter.Keys = options.Keys;
        }
        References = BuildReferences();
        Cheating._game = References.GameInstance;
        References.ScriptTableObjectReferenceInstance.Fill(content);
        References._boostSummary._listCardConfig = content.ListCardConfig;
        References._boostSummary._listEquipmentConfig = content.ListEquipmentConfig;
        WireGame();
        WireScreens();
        LiveOpsBuilder.Build(References, Assets, content, NewObject);
        // Everything wakes together once wired, so listeners subscribe with their channels set.
        foreach (var o in _built) o.SetActive(true);
    }

    private readonly List<SceneObject> _built = new();

    public EngineLoop Loop { get; }
    public LaunchSettings Launch { get; }
    public GameServices Services { get; }
    public ChannelAssets Assets { get; }
    /// <summary>The interface tree: screens, popups and overlays on the reference canvas.</summary>
    public UiRoot Ui { get; }
    public DataManager DataManager { get; }
    public Constant Constant { get; }
    public SceneReferences References { get; }
    public Cheating Cheating { get; }
    /// <summary>Outside Release only.</summary>
    public FrameRateCounter? FrameRateCounter { get; }
    /// <summary>The ad wrapper and the other outside services, when the host asked for them.</summary>
    public MonetizationSetup? Monetization { get; }

    /// <summary>
    /// The player's records written once more as the window closes: progress the game keeps in memory until its next
    /// save (a battle won while its result popup still shows, say) is not lost with the process. Nothing is written
    /// before the start-up has loaded them, so an early quit cannot overwrite a save with defaults.
    /// </summary>
    public void SaveProgressOnExit()
    {
        if (References.StartUpCompleted) DataManager.SaveData();
    }

    private MonetizationSetup InstallMonetization(string folder, IPreferenceStore store, IClock clock, IMonotonicClock realtime,
        IRandom random, GameSceneOptions options)
    {
        var setup = MonetizationSetup.Install(Loop, new MonetizationOptions
        {
            DataFolder = folder,
            Preferences = store,
            // Its own stream, so adverts filling or not never shifts the game's shuffles and drops.
            Random = new SeededRandom(random.Range(int.MinValue, int.MaxValue)),
            Clock = clock,
            Realtime = realtime,
            AppOpenAdverts = options.AppOpenAdverts,
            DrawDebugAds = false,
        });
        setup.Tracking.CampaignAge = () => DataManager.GetCurrentAge(DataType.Default);
        setup.Tracking.CampaignTimeline = () => DataManager.GetCurrentTimeline();
        return setup;
    }

    private T Manager<T>(string name) where T : Component, new() => NewObject(name).AddComponent<T>();

    private SceneObject NewObject(string name)
    {
        var o = new SceneObject(name, Loop.ActiveScene);
        o.SetActive(false);
        _built.Add(o);
        return o;
    }

    private SceneReferences BuildReferences()
    {
        var refs = Manager<SceneReferences>(nameof(SceneReferences));
        refs.DataManagerInstance = DataManager;
        refs.ConstantInstance = Constant;
        refs.TutorialManagerInstance = Manager<TutorialManager>(nameof(TutorialManager));
        refs.GameInstance = Manager<Game>(nameof(Game));
        BattleWorldBuilder.Build(refs.GameInstance);
        refs.ScriptTableObjectReferenceInstance = Manager<ScriptTableObjectReference>(nameof(ScriptTableObjectReference));
        refs.UIManagerInstance = Manager<UIManager>(nameof(UIManager));
        refs.MissionManagerInstance = Manager<MissionManager>(nameof(MissionManager));
        refs._boostSummary = Manager<BoostSummary>(nameof(BoostSummary));
        refs.AdjustSafeArea = Manager<SafeArea>(nameof(SafeArea));
        return refs;
    }

    // Battle start and the unit and hero calls reach the battle world only through this listener.
    private void WireGame()
    {
        var listener = References.GameInstance.SceneObject.AddComponent<GameEventListener>();
        listener._statUpdateEventChannel = Assets.StatUpdate;
        listener._fightBattleEventChannel = Assets.FightBattle;
        listener._callUnitFirstEventChannel = Assets.CallUnitFirst;
        listener._callUnitSecondEventChannel = Assets.CallUnitSecond;
        listener._callUnitThirdEventChannel = Assets.CallUnitThird;
        listener._callHeroEventChannel = Assets.CallHero;
        var game = References.GameInstance;
        listener._statUpdateResponse.Add(game.UpdateStatFoodProductionAndCastleHealth);
        listener._fightBattleResponse.Add(game.PlayBattle);
        listener._callUnitFirstResponse.Add(game.CallUnitFirst);
        listener._callUnitSecondResponse.Add(game.CallUnitSecond);
        listener._callUnitThirdResponse.Add(game.CallUnitThird);
        listener._callHeroResponse.Add(game.CallHero);

        foreach (var mode in new[] { game._battleDefaultControl, game._battleEventControl, game._battleZombieRushControl, game._battleBossDungeonControl })
        {
            mode._onBattleBeginEventChannel = Assets.BattleBegin;
            mode._onBattleEndEventChannel = Assets.BattleEnd;
        }
        if (game._battleDefaultControl is BattleDefaultControl campaign)
        {
            campaign._fadeScreenEventChannel = Assets.FadeScreen;
            campaign._onCastleLowHealthEventChannel = Assets.CastleLowHealth;
        }
        game._onBossHealthUpdateEventChannel = Assets.BossHealthUpdate;
        game.OwnCastle._onCastleLowHealthEventChannel = Assets.CastleLowHealth;
    }

    private void WireScreens()
    {
        var ui = References.UIManagerInstance.SceneObject.AddComponent<UIManagerEventListener>();
        ui._coinUpdateChannel = Assets.CoinUpdate;
        ui._gemUpdateChannel = Assets.GemUpdate;
        ui._castleLowHealthChannel = Assets.CastleLowHealth;
        ui._onBossHealthUpdateChannel = Assets.BossHealthUpdate;
        ui._fadeScreenChannel = Assets.FadeScreen;

        References.CanvasUI = Ui;
        new ScreensBuilder(this, NewObject).Build();
        // After the tweens, so the layout and display list see this frame's values.
        var time = Loop.Time;
        Loop.AddSystem(FramePhase.Draw, () => Ui.Frame(time.UnscaledDeltaTime, time.FrameDeltaTime));
    }
}
