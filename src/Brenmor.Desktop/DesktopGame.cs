using Brenmor.Desktop.Art;
using Brenmor.Desktop.Audio;
using Brenmor.Desktop.Rendering;
using Brenmor.Engine;
using Brenmor.Engine.Randomness;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Storage;
using SystemClock = Brenmor.Engine.Time.SystemClock;
using XnaGame = Microsoft.Xna.Framework.Game;
using Microsoft.Xna.Framework;

namespace Brenmor.Desktop;

/// <summary>
/// The MonoGame window: owns the engine loop, the atlas, the fonts, the sound and the canvas presenter, and little else.
/// Every Update runs one engine frame; every Draw paints the layers onto the canvas and letterboxes it into the window.
/// </summary>
public sealed class DesktopGame : XnaGame
{
    /// <summary>1/64 s: the game's frame rate is 64, not 60.</summary>
    public static readonly TimeSpan FrameTime = TimeSpan.FromTicks(156_250);

    private readonly GraphicsDeviceManager _graphics;
    private readonly LaunchOptions _options;
    private ArtAtlas? _atlas;
    private Fonts? _fonts;
    private CanvasPresenter? _presenter;
    private int _framesDrawn;

    public DesktopGame(LaunchOptions options, DataFolder data)
    {
        _options = options;
        Data = data;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = ReferenceCanvas.DefaultWindowWidth,
            PreferredBackBufferHeight = ReferenceCanvas.DefaultWindowHeight,
            // The fixed step sets the pace; waiting for a 60 Hz retrace would drop every sixteenth frame.
            SynchronizeWithVerticalRetrace = false,
        };
        IsFixedTimeStep = true;
        TargetElapsedTime = FrameTime;
        IsMouseVisible = true;
        Window.Title = AppVersion.ProductName;
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += OnClientSizeChanged;

        var random = new SeededRandom(options.Seed ?? Environment.TickCount);
        SharedRandom.Instance = random;
        Loop = new EngineLoop(random);

        // The one place the host opens the player's store; it writes itself at the end of every frame that changed it.
        Preferences = new PreferenceStore(Data.Root, SystemClock.Instance);
        Preferences.AttachTo(Loop);
        Scene = new GameScene(Loop, Preferences, SystemClock.Instance, random);

        Audio = new DesktopAudio();
    }

    public DataFolder Data { get; }
    public EngineLoop Loop { get; }
    public GameScene Scene { get; }
    public PreferenceStore Preferences { get; }
    public DesktopAudio Audio { get; }

    /// <summary>Exit code for Program: 0, or 1 when a screenshot could not be written.</summary>
    public int ExitCode { get; private set; }

    /// <summary>Where the canvas sits in the window right now.</summary>
    public Letterbox Letterbox => Letterbox.Of(GraphicsDevice.PresentationParameters);

    /// <summary>The layers drawn each frame, bottom first.</summary>
    public IList<ICanvasLayer> Layers => _presenter?.Layers ?? throw new InvalidOperationException("Not loaded yet.");

    /// <summary>Maps a window position (the mouse) to the reference canvas.</summary>
    public Vector2 WindowToCanvas(Point window) => Letterbox.ToCanvas(window);

    protected override void LoadContent()
    {
        _atlas = new ArtAtlas(GraphicsDevice);
        _fonts = new Fonts(Fonts.DefaultFolder);
        _presenter = new CanvasPresenter(GraphicsDevice, _atlas, _fonts);
        _presenter.Layers.Add(new SceneryLayer());
        _presenter.Layers.Add(new VersionLabelLayer(AppVersion.Label));
        Log.Info($"{AppVersion.Label} started: data {Data.Root}, debug mode {_options.DebugMode}, " +
                 $"seed {_options.Seed?.ToString() ?? "from the clock"}, sound {(Audio.IsAvailable ? "on" : "off")}.");
    }

    protected override void Update(GameTime gameTime)
    {
        Loop.Frame(gameTime.ElapsedGameTime);
        ApplyFrameRate();
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        _presenter!.PaintCanvas();
        _framesDrawn++;
        if (_options.TakesScreenshot && _framesDrawn >= _options.Frames)
        {
            SaveScreenshot(_options.ScreenshotPath!);
            Exit();
        }
        _presenter.Present();
        base.Draw(gameTime);
    }

    // The game asks for its frame rate at start-up; the window paces itself by it.
    private void ApplyFrameRate()
    {
        var rate = ApplicationSettings.TargetFrameRate;
        if (rate <= 0) return;
        var wanted = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / rate);
        if (TargetElapsedTime != wanted) TargetElapsedTime = wanted;
    }

    protected override void UnloadContent()
    {
        _presenter?.Dispose();
        _fonts?.Dispose();
        _atlas?.Dispose();
        Audio.Dispose();
        Preferences.Dispose();
        base.UnloadContent();
    }

    private void SaveScreenshot(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            using (var file = File.Create(path)) _presenter!.SavePng(file);
            var box = Letterbox.Destination;
            Log.Info($"Screenshot of frame {_framesDrawn} saved to {path} (canvas shown at {box.Width}x{box.Height}).");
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
