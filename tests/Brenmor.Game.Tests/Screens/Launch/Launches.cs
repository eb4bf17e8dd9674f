using Brenmor.Engine.Storage;

namespace Brenmor.Tests.Screens.Launch;

/// <summary>A browser that only writes down the addresses it was asked to open.</summary>
internal sealed class RecordingBrowser : IUrlOpener
{
    public readonly List<string> Opened = new();

    public void Open(string url) => Opened.Add(url);
}

/// <summary>Games that start with the loading overlay, as the window does, and the launch screens' parts.</summary>
internal static class Launches
{
    public const string Website = "https://brenmor.test";
    public const string StorePage = "https://store.test/brenmor";
    public const string Version = "1.2.3";

    public static GameSceneOptions Options(RecordingBrowser? browser = null, string website = Website, string storePage = StorePage,
        string? services = null, bool overlay = true) => new()
    {
        ServicesFolder = services,
        Launch = new LaunchSettings
        {
            LoadingOverlay = overlay,
            AppVersion = Version,
            Website = website,
            StorePage = storePage,
            Browser = browser ?? new RecordingBrowser(),
        },
    };

    /// <summary>A launch of the install behind <paramref name="store"/>, its first frame run.</summary>
    public static GameHarness Launch(IPreferenceStore store, GameSceneOptions? options = null) =>
        new GameHarness(store, options: options ?? Options()).Step();

    /// <summary>A store whose player accepted the terms on an earlier launch.</summary>
    public static InMemoryPreferenceStore Accepted(int? session = null)
    {
        var store = ScreenSetup.Veteran();
        store.SetInt(PreferenceKeys.AcceptPrivacy, 1);
        if (session is { } s) store.SetInt(PreferenceKeys.Session, s);
        return store;
    }

    public static LoadingGame Loading(this GameHarness h) => h.Loop.ActiveScene.FindObjectOfType<LoadingGame>(includeInactive: true)!;

    public static RateGame Rating(this GameHarness h) => h.Loop.ActiveScene.FindObjectOfType<RateGame>(includeInactive: true)!;

    /// <summary>Lets the bar fill and the overlay close (6 s, then 0.3 s).</summary>
    public static GameHarness Loaded(this GameHarness h) => h.StepSeconds(LoadingGame.LoadingSeconds + LoadingGame.CloseSeconds + 0.1);
}
