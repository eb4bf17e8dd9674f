namespace Brenmor.InAppAdvertising;

/// <summary>The wrapper's consent step: networks start only once adverts may be requested.</summary>
public interface IConsent
{
    bool CanRequestAds();
    void Initialization();
    void HookCallback(Action callback);
}
