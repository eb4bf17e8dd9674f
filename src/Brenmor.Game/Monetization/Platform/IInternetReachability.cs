namespace Brenmor.InAppAdvertising;

/// <summary>Whether the platform reports any way to reach the internet.</summary>
public interface IInternetReachability
{
    bool IsReachable { get; }
}

/// <summary>Reachability the developer can switch off to try the offline paths.</summary>
public sealed class SwitchableReachability : IInternetReachability
{
    private volatile bool _reachable = true;

    public bool IsReachable
    {
        get => _reachable;
        set => _reachable = value;
    }
}
