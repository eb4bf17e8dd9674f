/*
 * Declares the launch options, each turning its own text into a value, and reduces an argument
 * list to one LaunchParse. Field initialisers build the options before the constructor runs, which
 * adds them to Root and attaches two layers of checks: one per option for its own value, and one
 * on Root for rules between options. Parse runs all of that through Root and reads option values
 * only when no error was recorded. A new option therefore needs a field, a place in Root, any
 * rules it has, and a line where Parse builds LaunchOptions.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Brenmor.Desktop;

/// <summary>
/// The desktop's command line. <see cref="Parse"/> never exits or prints: the caller decides, so tests can read the
/// outcome and Program can refuse to open a window on a bad argument.
/// </summary>
public sealed class LaunchCommandLine
{
    /// <summary>
    /// Parse itself only returns errors; this code is there for the caller that decides to exit.
    /// </summary>
    public const int UsageErrorExitCode = 2;

    /// <summary>
    /// The default gives this option a result even when it was not typed, marked implicit, so a
    /// rule about the player choosing a folder has to test Implicit and not just for null.
    /// </summary>
    private readonly Option<string> _dataDir = new("--data-dir")
    {
        Description = "Folder for saves, settings, logs and reports (created if missing).",
        HelpName = "DIR",
        DefaultValueFactory = _ => LaunchOptions.DefaultDataDir(),
    };

    /// <summary>
    /// Stays null when left out, which lets Parse tell "no seed" from a seed of 0. The minimum is
    /// int.MinValue, so negative seeds are accepted.
    /// </summary>
    private readonly Option<int?> _seed = new("--seed")
    {
        Description = "Seed of the game-wide random generator (default: taken from the clock).",
        HelpName = "N",
        CustomParser = r => ParseInt(r, "--seed", int.MinValue),
    };

    private readonly Option<string?> _screenshot = new("--screenshot")
    {
        Description = "Draw --frames frames, save the last one as a PNG at window size, and exit.",
        HelpName = "FILE",
    };

    private readonly Option<int?> _frames = new("--frames")
    {
        Description = $"Frames to draw before the screenshot (default {LaunchOptions.DefaultScreenshotFrames}).",
        HelpName = "N",
        CustomParser = r => ParseInt(r, "--frames", 1),
    };

    /// <summary>
    /// The default factory covers a missing option and ParseDebugMode covers typed text, so reading
    /// this option yields a mode in both cases.
    /// </summary>
    private readonly Option<DebugMode> _debugMode = new("--debug-mode")
    {
        Description = "Release, Editor or Full; developer tools only open outside Release.",
        HelpName = "MODE",
        DefaultValueFactory = _ => DebugMode.Release,
        CustomParser = ParseDebugMode,
    };

    private readonly Option<string?> _artSheet = new("--art-sheet")
    {
        Description = "Developer only (needs --debug-mode Editor): save a contact sheet of the battle art as a PNG, " +
                      "and a sample battle next to it (FILE with -battle before the extension), then exit.",
        HelpName = "FILE",
    };

    private readonly Option<int?> _battle = new("--battle")
    {
        Description = "Developer only (needs --debug-mode Editor): start campaign battle N (1 to 6) at launch and call " +
                      "units automatically, so the battle can be watched or captured with --screenshot.",
        HelpName = "N",
        CustomParser = r => ParseInt(r, "--battle", 1, LaunchOptions.LastCampaignBattle),
    };

    private readonly Option<string?> _tour = new("--tour")
    {
        Description = "Developer only (needs --debug-mode Editor): walk through the screens with a fresh data folder " +
                      "(DIR/data), a fixed seed and fixed time steps, save one PNG per step in DIR, then exit.",
        HelpName = "DIR",
    };

    // The build's own step, not the player's: left out of the help.
    private readonly Option<string?> _prepare = new("--prepare-start-up")
    {
        Description = "Paint the art and record a start's compile list into DIR, then exit (run by the build).",
        HelpName = "DIR",
        Hidden = true,
    };

    public LaunchCommandLine()
    {
        Root = new RootCommand("Brenmor, a side-view war game.")
        {
            _dataDir, _seed, _screenshot, _frames, _debugMode, _artSheet, _battle, _tour, _prepare,
        };
        // Catches an empty argument such as --prepare-start-up "", which counts as a value for the
        // option but would make Path.GetFullPath throw in Parse. The other path options are
        // checked for the same reason.
        _prepare.Validators.Add(r =>
        {
            if (string.IsNullOrWhiteSpace(r.GetValueOrDefault<string?>())) r.AddError("--prepare-start-up needs a folder.");
        });
        _screenshot.Validators.Add(r =>
        {
            var path = r.GetValueOrDefault<string?>();
            if (string.IsNullOrWhiteSpace(path)) r.AddError("--screenshot needs a file name.");
        });
        _artSheet.Validators.Add(r =>
        {
            if (string.IsNullOrWhiteSpace(r.GetValueOrDefault<string?>())) r.AddError("--art-sheet needs a file name.");
        });
        _tour.Validators.Add(r =>
        {
            if (string.IsNullOrWhiteSpace(r.GetValueOrDefault<string?>())) r.AddError("--tour needs a folder.");
        });
        _dataDir.Validators.Add(r =>
        {
            if (string.IsNullOrWhiteSpace(r.GetValueOrDefault<string>())) r.AddError("--data-dir needs a folder.");
        });
        // Rules that need more than one option live on Root, where every option's result can be
        // looked up. Each adds its own error without stopping the others, so one bad command line
        // can report several.
        Root.Validators.Add(r =>
        {
            // It plays no game of its own choosing: nothing else may be asked of it.
            if (r.GetResult(_prepare) is not null && r.Children.Count(c => c is OptionResult { Implicit: false }) > 1)
                r.AddError("--prepare-start-up is the build's step: it takes no other option.");
            // Frames only count towards a screenshot; alone they would be silently ignored.
            if (r.GetResult(_frames) is { Implicit: false } && r.GetResult(_screenshot) is null)
                r.AddError("--frames only applies together with --screenshot FILE.");
            // Only Editor passes: Full is refused just like Release, here and for --battle and
            // --tour.
            if (r.GetResult(_artSheet) is not null && r.GetValue(_debugMode) != DebugMode.Editor)
                r.AddError("--art-sheet is a developer option: it needs --debug-mode Editor.");
            if (r.GetResult(_battle) is not null && r.GetValue(_debugMode) != DebugMode.Editor)
                r.AddError("--battle is a developer option: it needs --debug-mode Editor.");
            // Past this point the rules concern --tour alone, so a rule about other options
            // belongs above this return.
            if (r.GetResult(_tour) is null) return;
            if (r.GetValue(_debugMode) != DebugMode.Editor) r.AddError("--tour is a developer option: it needs --debug-mode Editor.");
            // The tour makes its own data folder and pictures, and plays its own battles.
            if (r.GetResult(_dataDir) is { Implicit: false }) r.AddError("--tour keeps its data in DIR/data; leave out --data-dir.");
            // These two have no default, so a result that is not null means the option was typed.
            if (r.GetResult(_screenshot) is not null || r.GetResult(_battle) is not null)
                r.AddError("--tour cannot be combined with --screenshot or --battle.");
        });
    }

    public RootCommand Root { get; }

    /// <summary>Parses <paramref name="args"/>; on success <see cref="LaunchParse.Options"/> is set.</summary>
    public LaunchParse Parse(IReadOnlyList<string> args)
    {
        var result = Root.Parse(args);
        // Must come before any value is read: a converter that failed has returned only a filler
        // value, and LaunchOptions is meant to hold checked ones.
        if (result.Errors.Count > 0)
            return new LaunchParse(result, null, result.Errors.Select(e => e.Message).ToArray());
        // --help and --version carry their own action; there is nothing to launch.
        if (result.Action is not null) return new LaunchParse(result, null, []);

        // Paths are made absolute below, so a later change of the working directory cannot move
        // the output.
        var screenshot = result.GetValue(_screenshot);
        var artSheet = result.GetValue(_artSheet);
        var tour = result.GetValue(_tour) is { } t ? Path.GetFullPath(t) : null;
        // With no arguments this gives the default data folder, no seed, 60 frames and Release.
        // With --tour shots --debug-mode Editor, the data folder becomes shots/data under the
        // working directory and the seed 1; a typed --seed still wins over the tour's.
        var options = new LaunchOptions(
            tour is null ? Path.GetFullPath(result.GetValue(_dataDir)!) : LaunchOptions.TourDataDir(tour),
            result.GetValue(_seed) ?? (tour is null ? null : LaunchOptions.TourSeed),
            screenshot is null ? null : Path.GetFullPath(screenshot),
            result.GetValue(_frames) ?? LaunchOptions.DefaultScreenshotFrames,
            result.GetValue(_debugMode))
        {
            ArtSheetPath = artSheet is null ? null : Path.GetFullPath(artSheet),
            BattleNumber = result.GetValue(_battle),
            TourFolder = tour,
            PrepareFolder = result.GetValue(_prepare) is { } p ? Path.GetFullPath(p) : null,
        };
        return new LaunchParse(result, options, []);
    }

    /// <summary>
    /// Converts one argument and checks it against an inclusive range. On failure it records an
    /// error and returns null, which Parse never passes on because it stops at errors. For --battle
    /// 7, the text parses to 7, passes the minimum of 1, exceeds the maximum of 6 and is reported
    /// as "must be at most 6, not 7".
    /// </summary>
    private static int? ParseInt(ArgumentResult r, string name, int min, int max = int.MaxValue)
    {
        // Anything but exactly one token becomes an empty text, which fails the number test below
        // and gets the ordinary message.
        var text = r.Tokens.Count == 1 ? r.Tokens[0].Value : "";
        // Only digits with an optional leading sign pass, so "1,000", "1.5" and " 5" are refused
        // whatever the system's language. A number too large for an int fails here too, and is
        // reported as not being a whole number.
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign,
                CultureInfo.InvariantCulture, out var value))
        {
            r.AddError($"{name} needs a whole number, not '{text}'.");
            return null;
        }
        if (value < min)
        {
            r.AddError(string.Create(CultureInfo.InvariantCulture, $"{name} must be at least {min}, not {value}."));
            return null;
        }
        if (value > max)
        {
            r.AddError(string.Create(CultureInfo.InvariantCulture, $"{name} must be at most {max}, not {value}."));
            return null;
        }
        return value;
    }

    /// <summary>
    /// Compares against the enum's names instead of using Enum.TryParse, which would also accept
    /// numbers, even ones that match no mode. Case is ignored, so "editor" gives Editor.
    /// </summary>
    private static DebugMode ParseDebugMode(ArgumentResult r)
    {
        var text = r.Tokens.Count == 1 ? r.Tokens[0].Value : "";
        foreach (var mode in Enum.GetValues<DebugMode>())
            if (string.Equals(mode.ToString(), text, StringComparison.OrdinalIgnoreCase)) return mode;
        r.AddError($"--debug-mode must be one of {string.Join(", ", Enum.GetNames<DebugMode>())}, not '{text}'.");
        // A value has to be returned, but the error just added keeps it out of LaunchOptions.
        return DebugMode.Release;
    }
}
