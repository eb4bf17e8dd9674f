using Brenmor.DataConfigGame;
using Brenmor.Engine;

namespace Brenmor.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var parse = new LaunchCommandLine().Parse(args);
        if (parse.Failed)
        {
            foreach (var error in parse.Errors) Console.Error.WriteLine($"brenmor: {error}");
            Console.Error.WriteLine("Try --help for the options.");
            return LaunchCommandLine.UsageErrorExitCode;
        }
        if (parse.Options is null) return parse.Result.Invoke();
        if (parse.Options.ArtSheetPath is not null) return SaveArtSheet(parse.Options.ArtSheetPath);
        if (parse.Options.PrepareFolder is { } prepared) return PreparedStartUp.Prepare(prepared, o => Run(o, prepared, compileAhead: false));

        return Run(parse.Options);
    }

    private static int SaveArtSheet(string path)
    {
        // A developer tool: nothing goes to the data folder, the log goes to the terminal.
        Log.Sink = (_, message) => Console.Error.WriteLine(message);
        try
        {
            using var game = new Battle.ArtSheetGame(path);
            game.Run();
            return game.ExitCode;
        }
        finally
        {
            Log.Sink = null;
        }
    }

    private static int Run(LaunchOptions options, string? prepared = null, bool compileAhead = true)
    {
        DataFolder data;
        try
        {
            if (options.TourFolder is not null) Tour.TourDataFolder.MakeFresh(options.DataDir);
            data = new DataFolder(options.DataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Console.Error.WriteLine($"brenmor: cannot use the data folder {options.DataDir}: {e.Message}");
            return 1;
        }

        using var sink = new FileLogSink(data.GameLog, Console.Error);
        Log.Sink = sink.Write;
        using var quit = new QuitSignals();
        var startUp = new ParallelStartUp(data, prepared ?? PreparedStartUp.Folder, compileAhead);
        // The game is built on a worker thread while the window is made; the window shows only once the game is there.
        var building = Task.Run(() => new DesktopSession(options, data, quit, sink.Write));
        try
        {
            var code = 1;
            using (var game = new DesktopGame(options, data, building, startUp.Art))
            {
                if (CanShowWindow(options))
                {
                    game.Run();
                    code = game.ExitCode;
                }
            }
            var session = building.GetAwaiter().GetResult();
            session.Loop.MakeCurrent();
            session.ExitNormally();
            session.Dispose();
            if (session.ProgressSaved) return code;
            Log.Error($"The last changes to the progress could not be written to {session.Preferences.FilePath} and are lost.");
            return 1;
        }
        catch (ContentValidationException e)
        {
            // Every violation at once, and no window: the content must be fixed first.
            Log.Error(e.Message);
            return 1;
        }
        catch (Exception) when (ContentFault(building) is { } content)
        {
            // The window failed while the content was being checked: the content is what must be fixed first.
            Log.Error(content.Message);
            return 1;
        }
        // Reported in a filter, so the report is written while the session still stands.
        catch (Exception e) when (ReportStop(building, e))
        {
            Log.Exception(e, "The game stopped");
            return 1;
        }
        finally
        {
            // A run that stopped on the way still writes what it has; disposing twice does nothing.
            try
            {
                building.Wait();
                building.Result.Dispose();
            }
            catch (AggregateException)
            {
                // The build failed, and said so above.
            }
            startUp.Finish();
            Log.Sink = null;
        }
    }

    private static bool ReportStop(Task<DesktopSession> building, Exception e)
    {
        if (building.IsCompletedSuccessfully) building.Result.Scene.Monetization?.CrashReports.ReportFatal(e);
        return true;
    }

    private static ContentValidationException? ContentFault(Task building)
    {
        try
        {
            building.Wait();
        }
        catch (AggregateException e) when (e.InnerException is ContentValidationException content)
        {
            return content;
        }
        catch (AggregateException)
        {
        }
        return null;
    }

    // Without a usable display SDL falls back to drawing off-screen: fine for a screenshot, not for a player, who would
    // wait for a window that never shows. Asked once the game object exists, since that is when SDL starts.
    private static bool CanShowWindow(LaunchOptions options)
    {
        if (!VideoDriver.TryGetCurrent(out var driver)) return true;
        if (driver is not null && (VideoDriver.ShowsWindows(driver) || options.TakesScreenshot))
        {
            Log.Info($"Video driver: {driver}");
            return true;
        }
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        var why = string.IsNullOrEmpty(display) ? "DISPLAY is not set" : $"nothing answers on DISPLAY {display}";
        Log.Error($"No display to show the game window on: {why}. Start the game from a desktop session.");
        return false;
    }
}
