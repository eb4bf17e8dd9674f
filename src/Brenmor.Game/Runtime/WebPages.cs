using Brenmor.Engine;

namespace Brenmor;

/// <summary>
/// The game's pages on the web: the privacy policy and the terms under the web site's address, and the store page.
/// Both addresses are settings of the build; an empty one switches its buttons off. Only http and https addresses
/// are ever handed to the browser.
/// </summary>
public sealed class WebPages
{
    public const string PrivacyPolicyPath = "/privacy-policy.html";
    public const string TermsPath = "/terms.html";

    private readonly IUrlOpener _browser;

    public WebPages(string website, string storePage, IUrlOpener browser)
    {
        Website = website.Trim().TrimEnd('/');
        StorePage = storePage.Trim();
        _browser = browser;
    }

    public string Website { get; }
    public string StorePage { get; }
    public bool HasWebsite => Website.Length > 0;
    public string PrivacyPolicy => Website + PrivacyPolicyPath;
    public string Terms => Website + TermsPath;

    public void OpenPrivacyPolicy() => Open(HasWebsite ? PrivacyPolicy : "");

    public void OpenTerms() => Open(HasWebsite ? Terms : "");

    public void OpenStorePage() => Open(StorePage);

    /// <summary>An absolute http or https address; anything else (a file, a program, a store scheme) is refused.</summary>
    public static bool IsWebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    private void Open(string url)
    {
        if (!IsWebAddress(url))
        {
            Log.Warning(url.Length == 0 ? "No web address is set for this page" : $"Not a web address, not opened: {url}");
            return;
        }
        // A page that does not open costs the player nothing; say so in the log only.
        try
        {
            _browser.Open(url);
        }
        catch (Exception e)
        {
            Log.Warning($"Could not open {url}: {e.Message}");
        }
    }
}
