using Brenmor.DataConfigGame;

namespace Brenmor;

/// <summary>What the host tells the composition root; the defaults are a headless run without outside services.</summary>
public sealed class GameSceneOptions
{
    public DebugMode DebugMode { get; init; } = DebugMode.Release;

    /// <summary>
    /// Absolute folder for analytics, attribution, crash reports and the remote-configuration file. When set, the
    /// ad wrapper and the other outside services are installed over their local stand-ins; when null, none is.
    /// </summary>
    public string? ServicesFolder { get; init; }

    /// <summary>A focus change is frequent on a desktop; this lets the return-to-app advert be switched off.</summary>
    public bool AppOpenAdverts { get; init; } = true;

    /// <summary>The host's overall sound level, which the advert-reward step turns back up.</summary>
    public IMasterVolume? MasterVolume { get; init; }

    /// <summary>Content already loaded and checked (a test's small fixture); when null, the shipped content is loaded.</summary>
    public GameContent? Content { get; init; }

    /// <summary>The host's keyboard for the developer keys; none on a headless run.</summary>
    public IKeyInput? Keys { get; init; }

    /// <summary>The loading overlay, the version text, the web pages and the browser.</summary>
    public LaunchSettings Launch { get; init; } = new();
}
