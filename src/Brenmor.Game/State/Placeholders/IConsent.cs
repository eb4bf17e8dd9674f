namespace InAppAdvertising;

/// <summary>The ad wrapper's consent gate.</summary>
public interface IConsent
{
    bool CanRequestAds();
    void Initialization();
    void HookCallback(Action callback);
}
