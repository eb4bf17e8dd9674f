namespace Brenmor.Screens.Settings;

/// <summary>What the host tells the launch screens: whether the loading overlay runs, the version, the pages and the browser.</summary>
public sealed class LaunchSettings
{
    /// <summary>A headless run starts on the home screen; the window shows the overlay first.</summary>
    public bool LoadingOverlay { get; init; }

    public string AppVersion { get; init; } = "0.0.0";

    /// <summary>The web site the privacy policy and the terms live under; empty switches their buttons off.</summary>
    public string Website { get; init; } = "";

    /// <summary>The game's page in the store, where four- and five-star ratings go; empty sends nobody.</summary>
    public string StorePage { get; init; } = "";

    public IUrlOpener Browser { get; init; } = NoUrlOpener.Instance;
}
