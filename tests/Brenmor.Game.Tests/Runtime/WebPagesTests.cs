/*
 * Checks which addresses WebPages hands to a browser and what is left when the browser throws.
 * WebPages is built from a site address, a store address and an IUrlOpener, and the tests pass an
 * opener that records or one that throws, so the outcome is read from the opened list or from the
 * log.
 */
using Brenmor.Tests.Screens.Launch;

namespace Brenmor.Tests.Runtime;

public class WebPagesTests
{
    /// <summary>
    /// The scheme decides, in either letter case: a bare host, a rooted path and an empty string
    /// have none and give false.
    /// </summary>
    [Theory]
    [InlineData("https://brenmor.test/terms.html", true)]
    [InlineData("http://brenmor.test", true)]
    [InlineData("HTTPS://BRENMOR.TEST/", true)]
    [InlineData("market://details?id=brenmor", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/privacy-policy.html", false)]
    [InlineData("brenmor.test", false)]
    [InlineData("", false)]
    public void Only_absolute_http_and_https_addresses_count_as_web_pages(string url, bool web) =>
        Assert.Equal(web, WebPages.IsWebAddress(url));

    [Fact]
    public void Pages_hang_under_the_site_without_a_doubled_slash_and_a_refused_address_never_reaches_the_browser()
    {
        var browser = new RecordingBrowser();
        // The spaces and the trailing slash of the site must both go before a page name is added.
        // The market address is refused, so three calls leave two entries.
        var pages = new WebPages(" https://brenmor.test/ ", "market://details?id=brenmor", browser);
        pages.OpenPrivacyPolicy();
        pages.OpenTerms();
        pages.OpenStorePage();
        Assert.Equal(["https://brenmor.test/privacy-policy.html", "https://brenmor.test/terms.html"], browser.Opened);
    }

    [Fact]
    public void A_browser_that_fails_costs_a_warning_only()
    {
        var log = LogRecorder.OnThisThread();
        new WebPages("https://brenmor.test", "", new FailingBrowser()).OpenTerms();
        Assert.Contains("no browser here", Assert.Single(log.Warnings));
    }

    private sealed class FailingBrowser : IUrlOpener
    {
        public void Open(string url) => throw new InvalidOperationException("no browser here");
    }
}
