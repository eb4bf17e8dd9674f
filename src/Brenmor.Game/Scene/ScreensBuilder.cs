using System.Globalization;
using Brenmor.Engine.Audio;
using Brenmor.Engine.Randomness;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Ui;

namespace Brenmor;

/// <summary>
/// Builds the interface: the UI manager's shared visuals, the five screens, the header, the tab bar, the popups and
/// the currency fly-ins, and wires their listeners. Each part is built by a method in its own file
/// (each sets what it builds on <see cref="References"/> or the UI manager).
/// </summary>
internal sealed partial class ScreensBuilder
{
    // Fly-ins shuffle on their own stream, so a reward's flight never shifts the battle's draws.
    private const int FlightSeed = 5106;

    private readonly SeededRandom _flightRandom = new(FlightSeed);
    private readonly GameScene _scene;
    private readonly Func<string, SceneObject> _newObject;

    public ScreensBuilder(GameScene scene, Func<string, SceneObject> newObject)
    {
        _scene = scene;
        _newObject = newObject;
        Manager = scene.References.UIManagerInstance;
        Manager.Ui = scene.Ui;
        var refs = scene.References;
        Context = new ScreenContext(scene.Ui, Manager, scene.DataManager, scene.Constant, scene.Assets, scene.Cheating.Keys)
        {
            World = refs.GameInstance,
            Sound = BuildSound(),
            Play = new PlayServices(scene.Loop),
            Content = refs.ScriptTableObjectReferenceInstance,
            Boosts = refs._boostSummary,
            Tutorial = refs.TutorialManagerInstance,
            Missions = refs.MissionManagerInstance,
        };
        // The game's buttons and animations reach their click and the debug mode through the interface they hang in.
        Ui.PressSound = Context.Sound.PlayButtonClickSoundTapDown;
        var play = Context.Play;
        Ui.DeveloperWarnings = () => play.DebugMode == DebugMode.Full;
    }

    public UIManager Manager { get; }
    public ScreenContext Context { get; }
    public StateUIReferences References { get; private set; } = null!;
    public UiRoot Ui => Context.Ui;

    public void Build()
    {
        BuildFraming();
        Manager.Build(Context);
        BuildScreens();
        BuildHeaderAndBar();
        BuildPopups();
        BuildDaily();
        BuildCollectAnimations();
        BuildToolbar();
        BuildResult();
        BuildDungeonResults();
        BuildEvent();
        WireListeners();
        _scene.References.HeaderUI = Manager.HeaderUI;
        _scene.References.NavigationBarInstance = Manager.NavigationBar;
        _scene.References.PopupSetting = Manager.PopupSetting;
    }

    /// <summary>A screen's object and its view under the screens layer, set up by <paramref name="configure"/> and built.</summary>
    public T Screen<T>(string name, Action<T>? configure = null) where T : UIStateBase, new()
    {
        var screen = _newObject(name).AddComponent<T>();
        configure?.Invoke(screen);
        var view = Ui.Screens.Add(Widgets.Node(name).Stretch());
        screen.Build(view, Context);
        return screen;
    }











    // First of the interface's objects, so it wakes before every screen that plays a sound.
    private SoundManager BuildSound()
    {
        var sound = _newObject(nameof(SoundManager)).AddComponent<SoundManager>();
        sound.CreateSources(AudioSystem.Of(_scene.Loop));
        SoundManager.Use(_scene.Loop, sound);
        _scene.References.SoundManagerInstance = sound;
        return sound;
    }

    private void BuildScreens()
    {
        References = _newObject(nameof(StateUIReferences)).AddComponent<StateUIReferences>();
        Manager.StateReferences = References;
        BuildHome();
        References.Upgrade = Screen<UpgradeUIState>(nameof(UpgradeUIState));
        References.Gacha = Screen<GachaUIState>(nameof(GachaUIState));
        // The upgrade screen's boost line opens the summon screen's total-boost popup.
        References.Upgrade.UseTotalBoost(References.Gacha.OpenPopupTotalBoost);
        BuildShop();
        References.Dungeon = Screen<DungeonUIState>(nameof(DungeonUIState));
        Manager.StartingState = References.Battle;
        // Only the starting screen shows until the first change.
        foreach (var s in References.All) s.View.Active = ReferenceEquals(s, Manager.StartingState);
    }

    private void BuildHeaderAndBar()
    {
        var bar = _newObject(nameof(NavigationBar)).AddComponent<NavigationBar>();
        bar.Build(Context, References);
        Manager.NavigationBar = bar;
        Manager.NavigationBarHolder = bar.Holder;
        Manager.NoticeNavigationBar = [.. bar.NoticeDots];

        var header = _newObject(nameof(HeaderUI)).AddComponent<HeaderUI>();
        header.Build(Context, References.Shop);
        Manager.HeaderUI = header;
        // Battle coins count in the home screen's battle counter, so they fly to its icon.
        Manager.TransformTargetCoinCollect = Ui.Find("IconCoinCollect")!;
    }

    private void BuildPopups()
    {
        BuildAgeSummary();
        BuildLaunch();
    }

    private void BuildCollectAnimations()
    {
        Manager.CoinCollectionAnimation = Collect("CoinCollectionAnimation", CurrencyCollectType.Coin, "Coin", Ui.Find("CoinIcon")!);
        Manager.GemCollectionAnimation = Collect("GemCollectionAnimation", CurrencyCollectType.Gem, "Gem", Ui.Find("GemIcon")!);
        Manager.TicketCollectionAnimation = Collect("TicketCollectionAnimation", CurrencyCollectType.Ticket, "Ticket", Ui.Find("TicketIcon")!);
        // Event coins count in the event's own header, which retargets this fly-in once built.
        Manager.CoinEventCollectionAnimation = Collect("CoinEventCollectionAnimation", CurrencyCollectType.Coin, "CoinEvent", Ui.Find("CoinIcon")!);
    }

    private CurrencyCollectAnimation Collect(string name, CurrencyCollectType type, string icon, UiNode target)
    {
        var a = _newObject(name).AddComponent<CurrencyCollectAnimation>();
        a.Build(Context, name, type, icon, target, _flightRandom);
        return a;
    }

    private void WireListeners()
    {
        var assets = _scene.Assets;
        var ui = Manager.GetComponent<UIManagerEventListener>()!;
        ui._castleLowHealthResponse.Add(Manager.ActiveFlashHealthAlarm);
        ui._onBossHealthUpdateResponse.Add(Manager.SetValueBossHealthBar);
        ui._fadeScreenResponse.Add(Manager.FadeScreenAnimationNoCallback);

        var header = Manager.HeaderUI.SceneObject.AddComponent<HeaderUIEventListener>();
        header._coinEventChannel = assets.CoinText;
        header._gemEventChannel = assets.GemText;
        header._ticketEventChannel = assets.TicketText;
        header._coinResponse.Add(Manager.HeaderUI.UpdateTextCoin);
        header._gemResponse.Add(Manager.HeaderUI.UpdateTextGem);
        header._ticketResponse.Add(Manager.HeaderUI.UpdateTextTicket);
    }
}
