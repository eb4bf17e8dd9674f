/*
 * Pins down the command line as LaunchCommandLine.Parse reads it: which arguments give
 * LaunchOptions, which are refused and with what message, and what the defaults are. Parse returns
 * a result instead of throwing: good arguments give options and no errors, bad ones give errors
 * and null options, and help or version give null options without failing. Two data tables cover
 * most cases, and the tests after them cover single options and their paths. Nothing here starts
 * the game.
 */
namespace Brenmor.Desktop.Tests;

public sealed class LaunchCommandLineTests
{
    /// <summary>
    /// The columns are the arguments, then the expected seed, screenshot path, frame count and
    /// debug mode. A null seed or path means the option was not given. The last row shows that mode
    /// names ignore case, and the "-7" row that a value may begin with a dash.
    /// </summary>
    public static TheoryData<string[], int?, string?, int, DebugMode> GoodArguments => new()
    {
        { [], null, null, LaunchOptions.DefaultScreenshotFrames, DebugMode.Release },
        { ["--seed", "42"], 42, null, LaunchOptions.DefaultScreenshotFrames, DebugMode.Release },
        { ["--seed", "-7"], -7, null, LaunchOptions.DefaultScreenshotFrames, DebugMode.Release },
        { ["--screenshot", "shot.png"], null, "shot.png", LaunchOptions.DefaultScreenshotFrames, DebugMode.Release },
        { ["--screenshot", "shot.png", "--frames", "3"], null, "shot.png", 3, DebugMode.Release },
        { ["--debug-mode", "Editor"], null, null, LaunchOptions.DefaultScreenshotFrames, DebugMode.Editor },
        { ["--debug-mode", "full"], null, null, LaunchOptions.DefaultScreenshotFrames, DebugMode.Full },
    };

    /// <summary>
    /// The second column is a part of the expected message, so some rows leave out its end.
    /// 99999999999 is a whole number but lies above the int limit of 2147483647, so it gets the
    /// same message as text does. The mode "1" is refused although .NET's enum parsing accepts
    /// numbers, so a plain Enum.TryParse would not be enough. A blank value counts as missing.
    /// Developer options are refused in Full as well as in Release, so Full does not include what
    /// Editor allows.
    /// </summary>
    public static TheoryData<string[], string> BadArguments => new()
    {
        { ["--fullscreen"], "'--fullscreen'" },
        { ["--seed", "abc"], "--seed needs a whole number, not 'abc'" },
        { ["--seed", "99999999999"], "--seed needs a whole number" },
        { ["--seed"], "--seed" },
        { ["--frames", "10"], "--frames only applies together with --screenshot" },
        { ["--screenshot", "a.png", "--frames", "0"], "--frames must be at least 1, not 0" },
        { ["--screenshot", "a.png", "--frames", "ten"], "--frames needs a whole number, not 'ten'" },
        { ["--debug-mode", "Debug"], "--debug-mode must be one of Release, Editor, Full, not 'Debug'" },
        { ["--debug-mode", "1"], "--debug-mode must be one of Release, Editor, Full" },
        { ["--screenshot", " "], "--screenshot needs a file name" },
        { ["--data-dir", ""], "--data-dir needs a folder" },
        { ["extra"], "'extra'" },
        { ["--art-sheet", "art.png"], "--art-sheet is a developer option: it needs --debug-mode Editor" },
        { ["--art-sheet", "art.png", "--debug-mode", "Full"], "--art-sheet is a developer option: it needs --debug-mode Editor" },
        { ["--debug-mode", "Editor", "--art-sheet", " "], "--art-sheet needs a file name" },
        { ["--battle", "1"], "--battle is a developer option: it needs --debug-mode Editor" },
        { ["--battle", "1", "--debug-mode", "Full"], "--battle is a developer option: it needs --debug-mode Editor" },
        { ["--debug-mode", "Editor", "--battle", "0"], "--battle must be at least 1, not 0" },
        { ["--debug-mode", "Editor", "--battle", "7"], "--battle must be at most 6, not 7" },
        { ["--debug-mode", "Editor", "--battle", "one"], "--battle needs a whole number, not 'one'" },
        { ["--tour", "tour"], "--tour is a developer option: it needs --debug-mode Editor" },
        { ["--debug-mode", "Editor", "--tour", " "], "--tour needs a folder" },
        { ["--debug-mode", "Editor", "--tour", "tour", "--data-dir", "data"], "--tour keeps its data in DIR/data; leave out --data-dir" },
        { ["--debug-mode", "Editor", "--tour", "tour", "--battle", "1"], "--tour cannot be combined with --screenshot or --battle" },
        { ["--debug-mode", "Editor", "--tour", "tour", "--screenshot", "a.png"], "--tour cannot be combined with --screenshot or --battle" },
        { ["--prepare-start-up", " "], "--prepare-start-up needs a folder" },
        { ["--prepare-start-up", "out", "--seed", "3"], "--prepare-start-up is the build's step: it takes no other option" },
        { ["--data-dir", "data", "--prepare-start-up", "out"], "--prepare-start-up is the build's step: it takes no other option" },
    };

