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

    private static int Run(LaunchOptions options)
    {
        DataFolder data;
        try
        {
            data = new DataFolder(options.DataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Console.Error.WriteLine($"brenmor: cannot use the data folder {options.DataDir}: {e.Message}");
            return 1;
        }

        using var sink = new FileLogSink(data.GameLog, Console.Error);
        Log.Sink = sink.Write;
        try
        {
            DesktopSession session;
            try
            {
                session = new DesktopSession(options, data, sink.Write);
            }
            catch (ContentValidationException e)
            {
                // Every violation at once, and no window: the content must be fixed first.
                Log.Error(e.Message);
                return 1;
            }
            using (session)
            {
                int code;
                using (var game = new DesktopGame(session))
                {
                    game.Run();
                    code = game.ExitCode;
                }
                session.ExitNormally();
                return code;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, "The game stopped");
            return 1;
        }
        finally
        {
            Log.Sink = null;
        }
    }
}
