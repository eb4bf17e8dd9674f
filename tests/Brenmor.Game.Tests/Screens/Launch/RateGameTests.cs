/*
 * Checks when the rating popup agrees to open, and where each star leads. Started builds a game
 * whose browser only records addresses, so a test can read what would have been opened. A tap
 * stores the star at once, and the popup moves on a moment later. The stored star and the
 * after-victory mark decide whether later requests are accepted.
 */
using Brenmor.Engine.Ui;

namespace Brenmor.Tests.Screens.Launch;

public class RateGameTests
{
    /// <summary>
    /// The store page is a parameter so that a test can run without one; the recording browser is
    /// returned beside the harness because the assertions need both.
    /// </summary>
    private static (GameHarness H, RecordingBrowser Browser) Started(string storePage = Launches.StorePage)
    {
        var browser = new RecordingBrowser();
        var h = new GameHarness(ScreenSetup.Veteran(), options: Launches.Options(browser, storePage: storePage, overlay: false)).Step();
        h.StepSeconds(0.5);
        return (h, browser);
    }

    // The star tapped (0 is one star) and where it leads: four and five go to the store page, fewer to the thanks.
    [Theory]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    public void A_star_is_stored_and_four_or_five_open_the_store_page_while_fewer_show_the_thanks(int star, bool store)
    {
        var (h, browser) = Started();
        var rate = h.Rating();
        rate.OpenPopUp(RateGame.FromHome);
        h.Step();
        // Node names count from 1 but the stored star counts from 0: star 3 taps RateStar4, stores
        // 3 and lights RateStar1 to RateStar4.
        h.Tap("RateStar" + (star + 1));
        Assert.Equal(star, h.Store.GetInt(PreferenceKeys.Rated));
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i <= star ? Theme.Gold : Theme.Unlit),
            Enumerable.Range(1, 5).Select(i => h.Node<UiButton>("RateStar" + i).Color));
        // The rating page is still up right after the tap, so the player sees the lit stars before
        // the popup moves on within the next quarter second.
        Assert.True(h.Node<UiNode>("PopupRate").ActiveInHierarchy);
        h.StepSeconds(0.25);
        Assert.Equal(store ? [Launches.StorePage] : Array.Empty<string>(), browser.Opened);
        Assert.Equal(!store, rate.IsOpen);
        Assert.Equal(!store, h.Node<UiNode>("PopupThank").ActiveInHierarchy);
        // With four or five stars the popup has already closed, so there is no thanks page left to
        // dismiss.
        if (store) return;
        h.Tap("RateThankOk");
        h.StepSeconds(0.3);
        Assert.False(rate.IsOpen);
    }

    [Fact]
    public void After_five_stars_only_the_settings_ask_again_and_each_opening_starts_on_the_rating_page()
    {
        var (h, _) = Started();
        var rate = h.Rating();
        rate.OpenPopUp(RateGame.FromLoading);
        h.Step();
        h.Tap("RateStar5");
        h.StepSeconds(0.3);
        // RateStar5 has stored the top answer, so these three requests are refused without any
        // error; the popup simply stays shut.
        foreach (var type in new[] { RateGame.FromLoading, RateGame.FromVictory, RateGame.FromHome })
        {
            rate.OpenPopUp(type);
            Assert.False(rate.IsOpen);
        }
        rate.OpenPopUp(RateGame.FromSettings);
        Assert.True(rate.IsOpen);
        Assert.True(h.Node<UiNode>("PopupRate").ActiveInHierarchy);
        h.Tap("RateLater");
        h.StepSeconds(0.3);
        Assert.False(rate.IsOpen);
    }

    [Fact]
    public void The_after_victory_ask_opens_once_across_launches()
    {
        var (h, _) = Started();
        h.Rating().OpenPopUp(RateGame.FromVictory);
        Assert.True(h.Rating().IsOpen);
        // The mark is written on opening, before any star is tapped, so leaving without an answer
        // uses up this ask too.
        Assert.Equal(1, h.Store.GetInt(PreferenceKeys.RateVictory));
        var next = h.Relaunch();
        next.Rating().OpenPopUp(RateGame.FromVictory);
        Assert.False(next.Rating().IsOpen);
        // The home request still opens, which shows that the mark blocks the after-victory ask
        // alone.
        next.Rating().OpenPopUp(RateGame.FromHome);
        Assert.True(next.Rating().IsOpen);
    }

    [Fact]
    public void Without_a_store_page_five_stars_just_close_the_popup()
    {
        var (h, browser) = Started(storePage: "");
        h.Rating().OpenPopUp(RateGame.FromHome);
        h.Step();
        h.Tap("RateStar5");
        h.StepSeconds(0.3);
        Assert.Empty(browser.Opened);
        // Closing must not depend on a page having been opened; the warning in the log records why
        // none was.
        Assert.False(h.Rating().IsOpen);
        Assert.Contains(h.Log.Warnings, w => w.Contains("No web address"));
    }
}
