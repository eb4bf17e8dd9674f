using System.Globalization;
using Brenmor.Desktop.Art;
using Brenmor.Desktop.Audio;
using Brenmor.Desktop.Battle;
using Brenmor.Desktop.DeveloperUi;
using Brenmor.Desktop.Input;
using Brenmor.Desktop.Monetization;
using Brenmor.Desktop.Rendering;
using Brenmor.Desktop.Tour;
using Brenmor.Desktop.Ui;
using Brenmor.Engine;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Storage;
using XnaGame = Microsoft.Xna.Framework.Game;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;

namespace Brenmor.Desktop;

/// <summary>
/// The MonoGame window over a <see cref="DesktopSession"/>: owns the atlas, the fonts, the sound, the canvas
/// presenter, the input router and the developer windows, and little else. Every Update runs one engine frame;
/// every Draw paints the layers letterboxed straight into the window and puts ImGui on top. At exit the log gets
/// one line of frame times, dropped steps and collections.
/// </summary>
public sealed class DesktopGame : XnaGame
{
    /// <summary>The first window on a screen with room for it: half the canvas size.</summary>
    public const int DefaultWindowWidth = WindowPlacement.LargestWidth;
    public const int DefaultWindowHeight = WindowPlacement.LargestHeight;

    /// <summary>1/64 s: the game's frame rate is 64, not 60.</summary>
    public static readonly TimeSpan FrameTime = TimeSpan.FromTicks(Engine.Time.GameTime.FrameTicks);

    private readonly GraphicsDeviceManager _graphics;
    private readonly LaunchOptions _options;
    private readonly DataFolder _data;
    private readonly Task<DesktopSession> _building;
    private DesktopSession _session = null!;
    private ArtAtlas? _atlas;
    private Fonts? _fonts;
    private CanvasPresenter? _presenter;
    private ImGuiRenderer? _imGui;
    private MonetizationHost? _ads;
    private DeveloperHost? _developer;
    private BattlefieldLayer? _battlefield;
    private UiLayer? _ui;
    private UnitPortraits? _portraits;
    private CastlePreviews? _castlePreviews;
    private ScreenTour? _tour;
    private KeyboardState _previousKeys;
    private int _framesDrawn;
    private FrameClock _clock = null!;
    private readonly Placement _placement;
    private readonly Task<AtlasPixels> _art;
    private bool _portraitsDrawn;
    private readonly WindowKeeper _windowKeeper;

