/*
 * Runs the program and JsonLinesFile against tiny mounted disks, to see what a full or read-only
 * data folder does. A folder that is unusable from the beginning must stop the start with one
 * line, while one that fills up later must cost warnings but no crash. SmallDisk.Mount gives null
 * where it cannot mount, and the tests that need a disk then skip themselves.
 */
using System.Text.Json;
using Brenmor.InAppAdvertising.StandIns;

namespace Brenmor.Desktop.Tests;

public sealed class FullDiskTests
{
    [SkippableTheory]
    [InlineData("full")]
    [InlineData("read-only with its logs folder")]
    [InlineData("under a file")]
    public void An_unusable_data_folder_stops_the_start_with_one_clear_line_and_no_window(string folder)
    {
        using var temp = new TempFolder();
        // The "under a file" case needs no disk, so it runs even where mounting is impossible.
        using var disk = folder == "under a file" ? null : SmallDisk.Mount(kib: 64);
        Skip.If(folder != "under a file" && disk is null, SmallDisk.SkipReason);
        var data = PrepareUnusable(folder, temp, disk);

        var run = DesktopProgram.Run(["--data-dir", data], temp.Path, display: null);

        Assert.Equal(1, run.ExitCode);
        var line = Assert.Single(run.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // A missing display also ends with code 1, so this text is what shows that the folder was
        // checked before the window.
        Assert.StartsWith($"brenmor: cannot use the data folder {data}: ", line);
        // The start tests the folder by writing a probe file, which must not stay behind.
        if (disk is not null) Assert.False(File.Exists(Path.Combine(data, DataFolder.ProbeName)), "the write test was left behind");
    }

    private static string PrepareUnusable(string folder, TempFolder temp, SmallDisk? disk)
    {
        switch (folder)
        {
            case "full":
                disk!.Fill();
                return disk["data"];
            case "read-only with its logs folder":
                // The folder and an old log are made while the disk is still writable, so creating
                // them is not what fails; the write is.
                Directory.CreateDirectory(Path.Combine(disk!["data"], "logs"));
                File.WriteAllText(Path.Combine(disk["data"], "logs", "game.log"), "the last run\n");
                disk.MakeReadOnly();
                return disk["data"];
            default:
                // The data path leads through an ordinary file, so no folder can be created there.
                File.WriteAllText(temp["blocker"], "");
                return Path.Combine(temp["blocker"], "data");
        }
    }

    [SkippableFact]
    public void A_data_folder_that_fills_up_costs_a_warning_per_file_tells_the_player_and_ends_without_a_crash()
    {
        using var disk = SmallDisk.Mount(kib: 4);
        Skip.If(disk is null, SmallDisk.SkipReason);
        using var display = XvfbDisplay.Open();
        Skip.If(display is null, "No DISPLAY is set and Xvfb is not installed (apt-get install xvfb).");
        using var temp = new TempFolder();

        // Room for the log and nothing else: marker, analytics and every save fail. 200 frames outlast the
        // notice's patience.
        var run = DesktopProgram.Run(["--screenshot", temp["shot.png"], "--frames", "200", "--data-dir", disk["data"]],
            temp.Path, display.Name);

        // Lost progress shows in the exit code even though the run reaches its screenshot.
        Assert.True(run.ExitCode == 1, $"exit code {run.ExitCode}; stderr: {run.StandardError}");
        var errors = run.StandardError;
        Assert.DoesNotContain("Unhandled exception", errors);
        Assert.DoesNotContain("The game stopped", errors);
        // Single also fails on repeats, so a file whose writes keep failing must be reported once.
        Assert.Single(Lines(errors), l => l.Contains("session marker"));
        Assert.Single(Lines(errors), l => l.Contains(LocalAnalyticsService.FileName));
        Assert.Single(Lines(errors), l => l.Contains("the player was told"));
        Assert.Single(Lines(errors), l => l.Contains("progress could not be written") && l.Contains("are lost"));
        Assert.True(File.Exists(temp["shot.png"]), "the run did not get as far as its screenshot");
    }

    [SkippableFact]
    public void A_report_line_cut_short_by_a_full_disk_is_taken_back()
    {
        using var disk = SmallDisk.Mount(kib: 8);
        Skip.If(disk is null, SmallDisk.SkipReason);
        // The filler takes 4096 of the 8192 bytes and leaves one page for the report.
        File.WriteAllBytes(disk["filler"], new byte[4096]);
        var file = new JsonLinesFile(disk["reports.jsonl"]);

        // Longer than the one free page: the first 4 KiB land, the rest does not.
        file.Append(w => w.WriteString("stack", new string('x', 6000)));
        File.Delete(disk["filler"]);
        file.Append(w => w.WriteString("message", "after"));

        // Had the cut piece stayed in the file, the next record would have been joined to it and
        // would not parse.
        using var line = JsonDocument.Parse(Assert.Single(file.ReadLines()));
        Assert.Equal("after", line.RootElement.GetProperty("message").GetString());
        // The dropped line is the long one; the append after it went through.
        Assert.Equal(1, file.DroppedLines);
    }

    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
}
