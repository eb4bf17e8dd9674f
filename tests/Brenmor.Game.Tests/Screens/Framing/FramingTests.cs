/*
 * Checks how the screens and the battle camera share the canvas with the advert strip and the
 * device's safe area. Each test starts a veteran's game with or without no-ads, then compares
 * canvas rows with the camera's size and position. The canvas is 2280 units high with rows counted
 * downwards, and the strip takes the lowest 220. A shorter area for the screens gives a larger
 * orthographic size.
 */
using Brenmor.Engine.Ui;
using Brenmor.Testing;

namespace Brenmor.Tests.Screens.Framing;

public class FramingTests
{
    private static BattleCamera Camera(GameHarness h) => h.Scene.Cheating.MainCamera!.GetComponent<BattleCamera>()!;
    private static AdjustCamera Framing(GameHarness h) => h.Loop.ActiveScene.FindObjectOfType<AdjustCamera>()!;

    /// <summary>
    /// A no-ads owner is made by buying, saving and relaunching, so the tests see a game that
    /// starts with the purchase already in its save. The save has to come before the relaunch,
    /// which would otherwise have no purchase to load.
    /// </summary>
    private static GameHarness Started(bool noAds)
    {
        var h = GameHarness.Start(ScreenSetup.Veteran());
        if (!noAds) return h;
        h.Data.PurchaseNoAds();
        h.Data.SaveData();
        return h.Relaunch();
    }

    /// <summary>
    /// With the strip, the expected size is 18 + 9 × (1 − 2060/2280), about 18.868; at the full
    /// 2280 the second term is zero and 18 remains.
    /// </summary>
    [Theory]
    // Without no-ads the screens stop 220 units short of the bottom; the framing then zooms out for the shorter area.
    [InlineData(false, 2060f, 18f + 9f * (1f - 2060f / 2280f), -27.7f)]
    [InlineData(true, 2280f, 18f, -25.6f)]
    public void The_banner_layout_makes_room_for_the_advert_unless_no_ads_is_owned(bool noAds, float screensBottom, float ortho, float rigZ)
    {
        var h = Started(noAds);
        var screens = h.Ui.Screens.CanvasRect;
        Assert.Equal((0f, screensBottom), (screens.Top, screens.Bottom));
        Assert.Equal(ortho, Camera(h).OrthographicSize, 3);
        Assert.Equal(rigZ, h.Loop.ActiveScene.Find("CameraRig")!.Transform.LocalPosition.Z, 3);
        Assert.Equal(screensBottom, h.Ui.Find("TabBar")!.CanvasRect.Bottom, 1);
        var strip = h.Ui.Find("BannerStrip")!;
        Assert.Equal(!noAds, strip.Active);
        // The strip fills exactly the rows the screens gave up. Its rectangle is compared only
        // when it is shown.
        if (!noAds) Assert.Equal((2060f, 2280f), (strip.CanvasRect.Top, strip.CanvasRect.Bottom));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_banner_a_network_shows_by_itself_after_a_late_consent_goes_again_for_a_no_ads_owner(bool noAds, int hides)
    {
        var h = Started(noAds);
        var advert = new Brenmor.Tests.LiveOps.RewardedAdvert(h);
        // Only hides after this point count, so the test compares a difference and not a total.
        var before = advert.BannerHides;
        // Raises the event as though a banner had just appeared; the three steps give the game
        // time to answer it.
        Brenmor.InAppAdvertising.InAppAdvertisingEvent.BannerChangeStatus(true);
        h.Step(3);
        Assert.Equal(hides, advert.BannerHides - before);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_battlefield_stands_between_the_header_and_the_toolbar_and_a_second_framing_leaves_it_there(bool noAds)
    {
        var h = Started(noAds);
        var lane = Camera(h).Lane();
        // Both anchors are read by their top edge. Rows grow downwards, so subtracting the field
        // centre's height in pixels from the ground row moves up the canvas.
        var top = h.Ui.Find("BattleFrameTop")!.CanvasRect.Top;
        var bottom = h.Ui.Find("BattleFrameBottom")!.CanvasRect.Top;
        // The field's centre lies midway between the two anchors.
        Assert.Equal((top + bottom) / 2f, lane.GroundRow - BattleCamera.FieldCentreHeight * lane.PixelsPerUnit, 1);
        var toolbarTop = bottom;
        Assert.InRange(lane.GroundRow, top, toolbarTop);
        // The highest plane lane is under the header.
        var planeRow = lane.ToCanvas(0f, h.Scene.References.ScriptTableObjectReferenceInstance.Content!.LiveOps.AirDrop.BeginToEnd.Max(l => l.Begin.Y)).Y;
        Assert.InRange(planeRow, HeaderView.Top + HeaderView.Height, lane.GroundRow);
        // Framing again must land on the same row; an adjustment added to the current position
        // would drift here.
        Framing(h).UpdateOrthographicSize();
        Assert.Equal(lane.GroundRow, Camera(h).Lane().GroundRow, 2);
    }

    [Fact]
    public void Buying_no_ads_mid_game_gives_the_strip_back_at_once()
    {
        var h = Started(noAds: false);
        // There is no relaunch here, so the running game has to drop the strip and reframe the
        // camera by itself.
        h.Data.PurchaseNoAds();
        h.Step(3);
        Assert.Equal(2280f, h.Ui.Screens.CanvasRect.Bottom);
        Assert.Equal(18f, Camera(h).OrthographicSize, 3);
    }

    /// <summary>
    /// The second row is half the full height: 18 + 9 × (1 − 1140/2280) = 22.5.
    /// </summary>
    [Theory]
    [InlineData(2280f, 18f)]
    [InlineData(1140f, 22.5f)]
    public void The_camera_size_follows_the_safe_area_height(float height, float ortho)
    {
        var h = Started(noAds: true);
        var safeArea = h.Scene.References.AdjustSafeArea;
        // The reported area keeps the full width of 1080 and is replaced while the game runs. The
        // step after it lets the screens take the new height before the framing is asked to
        // measure again.
        safeArea.DeviceSafeArea = () => new UiRect(0f, 2280f - height, 1080f, height);
        h.Step();
        Assert.Equal(height, h.Ui.Screens.CanvasRect.Height, 1);
        Framing(h).UpdateOrthographicSize();
        Assert.Equal(ortho, Camera(h).OrthographicSize, 3);
    }
}
