using Brenmor.Engine.Text;
using Brenmor.Unit;
using StbImageSharp;

namespace Brenmor.Desktop.Tests.Battle;

[Collection(WindowTests.Name)]
public sealed class BattleScreenshotTests
{
    [SkippableFact]
    public void Twenty_seconds_of_campaign_battle_1_show_both_armies_in_their_colours_on_the_lane()
    {
        using var display = XvfbDisplay.Open();
        Skip.If(display is null, "No DISPLAY is set and Xvfb is not installed (apt-get install xvfb).");
        using var temp = new TempFolder();
        var shot = temp.File("battle.png");

        var run = DesktopProgram.Run(
            ["--debug-mode", "Editor", "--battle", "1", "--frames", "1280", "--screenshot", shot, "--data-dir", temp.File("data"), "--seed", "7"],
            temp.Path, display.Name);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}; stderr: {run.StandardError}");
        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((DesktopGame.DefaultWindowWidth, DesktopGame.DefaultWindowHeight), (image.Width, image.Height));
        var colours = new HashSet<int>();
        for (var i = 0; i < image.Data.Length; i += 4) colours.Add(BitConverter.ToInt32(image.Data, i));
        Assert.True(colours.Count > 100, $"the picture has only {colours.Count} colours");

        // The lane band: from the castles' bars down to the front row, in the lower half of the field between the
        // header and the toolbar (the ground line is about row 720 of the default window). Both side families must
        // show there (fighters, bars, castle flags), and the consent question must not dim them.
        var own = HtmlColor.Parse(SideColorTexts.Own.Base);
        var enemy = HtmlColor.Parse(SideColorTexts.Enemy.Base);
        var (blue, red) = (0, 0);
        for (var y = 480; y < 780; y++)
        for (var x = 0; x < image.Width; x++)
        {
            var i = (y * image.Width + x) * 4;
            var (r, g, b) = (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
            if (Near(r, g, b, own)) blue++;
            if (Near(r, g, b, enemy)) red++;
        }
        Assert.True(blue >= 20, $"only {blue} own-blue pixels in the lane band");
        Assert.True(red >= 20, $"only {red} enemy-red pixels in the lane band");
    }

    private static bool Near(byte r, byte g, byte b, uint rgba) =>
        Math.Abs(r - HtmlColor.Red(rgba)) <= 40 && Math.Abs(g - HtmlColor.Green(rgba)) <= 40 && Math.Abs(b - HtmlColor.Blue(rgba)) <= 40;
}
