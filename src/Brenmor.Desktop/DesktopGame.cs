using Brenmor.Desktop.Art;
using Brenmor.Desktop.Audio;
using Brenmor.Desktop.Rendering;
using Brenmor.Engine;
using Brenmor.Engine.Randomness;
using Brenmor.Engine.Scenes;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Brenmor.Desktop;

/// <summary>
/// The MonoGame window: owns the engine loop, the canvas render target and the drawing kit, and does little else.
/// Every Update runs one engine frame; every Draw paints the layers onto the canvas and letterboxes it into the window.
/// </summary>
public sealed class DesktopGame : Game
{
    /// <summary>1/64 s: the game's frame rate is 64, not 60.</summary>
    public static readonly TimeSpan FrameTime = TimeSpan.FromTicks(156_250);

    private readonly GraphicsDeviceManager _graphics;
    private readonly LaunchOptions _options;
    private readonly List<ICanvasLayer> _layers = new();
    private RenderTarget2D? _canvas;
    private SpriteBatch? _batch;
    private ArtAtlas? _atlas;
    private Fonts? _fonts;
    private DrawContext? _context;
    private int _framesDrawn;

    public DesktopGame(LaunchOptions options, DataFolder data)
    {
        _options = options;
        Data = data;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = ReferenceCanvas.DefaultWindowWidth,
            PreferredBackBufferHeight = ReferenceCanvas.DefaultWindowHeight,
            SynchronizeWithVerticalRetrace = true,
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

        // PREFERENCES: construct Brenmor.Engine.Storage.PreferenceStore over Data.Preferences (prefs.json) here,
        // the one place the host opens it, and hand it to the scene below.
        Scene = new GameScene(Loop);

        Audio = new DesktopAudio();
        _layers.Add(new SceneryLayer());
        _layers.Add(new VersionLabelLayer(AppVersion.Label));
    }

    public DataFolder Data { get; }
    public EngineLoop Loop { get; }
    public GameScene Scene { get; }
    public DesktopAudio Audio { get; }

    /// <summary>Exit code for Program: 0, or 1 when a screenshot could not be written.</summary>
    public int ExitCode { get; private set; }

    /// <summary>Where the canvas sits in the window right now.</summary>
    public Letterbox Letterbox => Letterbox.Fit(GraphicsDevice.PresentationParameters.BackBufferWidth,
        GraphicsDevice.PresentationParameters.BackBufferHeight);

    /// <summary>Maps a window position (the mouse) to the reference canvas.</summary>
    public Vector2 WindowToCanvas(Point window) => Letterbox.ToCanvas(window);

    protected override void LoadContent()
    {
        _canvas = new RenderTarget2D(GraphicsDevice, ReferenceCanvas.Width, ReferenceCanvas.Height);
        _batch = new SpriteBatch(GraphicsDevice);
        _atlas = new ArtAtlas(GraphicsDevice);
        _fonts = new Fonts(Fonts.DefaultFolder);
        _context = new DrawContext(_batch, _atlas, _fonts);
        Log.Info($"{AppVersion.Label} started: data {Data.Root}, debug mode {_options.DebugMode}, " +
                 $"seed {_options.Seed?.ToString() ?? "from the clock"}, sound {(Audio.IsAvailable ? "on" : "off")}.");
    }

    protected override void Update(GameTime gameTime)
    {
        Loop.Frame(gameTime.ElapsedGameTime);
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        PaintCanvas();
        _framesDrawn++;
        if (_options.TakesScreenshot && _framesDrawn >= _options.Frames)
        {
            SaveScreenshot(_options.ScreenshotPath!);
            Exit();
        }
        GraphicsDevice.SetRenderTarget(null);
        Present();
        base.Draw(gameTime);
    }

    protected override void UnloadContent()
    {
        _fonts?.Dispose();
        _atlas?.Dispose();
        _batch?.Dispose();
        _canvas?.Dispose();
        Audio.Dispose();
        base.UnloadContent();
    }

    private void PaintCanvas()
    {
        GraphicsDevice.SetRenderTarget(_canvas);
        GraphicsDevice.Clear(Color.Black);
        _batch!.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
        foreach (var layer in _layers) layer.Draw(_context!);
        _batch.End();
    }

    /// <summary>Draws the canvas into whatever target is set, scaled to fit with black bars.</summary>
    private void Present()
    {
        GraphicsDevice.Clear(Color.Black);
        _batch!.Begin(SpriteSortMode.Immediate, BlendState.Opaque, SamplerState.LinearClamp);
        _batch.Draw(_canvas, Letterbox.Destination, Color.White);
        _batch.End();
    }

    private void SaveScreenshot(string path)
    {
        var pp = GraphicsDevice.PresentationParameters;
        using var shot = new RenderTarget2D(GraphicsDevice, pp.BackBufferWidth, pp.BackBufferHeight);
        GraphicsDevice.SetRenderTarget(shot);
        Present();
        GraphicsDevice.SetRenderTarget(null);
        try
        {
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            using var file = File.Create(path);
            shot.SaveAsPng(file, shot.Width, shot.Height);
            Log.Info($"Screenshot of frame {_framesDrawn} ({shot.Width}x{shot.Height}) saved to {path}.");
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
