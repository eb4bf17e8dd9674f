using Brenmor.Desktop.Audio;
using Brenmor.Engine;
using Brenmor.Desktop.DeveloperUi;
using Brenmor.Engine.Randomness;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Storage;
using SystemClock = Brenmor.Engine.Time.SystemClock;

namespace Brenmor.Desktop;

/// <summary>
/// The game without its window: the loop, the player's store and the scene with its outside services. Built before
/// the window opens, so content that breaks a rule stops the start before anything shows.
/// </summary>
public sealed class DesktopSession : IDisposable
{
    private readonly QuitSignals? _quit;
    private bool _disposed;

    /// <param name="log">Where the game's log lines go (the loop's sink); the host points the process-wide one there too.</param>
    /// <exception cref="Brenmor.DataConfigGame.ContentValidationException">The authored content breaks a rule.</exception>
    public DesktopSession(LaunchOptions options, DataFolder data, QuitSignals? quit = null, Action<LogLevel, string>? log = null)
    {
        Options = options;
        Data = data;
        _quit = quit;
        // The game-wide generator: --seed replays shuffles and drops.
        Loop = new EngineLoop(new SeededRandom(options.Seed ?? Environment.TickCount)) { LogSink = log };
        // The one place the host opens the player's store; it writes itself at the end of every frame that changed it.
        Preferences = new PreferenceStore(Data.Root, SystemClock.Instance);
        try
        {
            Preferences.AttachTo(Loop);
            Scene = new GameScene(Loop, Preferences, SystemClock.Instance, new GameSceneOptions
            {
                DebugMode = options.DebugMode,
                ServicesFolder = Data.Root,
                MasterVolume = Volume,
                Keys = Keys,
                Launch = new LaunchSettings
                {
                    // A developer battle run goes straight into its battle.
                    LoadingOverlay = options.BattleNumber is null,
                    AppVersion = AppVersion.Number,
                    Website = AppVersion.Website,
                    StorePage = AppVersion.StorePage,
                    Browser = new DesktopBrowser(),
                },
            });
            // A developer run: the battle starts once start-up is done, and units are called for the player.
            if (options.BattleNumber is { } battle)
            {
                AutoPlayer = BattleAutoPlayer.Attach(Scene.References.GameInstance, battle);
                // As a player would on the way in: the advert's extra food, so the armies meet early.
                AutoPlayer.TakesExtraFood = true;
            }
            if (Scene.Monetization is { } services) SaveNotice = new SaveFailureNotice(Preferences, services.Toast, Loop);
        }
        catch
        {
            Preferences.Dispose();
            throw;
        }
    }

    public LaunchOptions Options { get; }
    public DataFolder Data { get; }
    public EngineLoop Loop { get; }
    public PreferenceStore Preferences { get; }
    public GameScene Scene { get; }
    public DesktopMasterVolume Volume { get; } = new();
    /// <summary>The keyboard as the game's developer keys read it; the window feeds it every frame.</summary>
    public DesktopKeyInput Keys { get; } = new();

    /// <summary>Tells the player when saving keeps failing; none without the outside services (no toast to show).</summary>
    public SaveFailureNotice? SaveNotice { get; }

    /// <summary>The stand-in player of a --battle run, or none.</summary>
    public BattleAutoPlayer? AutoPlayer { get; }

    /// <summary>True once the system asked the game to quit (SIGTERM, Ctrl+C); the window then exits as if closed.</summary>
    public bool QuitRequested => _quit?.Requested == true;

    /// <summary>False after <see cref="Dispose"/> when the last changes could not be written: that progress is lost.</summary>
    public bool ProgressSaved => !Preferences.IsDirty;

    /// <summary>A normal exit: the next start must not count a crash. Call before <see cref="Dispose"/>.</summary>
    public void ExitNormally()
    {
        Scene.SaveProgressOnExit();
        Scene.Monetization?.Shutdown();
    }

    /// <summary>The scene, then the store; after a crash the services' marker stays behind. Once only.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Loop.Shutdown();
        Preferences.Dispose();
    }
}
