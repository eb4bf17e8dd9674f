/*
 * Runs the desktop program as a separate process with the art sheet option and judges it by its
 * exit code, error output and files. The full run needs a display and is skipped without one; the
 * refusal is checked with no display given.
 */
using Brenmor.Engine;
using StbImageSharp;

namespace Brenmor.Desktop.Tests.Battle;

[Collection(WindowTests.Name)]
public sealed class ArtSheetRunTests
{
    [SkippableFact]
    public void The_art_sheet_option_writes_the_sheet_and_the_sample_battle_and_exits_0()
    {
        using var display = XvfbDisplay.Open();
        Skip.If(display is null, "No DISPLAY is set and Xvfb is not installed (apt-get install xvfb).");
        using var temp = new TempFolder();
        var sheet = temp.File("art.png");

        var run = DesktopProgram.Run(["--debug-mode", "Editor", "--art-sheet", sheet], temp.Path, display.Name);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}; stderr: {run.StandardError}");
        var image = ImageResult.FromMemory(File.ReadAllBytes(sheet), ColorComponents.RedGreenBlueAlpha);
        // The battle picture's path is not passed in: the program derives it from the sheet's, so
        // art.png gives art-battle.png.
        var battle = ImageResult.FromMemory(File.ReadAllBytes(temp.File("art-battle.png")), ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((Brenmor.Desktop.Battle.ArtSheet.Width, Brenmor.Desktop.Battle.ArtSheet.Height), (image.Width, image.Height));
        Assert.Equal((ReferenceCanvas.Width, ReferenceCanvas.Height), (battle.Width, battle.Height));
    }

    [Fact]
    public void The_art_sheet_is_refused_outside_the_editor_mode_with_code_2()
    {
        using var temp = new TempFolder();

        var run = DesktopProgram.Run(["--art-sheet", temp.File("art.png")], temp.Path, display: null);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("--art-sheet is a developer option", run.StandardError);
        // The refusal must come before anything is written.
        Assert.False(File.Exists(temp.File("art.png")));
    }
}
