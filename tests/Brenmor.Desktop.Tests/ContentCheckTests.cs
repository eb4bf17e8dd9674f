namespace Brenmor.Desktop.Tests;

public sealed class ContentCheckTests
{
    [Fact]
    public void Broken_content_stops_the_start_with_every_violation_and_exit_code_1_before_any_window()
    {
        using var temp = new TempFolder();
        var copy = CopyOfBuiltProgram(temp.File("program"));
        var heroes = Path.Combine(copy, "Content", "heroes.json");
        var text = File.ReadAllText(heroes);
        Assert.Contains("\"body\": \"hero-warden\"", text);
        File.WriteAllText(heroes, text.Replace("\"body\": \"hero-warden\"", "\"body\": \"no-such-body\""));
        var data = temp.File("data");

        // No display at all: the check must come before the window is made.
        var run = DesktopProgram.Run(Path.Combine(copy, "Brenmor.Desktop.dll"), ["--data-dir", data], temp.Path, display: null);

        Assert.Equal(1, run.ExitCode);
        const string violation = "heroes.json $.heroes[0].unit.body: names no body of bodies.json (\"no-such-body\")";
        Assert.Contains(violation, run.StandardError);
        Assert.Contains("rule(s)", run.StandardError);
        Assert.Contains(violation, File.ReadAllText(Path.Combine(data, "logs", "game.log")));
        // Nothing else was started: no saves, no service files, no crash marker (the art kept meanwhile is no harm).
        Assert.Equal(["logs"], Directory.EnumerateFileSystemEntries(data).Select(Path.GetFileName).Where(n => n != "cache"));
    }

    /// <summary>The built program without its native libraries and translations, which a failed start never loads.</summary>
    private static string CopyOfBuiltProgram(string target)
    {
        var source = Path.GetDirectoryName(DesktopProgram.DllPath)!;
        Directory.CreateDirectory(target);
        foreach (var file in Directory.EnumerateFiles(source))
            File.Copy(file, Path.Combine(target, Path.GetFileName(file)));
        foreach (var folder in new[] { "Content", "Fonts" })
        {
            Directory.CreateDirectory(Path.Combine(target, folder));
            foreach (var file in Directory.EnumerateFiles(Path.Combine(source, folder)))
                File.Copy(file, Path.Combine(target, folder, Path.GetFileName(file)));
        }
        return target;
    }
}
