using Brenmor.Engine;

namespace Brenmor.Desktop.Tests;

public sealed class FileLogSinkTests
{
    [Fact]
    public void Every_line_goes_to_the_file_and_only_warnings_and_errors_to_the_console()
    {
        using var temp = new TempFolder();
        var path = Path.Combine(temp.Path, "logs", "game.log");
        var console = new StringWriter();

        using (var sink = new FileLogSink(path, console))
        {
            sink.Write(LogLevel.Info, "started");
            sink.Write(LogLevel.Warning, "no sound");
            sink.Write(LogLevel.Error, "broken");
        }

        var file = File.ReadAllText(path);
        Assert.Contains("started", file);
        Assert.Contains("no sound", file);
        Assert.Contains("broken", file);
        Assert.DoesNotContain("started", console.ToString());
        Assert.Contains("Warning: no sound", console.ToString());
        Assert.Contains("Error: broken", console.ToString());
    }

    [Fact]
    public void The_previous_run_log_is_kept_beside_the_new_one()
    {
        using var temp = new TempFolder();
        var path = Path.Combine(temp.Path, "game.log");
        using (var first = new FileLogSink(path, TextWriter.Null)) first.Write(LogLevel.Info, "first run");
        using (var second = new FileLogSink(path, TextWriter.Null)) second.Write(LogLevel.Info, "second run");

        Assert.Contains("second run", File.ReadAllText(path));
        Assert.DoesNotContain("first run", File.ReadAllText(path));
        Assert.Contains("first run", File.ReadAllText(Path.Combine(temp.Path, "game.previous.log")));
    }
}