    [Theory]
    [MemberData(nameof(GoodArguments))]
    public void Good_arguments_give_launch_options(string[] args, int? seed, string? screenshot, int frames, DebugMode mode)
    {
        var parse = new LaunchCommandLine().Parse(args);

        Assert.Empty(parse.Errors);
        var o = Assert.IsType<LaunchOptions>(parse.Options);
        Assert.Equal(seed, o.Seed);
        // The table holds the relative name; the options carry the absolute path, resolved against
        // the current directory.
        Assert.Equal(screenshot is null ? null : Path.GetFullPath(screenshot), o.ScreenshotPath);
        Assert.Equal(frames, o.Frames);
        Assert.Equal(mode, o.DebugMode);
    }

    [Theory]
    [MemberData(nameof(BadArguments))]
    public void Bad_arguments_are_refused_with_a_clear_message(string[] args, string message)
    {
        var parse = new LaunchCommandLine().Parse(args);

        Assert.True(parse.Failed);
        Assert.Null(parse.Options);
        // One matching message is enough, so a command line may report further errors beside it.
        Assert.Contains(parse.Errors, e => e.Contains(message, StringComparison.Ordinal));
    }

    [Fact]
    public void The_art_sheet_is_taken_in_editor_mode_as_an_absolute_path_and_is_off_by_default()
    {
        var cl = new LaunchCommandLine();

        Assert.Null(cl.Parse([]).Options!.ArtSheetPath);
        // The same parser object is used twice, so one Parse must not leave values behind for the
        // next.
        Assert.Equal(Path.GetFullPath("art.png"), cl.Parse(["--debug-mode", "Editor", "--art-sheet", "art.png"]).Options!.ArtSheetPath);
    }

    /// <summary>
    /// The last row gives --battle before --debug-mode, so the mode can be checked only after all
    /// arguments are read. Its 6 is the highest number accepted, as 7 is refused in the table
    /// above.
    /// </summary>
    [Theory]
    [InlineData(new string[0], null)]
    [InlineData(new[] { "--debug-mode", "Editor", "--battle", "1" }, 1)]
    [InlineData(new[] { "--battle", "6", "--debug-mode", "editor" }, 6)]
    public void The_battle_number_is_taken_in_editor_mode_and_is_off_by_default(string[] args, int? battle)
    {
        Assert.Equal(battle, new LaunchCommandLine().Parse(args).Options!.BattleNumber);
    }

    /// <summary>
    /// A tour without --seed gets TourSeed, whereas an ordinary launch leaves the seed null; an
    /// explicit 9 wins over the fixed one.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--debug-mode", "Editor", "--tour", "tour" }, LaunchOptions.TourSeed)]
    [InlineData(new[] { "--debug-mode", "Editor", "--tour", "tour", "--seed", "9" }, 9)]
    public void A_tour_keeps_its_data_under_its_folder_and_has_a_fixed_seed_unless_given_one(string[] args, int seed)
    {
        var o = new LaunchCommandLine().Parse(args).Options!;

        Assert.Equal(Path.GetFullPath("tour"), o.TourFolder);
        // The data folder follows from the tour folder, which is why giving --data-dir as well is
        // refused.
        Assert.Equal(Path.Combine(Path.GetFullPath("tour"), "data"), o.DataDir);
        Assert.Equal(seed, o.Seed);
        Assert.Null(new LaunchCommandLine().Parse([]).Options!.TourFolder);
    }

    [Fact]
    public void The_builds_step_is_taken_alone_as_an_absolute_folder_and_is_off_by_default()
    {
        var cl = new LaunchCommandLine();

        Assert.Null(cl.Parse([]).Options!.PrepareFolder);
        // The option stands alone here because any other one beside it is an error.
        Assert.Equal(Path.GetFullPath("out"), cl.Parse(["--prepare-start-up", "out"]).Options!.PrepareFolder);
    }

    [Fact]
    public void The_data_folder_defaults_to_local_application_data_and_a_given_one_is_made_absolute()
    {
        var cl = new LaunchCommandLine();

        var byDefault = cl.Parse([]).Options!;
        var given = cl.Parse(["--data-dir", "some/dir"]).Options!;

        // DoNotVerify returns the path even when the folder does not exist; without it the result
        // would be an empty string on a machine that lacks the folder.
        var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        Assert.Equal(Path.Combine(local, "brenmor"), byDefault.DataDir);
        Assert.Equal(Path.GetFullPath("some/dir"), given.DataDir);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("--version")]
    public void Help_and_version_launch_nothing_and_are_not_errors(string arg)
    {
        var parse = new LaunchCommandLine().Parse([arg]);

        // Options is null here just as for bad arguments, so a caller must look at Failed to tell
        // the two apart.
        Assert.False(parse.Failed);
        Assert.Null(parse.Options);
    }
}
