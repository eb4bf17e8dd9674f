/*
 * Checks how the window gets its size and place at launch, and how its geometry is kept between
 * runs. WindowPlacement is tested as plain calculation on rectangles, with no real display, and
 * WindowSettings on files in a temporary folder. Load gives null for a missing or damaged file,
 * and a null geometry makes Choose fall back to a centred first window.
 */
using Brenmor.Engine;
using Microsoft.Xna.Framework;

namespace Brenmor.Desktop.Tests;

public sealed class WindowPlacementTests
{
    /// <summary>
    /// The height is 90 % of the usable height, at most 1140, and the width follows the canvas
    /// shape of 1080 to 2280. For 1920 x 1080 that is 972 high and 972 * 1080 / 2280 = 460 wide. If
    /// the width does not fit, it decides instead: 300 wide gives 633 high.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 460, 972)]   // 90 % of the height: the tab bar stays above the screen's edge
    [InlineData(1280, 1400, 540, 1140)]  // room to spare: the largest window, half the canvas
    [InlineData(2560, 1440, 540, 1140)]
    [InlineData(1366, 728, 310, 655)]    // a laptop's usable area under a panel
    [InlineData(300, 1080, 300, 633)]    // narrower than the portrait window: the widest that fits
    public void The_first_window_is_the_portrait_canvas_as_large_as_the_display_allows(int usableW, int usableH, int w, int h)
    {
        Assert.Equal(new Point(w, h), WindowPlacement.FirstSize(new Rectangle(0, 0, usableW, usableH)));
    }

    private static readonly Rectangle Left = new(0, 0, 1920, 1040);
    private static readonly Rectangle Right = new(1920, 0, 2560, 1440);

    /// <summary>
    /// The last value of a Placement is true only in the cases where the remembered geometry is
    /// used. On Left the fallback height is 1040 * 0.9 = 936 and the width 443, centred at (1920 -
    /// 443) / 2 = 738 and (1040 - 936) / 2 = 52. With no display and nothing remembered there is
    /// nothing to centre on, so the position is null.
    /// </summary>
    public static TheoryData<string, WindowGeometry?, Rectangle[], int, Placement> Cases => new()
    {
        { "nothing remembered: centred on the display it opens on", null, [Left, Right], 1,
            new Placement(new Point(540, 1140), new Point(1920 + 1010, 150), false) },
        { "remembered and on the second display", new WindowGeometry(2000, 100, 700, 1300), [Left, Right], 0,
            new Placement(new Point(700, 1300), new Point(2000, 100), true) },
        { "that display is gone", new WindowGeometry(2000, 100, 700, 1300), [Left], 0,
            new Placement(new Point(443, 936), new Point(738, 52), false) },
        { "hanging over the bottom edge", new WindowGeometry(100, 500, 540, 1140), [Left], 0,
            new Placement(new Point(443, 936), new Point(738, 52), false) },
        { "an unknown display number takes the first", null, [Left], 3,
            new Placement(new Point(443, 936), new Point(738, 52), false) },
        { "no display could be asked: the player's own is trusted", new WindowGeometry(5, 6, 300, 600), [], 0,
            new Placement(new Point(300, 600), new Point(5, 6), true) },
        { "no display could be asked and nothing remembered", null, [], 0,
            new Placement(new Point(540, 1140), null, false) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_window_reopens_where_it_was_left_only_while_that_lies_on_a_display(string why, WindowGeometry? remembered,
        Rectangle[] displays, int opening, Placement expected)
    {
        Assert.True(expected == WindowPlacement.Choose(remembered, displays, opening), $"{why}: {WindowPlacement.Choose(remembered, displays, opening)}");
    }
}

public sealed class WindowSettingsTests
{
    [Fact]
    public void A_saved_geometry_reads_back_and_leaves_no_temp_file()
    {
        using var temp = new TempFolder();
        var path = temp[WindowSettings.FileName];

        // A negative x is valid, as a display can lie left of the first one, and must survive the
        // round trip.
        Assert.True(WindowSettings.Save(path, new WindowGeometry(-40, 25, 400, 844)));

        Assert.Equal(new WindowGeometry(-40, 25, 400, 844), WindowSettings.Load(path));
        Assert.Equal([WindowSettings.FileName], temp.Names());
    }

    /// <summary>
    /// In turn: empty, cut off, not an object, a missing height, a number given as text, a
    /// fraction, a zero size, an oversized height and bytes that are not JSON. Each must give null
    /// and not an exception, so a bad file cannot stop the launch.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"x\": 10, \"y\": 10, \"width\": 400")]
    [InlineData("[400, 844]")]
    [InlineData("{\"x\": 10, \"y\": 10, \"width\": 400}")]
    [InlineData("{\"x\": 10, \"y\": 10, \"width\": \"400\", \"height\": 844}")]
    [InlineData("{\"x\": 10, \"y\": 10, \"width\": 400.5, \"height\": 844}")]
    [InlineData("{\"x\": 10, \"y\": 10, \"width\": 0, \"height\": 844}")]
    [InlineData("{\"x\": 10, \"y\": 10, \"width\": 400, \"height\": 99999999}")]
    [InlineData("\0\0\0\0")]
    public void A_damaged_or_hand_edited_file_is_ignored_with_one_warning(string text)
    {
        using var temp = new TempFolder();
        var path = temp[WindowSettings.FileName];
        File.WriteAllText(path, text);
        var log = LogRecorder.OnThisThread();

        Assert.Null(WindowSettings.Load(path));

        var warning = Assert.Single(log.Warnings);
        Assert.Contains(path, warning);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void No_file_is_a_first_launch_and_says_nothing()
    {
        using var temp = new TempFolder();
        var log = LogRecorder.OnThisThread();

        Assert.Null(WindowSettings.Load(temp[WindowSettings.FileName]));
        // Unlike a damaged file, a missing one is the normal first run, so not even a warning may
        // be logged.
        Assert.Empty(log.Lines);
    }
}
