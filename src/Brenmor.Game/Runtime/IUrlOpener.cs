namespace Brenmor;

/// <summary>Opens a web address in the system's browser; the host supplies it, tests record the address.</summary>
public interface IUrlOpener
{
    void Open(string url);
}

/// <summary>For a run with no browser: the address only goes to the log.</summary>
public sealed class NoUrlOpener : IUrlOpener
{
    public static readonly NoUrlOpener Instance = new();

    public void Open(string url) => Engine.Log.Info($"No browser to open {url}");
}
