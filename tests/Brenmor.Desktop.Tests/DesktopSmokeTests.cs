/*
 * Launches the built desktop program with real command lines and judges it from outside, by exit
 * code, standard error and the files it leaves. The first test needs an X display and skips itself
 * without one; it reads the screenshot back and then looks through the data folder and the working
 * directory. The second passes a refused option, so it ends before a display matters.
 */
using StbImageSharp;

namespace Brenmor.Desktop.Tests;

/// <summary>
/// Test classes in the same xunit collection do not run in parallel with each other.
/// </summary>
[Collection(WindowTests.Name)]
public sealed class DesktopSmokeTests
{
    [SkippableFact]
    public void A_screenshot_run_draws_a_window_sized_picture_and_keeps_its_files_in_the_data_folder()
    {
        using var display = XvfbDisplay.Open();
        Skip.If(display is null, "No DISPLAY is set and Xvfb is not installed (apt-get install xvfb).");
        using var temp = new TempFolder();
        // The program's working directory is kept apart from the screenshot and data paths, so a
        // stray file there can be noticed at the end.
        var work = Directory.CreateDirectory(temp.File("work")).FullName;
        var shot = temp.File("shot.png");
        var data = temp.File("data");

        var run = DesktopProgram.Run(["--screenshot", shot, "--frames", "60", "--data-dir", data], work, display.Name);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}; stderr: {run.StandardError}");
        Assert.True(File.Exists(shot), "no screenshot was written");
        // Asking for four components makes the steps of four bytes below hold whatever pixel
        // format the PNG has.
        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((DesktopGame.DefaultWindowWidth, DesktopGame.DefaultWindowHeight), (image.Width, image.Height));
        var colours = new HashSet<int>();
        // Four bytes are one pixel, so the set counts distinct RGBA values; a blank picture would
        // give 1.
        for (var i = 0; i < image.Data.Length; i += 4) colours.Add(BitConverter.ToInt32(image.Data, i));
        Assert.True(colours.Count > 100, $"the picture has only {colours.Count} colours");
        // A first launch shows the loading overlay: sky on top, grass at the foot, so the canvas is upright and fills the window.
        var top = Pixel(image, 270, 20);
        var bottom = Pixel(image, 270, 1100);
        Assert.True(top.B > top.R, $"top pixel {top} is not sky");
        Assert.True(bottom.G > bottom.R && bottom.G > bottom.B, $"bottom pixel {bottom} is not grass");

        Assert.True(File.Exists(Path.Combine(data, "logs", "game.log")), "no game log in the data folder");
        // A first start reads the art the build prepared, so it keeps no painted copy; the runtime keeps what it compiled.
        Assert.Equal(["startup.jitprofile"], Directory.GetFiles(Path.Combine(data, "cache")).Select(Path.GetFileName));
        Assert.Empty(Directory.EnumerateFileSystemEntries(work));
    }

    [Fact]
    public void A_bad_argument_exits_with_code_2_and_a_message_without_needing_a_display()
    {
        using var temp = new TempFolder();

        var run = DesktopProgram.Run(["--speed", "3", "--data-dir", temp.File("data")], temp.Path, display: null);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("--speed", run.StandardError);
        Assert.False(Directory.Exists(temp.File("data")), "a refused launch must not create the data folder");
    }

    private static (byte R, byte G, byte B) Pixel(ImageResult image, int x, int y)
    {
        // Rows run from the top: in a picture 540 wide, pixel (270, 20) starts at byte (20 * 540 +
        // 270) * 4 = 44280.
        var i = (y * image.Width + x) * 4;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }
}
