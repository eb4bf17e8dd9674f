using System.Diagnostics;

namespace Brenmor.Desktop;

/// <summary>Opens web pages in the desktop's own browser (xdg-open on Linux); anything but http and https is refused.</summary>
public sealed class DesktopBrowser : IUrlOpener
{
    public void Open(string url)
    {
        if (!WebPages.IsWebAddress(url)) throw new ArgumentException($"Not a web address: {url}", nameof(url));
        using var browser = Process.Start(new ProcessStartInfo(url) { UseShellExecute = true });
        Engine.Log.Info($"Opened {url} in the browser");
    }
}
