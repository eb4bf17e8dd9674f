namespace Brenmor.Desktop;

/// <summary>What the command line asked for, already checked. <see cref="Seed"/> is null when none was given.</summary>
public sealed record LaunchOptions(
    string DataDir,
    int? Seed,
    string? ScreenshotPath,
    int Frames,
    DebugMode DebugMode)
{
    /// <summary>Frames drawn before a screenshot when --frames is left out: about a second at 64 a second.</summary>
    public const int DefaultScreenshotFrames = 60;

    /// <summary>Campaign battles per age; --battle picks one of them.</summary>
    public const int LastCampaignBattle = 6;

    public bool TakesScreenshot => ScreenshotPath is not null;

    /// <summary>Where to save the battle art's contact sheet instead of playing (developer only).</summary>
    public string? ArtSheetPath { get; init; }

    /// <summary>Campaign battle to start at launch with automatic unit calls (developer only), or none.</summary>
    public int? BattleNumber { get; init; }

    /// <summary>Folder of a screen tour's pictures (developer only), or none; its data folder is <see cref="TourDataDir"/>.</summary>
    public string? TourFolder { get; init; }

    /// <summary>Where the build's step puts the prepared art and compile list, instead of playing; or none.</summary>
    public string? PrepareFolder { get; init; }

    /// <summary>The seed of a tour when none is given, so two tours draw the same pictures.</summary>
    public const int TourSeed = 1;

    public static string TourDataDir(string tourFolder) => Path.Combine(tourFolder, "data");

    /// <summary>The platform's local application data folder plus "brenmor" (~/.local/share/brenmor on Linux).</summary>
    public static string DefaultDataDir() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData,
            Environment.SpecialFolderOption.DoNotVerify), "brenmor");
}
