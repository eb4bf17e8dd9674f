/*
 * Checks where FileLogSink sends its lines: to the file, to the console writer that stands for
 * standard error, or to both. Some tests use real files in a temp folder; the others hand the sink
 * a FillingStream, whose room decides when writes fail, and a small or large byte limit. Most of
 * them dispose the sink before they read the results, because closing it can still add a line.
 */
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

        // The sink is closed before the file is read, so the assertions see the finished log.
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
        // Opening the same path again moves the first run's log to game.previous.log before the
        // new one begins.
        using (var second = new FileLogSink(path, TextWriter.Null)) second.Write(LogLevel.Info, "second run");

        Assert.Contains("second run", File.ReadAllText(path));
        Assert.DoesNotContain("first run", File.ReadAllText(path));
        Assert.Contains("first run", File.ReadAllText(Path.Combine(temp.Path, "game.previous.log")));
    }

    [Fact]
    public void A_full_disk_sends_the_lines_to_standard_error_and_a_freed_one_takes_them_again()
    {
        // With no room the first write already fails; raising Room later plays the part of freed
        // disk space.
        var file = new FillingStream(room: 0);
        var console = new StringWriter();
        var sink = new FileLogSink("game.log", file, console, FileLogSink.MaxFileBytes);

        sink.Write(LogLevel.Info, "started");
        sink.Write(LogLevel.Error, "broken");
        file.Room = 1000;
        sink.Write(LogLevel.Info, "room again");
        sink.Dispose();

        // The notice comes once, ahead of the line that failed, and the Info line follows it
        // although Info normally stays off the console.
        Assert.Equal(
            ["brenmor: cannot write the game log game.log (No space left on device); its lines go to standard error.",
             "Info: started", "Error: broken"],
            Lines(console));
        Assert.Contains("room again", file.Text);
        // Lines that went to standard error instead count as delivered, not as dropped.
        Assert.Equal(0, sink.DroppedLines);
    }

    [Fact]
    public void A_log_that_cannot_even_be_opened_still_takes_every_line()
    {
        using var temp = new TempFolder();
        // A file with the folder's name makes it impossible to create the logs folder.
        File.WriteAllText(temp["logs"], "a file where the folder should be");
        var console = new StringWriter();

        using (var sink = new FileLogSink(Path.Combine(temp["logs"], "game.log"), console)) sink.Write(LogLevel.Info, "started");

        Assert.Contains("cannot write the game log", Lines(console)[0]);
        Assert.Equal("Info: started", Lines(console)[1]);
    }

    [Fact]
    public void A_full_log_ends_with_one_capped_line_while_warnings_still_reach_standard_error()
    {
        var file = new FillingStream(room: int.MaxValue);
        var console = new StringWriter();
        var sink = new FileLogSink("game.log", file, console, maxBytes: 2000);

        for (var i = 0; i < 100; i++) sink.Write(LogLevel.Info, $"line {i}");
        sink.Write(LogLevel.Warning, "late warning");
        sink.Dispose();

        var lines = file.Text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.EndsWith(FileLogSink.CappedText, lines[^1]);
        Assert.Single(lines, l => l.Contains("log capped"));
        // The closing line may go past the 2000 byte limit, hence the 200 bytes of slack; the
        // lower bound shows that the log was not cut off early.
        Assert.InRange(file.ToArray().Length, 1800, 2000 + 200);
        // One line in the file is the capped notice. With 41 lines there, 40 of the 100 Info lines
        // arrived and 60 were dropped; the late warning is not counted, as it reached the console.
        Assert.Equal(100 - (lines.Length - 1), sink.DroppedLines);
        Assert.Equal(["Warning: late warning", $"brenmor: {sink.DroppedLines} log lines did not reach game.log."], Lines(console));
    }

    [Fact]
    public void A_repeated_warning_reaches_standard_error_once_and_the_file_every_time()
    {
        var file = new FillingStream(room: int.MaxValue);
        var console = new StringWriter();
        using (var sink = new FileLogSink("game.log", file, console, FileLogSink.MaxFileBytes))
            for (var i = 0; i < 3; i++)
            {
                sink.Write(LogLevel.Warning, "no state 'Run'");
                sink.Write(LogLevel.Error, "broken");
            }

        Assert.Equal(["Warning: no state 'Run'", "Error: broken"], Lines(console));
        // Three rounds of two lines give 6 in the file, while the console shows each text once.
        Assert.Equal(6, file.Text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
    }

    /// <summary>
    /// StringWriter ends its lines with Environment.NewLine, unlike the '\n' that the file text is
    /// split on.
    /// </summary>
    private static string[] Lines(StringWriter console) =>
        console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
}