    /// <param name="building">The game, built on a worker thread while the window is made; the window shows once it is there.</param>
    /// <param name="art">The atlas being read or painted on worker threads.</param>
    public DesktopGame(LaunchOptions options, DataFolder data, Task<DesktopSession> building, Task<AtlasPixels> art)
    {
        _options = options;
        _data = data;
        _building = building;
        _art = art;
        // SDL is up once the base game exists: the displays can be asked where the window will fit.
        _placement = WindowPlacement.Choose(WindowSettings.Load(Data.WindowSettings), SdlLibrary.UsableDisplayBounds(),
            SdlLibrary.DisplayOf(Window.Handle));
        _windowKeeper = new WindowKeeper(Data.WindowSettings);
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = _placement.Size.X,
            PreferredBackBufferHeight = _placement.Size.Y,
            // The fixed step sets the pace; waiting for a 60 Hz retrace would drop every sixteenth frame.
            SynchronizeWithVerticalRetrace = false,
            // Everything is drawn in painter's order; a depth buffer would only be cleared and stored every frame.
            PreferredDepthStencilFormat = DepthFormat.None,
        };
        IsFixedTimeStep = true;
        TargetElapsedTime = FrameTime;
        IsMouseVisible = true;
        Window.Title = AppVersion.ProductName;
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += OnClientSizeChanged;
        Activated += (_, _) => OnFocus(true);
        Deactivated += (_, _) => OnFocus(false);
        Audio = new DesktopAudio();
    }

    public DataFolder Data => _data;
    public EngineLoop Loop => _session.Loop;
    public GameScene Scene => _session.Scene;
    public PreferenceStore Preferences => _session.Preferences;
    public DesktopAudio Audio { get; }

    /// <summary>Presses on the canvas go through here, top target first.</summary>
    public PointerRouter Pointer { get; } = new();

    /// <summary>Exit code for Program: 0, or 1 when a screenshot could not be written.</summary>
    public int ExitCode { get; private set; }

    /// <summary>Where the canvas sits in the window right now.</summary>
    public Letterbox Letterbox => Letterbox.Of(GraphicsDevice.PresentationParameters);

    /// <summary>The layers drawn each frame, bottom first.</summary>
    public IList<ICanvasLayer> Layers => _presenter?.Layers ?? throw new InvalidOperationException("Not loaded yet.");

    /// <summary>Maps a window position (the mouse) to the reference canvas.</summary>
    public Vector2 WindowToCanvas(Point window) => Letterbox.ToCanvas(window);

    protected override void Initialize()
    {
        if (_placement.Position is { } at) Window.Position = at;
        if (!SdlLibrary.SetWindowIcon(Window.Handle, WindowIcon.Rgba(), WindowIcon.Size, WindowIcon.Size))
            Log.Info("The window system took no icon.");
        Log.Info($"Window opens at {_placement}.");
        // What needs only the device is made while the game may still be building on its worker.
        _atlas = new ArtAtlas(GraphicsDevice, _art.GetAwaiter().GetResult());
        _fonts = new Fonts(Fonts.DefaultFolder);
        _presenter = new CanvasPresenter(GraphicsDevice, _atlas, _fonts);
        _imGui = new ImGuiRenderer(Window, GraphicsDevice);
        // The device is there and the window not yet shown: a content fault thrown here ends the start unseen.
        _session = _building.GetAwaiter().GetResult();
        _session.Loop.MakeCurrent();
        _clock = new FrameClock(Loop.Timings);
        Engine.Audio.AudioSystem.Of(Loop).Output = Audio;
        base.Initialize();
    }

    protected override void LoadContent()
    {
        _battlefield = new BattlefieldLayer(Scene.References.GameInstance, Scene.Cheating, new SceneryLayer());
        _presenter!.Layers.Add(_battlefield);
        _presenter.Layers.Add(new VersionLabelLayer(AppVersion.Label));
        _ui = new UiLayer(Scene.Ui, GraphicsDevice, _atlas!, _fonts!);
        Pointer.AddBottom(_ui.Pointer);
        _portraits = new UnitPortraits(GraphicsDevice, _atlas!, _fonts!);
        _castlePreviews = new CastlePreviews(GraphicsDevice, _atlas!, _fonts!);
        Scene.References.UIRenderTextureHandle.Snapshots = new CastleSnapshotWriter(Data.Root, _castlePreviews, OwnCastleLevel,
            file => _presenter.SavePng(file, DrawOverCanvas));
        if (_options.TourFolder is not null) _tour = new ScreenTour(TourScript.Steps(Scene), () => Scene.Ui, TourScript.Interruptions);
        if (Scene.Monetization is { } m)
        {
            // On the interface tree, above every screen and popup.
            _ads = new MonetizationHost(m, Scene.DataManager, Scene.Ui, _session.Volume, _options.DebugMode);
            // The tour answers the consent as a player does; its pictures are of the game's screens, so no advert covers them.
            if (_tour is not null) m.SwitchOffEveryFormat();
        }
        _developer = new DeveloperHost(Scene, _session.Keys, _options.DebugMode);
        Pointer.PushTop(new ImGuiPointerTarget(() => _imGui!.WantsMouse));
        if (_options.DebugMode != DebugMode.Release)
            Pointer.PressObserved = (p, target) => Log.Info(string.Create(CultureInfo.InvariantCulture,
                $"Press at canvas ({p.X}, {p.Y}), taken by {Describe(target)}"));
        PaintBeforeFirstFrame();
        Log.Info($"{AppVersion.Label} started: data {Data.Root}, debug mode {_options.DebugMode}, " +
                 $"seed {_options.Seed?.ToString(CultureInfo.InvariantCulture) ?? "from the clock"}, sound {(Audio.IsAvailable ? "on" : "off")}; " +
                 FormattableString.Invariant($"first picture {SinceLaunch().TotalSeconds:0.00} s after launch."));
    }

    // The first engine frame runs the whole start-up sequence, which takes a while; the loading screen, already
    // built, shows meanwhile instead of a black window.
    private void PaintBeforeFirstFrame()
    {
        _presenter!.Paint();
        _ui!.Draw(Letterbox);
        GraphicsDevice.Present();
    }

    private static TimeSpan SinceLaunch()
    {
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        return DateTime.Now - self.StartTime;
    }

    protected override void Update(GameTime gameTime)
    {
        _clock.BeginPhase();
        if (_session.QuitRequested) Exit();
        var keys = IsActive ? Keyboard.GetState() : default;
        var mouse = IsActive ? Mouse.GetState() : default;
        // Developer windows first, so a press over one of them never reaches the canvas.
        if (_imGui!.BeginFrame((float)gameTime.ElapsedGameTime.TotalSeconds, mouse, keys))
        {
            AdDebugTableWindow.Draw(Letterbox.Scale);
            _developer!.DrawWindows(Letterbox.Scale);
            _imGui.EndFrame();
        }
        var keysForGame = _imGui.WantsKeyboard ? default : keys;
        // A popup closes on Escape only when no advert or consent question covers the game; those wait for a tap.
        if (keysForGame.IsKeyDown(Keys.Escape) && !_previousKeys.IsKeyDown(Keys.Escape) && _ads?.View.BlocksInput != true) _ui!.HandleEscape();
        _ads?.HandleKeys(keysForGame, _previousKeys);
        _developer!.HandleKeys(keys, keysForGame);
        if (_options.BattleNumber is not null) _ads?.DismissConsent();
        _previousKeys = keysForGame;

        AimCoinsAtCounter();
        // The tour steps the game by whole frames of its own, so its pictures do not depend on the machine.
        if (_tour is not null) _tour.Update(() => Loop.Frame(FrameTime));
        else
        {
            Pointer.Update(mouse.LeftButton == ButtonState.Pressed, mouse.Position, Letterbox, IsActive ? mouse.ScrollWheelValue : null);
            var delta = _clock.FrameDelta(gameTime.ElapsedGameTime, out var tooFarBehind);
            // The loop takes the backlog in one frame and drops it; MonoGame must not replay it frame by frame.
            if (tooFarBehind) ResetElapsedTime();
            Loop.Frame(delta);
        }
        _ads?.AfterFrame();
        ApplyFrameRate();
        _windowKeeper.Observe(CurrentGeometry(), gameTime.TotalGameTime);
        base.Update(gameTime);
        _clock.EndUpdate();
    }

    protected override void Draw(GameTime gameTime)
    {
        _clock.BeginPhase();
        _framesDrawn++;
        if (_options.TakesScreenshot && _framesDrawn >= _options.Frames)
        {
            SaveScreenshot(_options.ScreenshotPath!);
            Exit();
            // The picture is saved and the window closes: nobody would see the rest of this frame.
            _clock.EndDraw();
            return;
        }
        if (!_portraitsDrawn && _framesDrawn > 1) DrawPortraits();
        _castlePreviews!.Update(Scene.References.UIRenderTextureHandle, OwnCastleLevel(), _ui!.SetTexture);
        _presenter!.Paint();
        DrawOverCanvas();
        if (_tour is not null) TakeTourPicture();
        base.Draw(gameTime);
        _clock.EndDraw();
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        _windowKeeper.Keep(CurrentGeometry());
        Log.Info("Exit: " + Loop.Timings.Summary(GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2)));
        base.OnExiting(sender, args);
    }

    // Window tests confirm their clicks by this: the interface names the node it hit.
    private static string Describe(IPointerTarget? target) =>
        target is UiPointerTarget ui ? $"{nameof(UiPointerTarget)} '{ui.LastPressed?.Name}'" : target?.GetType().Name ?? "nothing";

    // Not needed by the loading screen: drawn once the first frame is up.
    private void DrawPortraits()
    {
        _portraitsDrawn = true;
        if (Scene.References.ScriptTableObjectReferenceInstance.Content is { } content) _portraits!.Draw(UnitPortraits.LooksOf(content), _ui!.SetTexture);
    }

    // The tour's walk saves the frame just drawn when its step asks, and ends the program after its last picture.
    private void TakeTourPicture()
    {
        if (_tour!.PictureDue is { } picture)
        {
            SaveScreenshot(Path.Combine(_options.TourFolder!, picture));
            _tour.PictureTaken();
        }
        if (!_tour.Finished) return;
        if (_tour.Failure is not null) ExitCode = 1;
        Exit();
    }

    // The interface and the developer windows, in window pixels over the letterboxed canvas.
    private void DrawOverCanvas()
    {
        _ui!.Draw(Letterbox);
        _imGui!.Draw();
    }

    private WindowGeometry CurrentGeometry()
    {
        var bounds = Window.ClientBounds;
        return new WindowGeometry(bounds.X, bounds.Y, bounds.Width, bounds.Height);
    }

    private void OnFocus(bool active)
    {
        Log.Info(active ? "Window focused" : "Window lost focus");
        _ads?.OnFocus(active);
    }

    // The one place the window writes into the battle world: where coins fly. The destination follows the lane
    // camera (which follows the castles), so it is set before each frame and coins always fly to the counter.
    private void AimCoinsAtCounter()
    {
        if (_battlefield is not { Builder.IsReady: true } field) return;
        Scene.References.GameInstance.CoinTargetWorldPoint = field.Builder.CoinTarget();
    }

    // The castle pictures grow with the castle-health level, as the lane's own castle does.
    private int OwnCastleLevel() => BattleViewBuilder.OwnCastleLevel(Scene.DataManager);

    // The game asks for its frame rate at start-up; the window paces itself by it.
    private void ApplyFrameRate()
    {
        var rate = Loop.TargetFrameRate;
        if (rate <= 0) return;
        var wanted = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / rate);
        if (TargetElapsedTime != wanted) TargetElapsedTime = wanted;
    }

    protected override void UnloadContent()
    {
        _ads?.Dispose();
        _ui?.Dispose();
        _portraits?.Dispose();
        _castlePreviews?.Dispose();
        _imGui?.Dispose();
        _presenter?.Dispose();
        _fonts?.Dispose();
        _atlas?.Dispose();
        Audio.Dispose();
        base.UnloadContent();
    }

    private void SaveScreenshot(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            using (var file = File.Create(path)) _presenter!.SavePng(file, DrawOverCanvas);
            var box = Letterbox.Destination;
            Log.Info(string.Create(CultureInfo.InvariantCulture,
                $"Screenshot of frame {_framesDrawn} saved to {path} (canvas shown at {box.Width}x{box.Height})."));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not save the screenshot to {path}: {e.Message}");
            ExitCode = 1;
        }
    }

    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        var bounds = Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0) return;
        if (bounds.Width == _graphics.PreferredBackBufferWidth && bounds.Height == _graphics.PreferredBackBufferHeight) return;
        _graphics.PreferredBackBufferWidth = bounds.Width;
        _graphics.PreferredBackBufferHeight = bounds.Height;
        _graphics.ApplyChanges();
    }
}
