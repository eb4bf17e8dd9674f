namespace Brenmor.InAppAdvertising;

public sealed record ConsentRequestParameters(bool TagForUnderAgeOfConsent, bool DebugGeography);

/// <summary>The user-consent SDK. Its answers come through the callbacks, on the main thread.</summary>
public interface IConsentSdk
{
    bool CanRequestAds { get; }
    /// <summary>The player's stored answer allows adverts chosen from their data (false after a decline).</summary>
    bool CanPersonaliseAds { get; }
    /// <summary>Updates the consent information; the callback gets the error text, or null.</summary>
    void RequestConsentInfoUpdate(ConsentRequestParameters request, Action<string?> onDone);
    /// <summary>Shows the consent form when one is required; the callback gets the form's error text, or null.</summary>
    void LoadAndShowConsentFormIfRequired(Action<string?> onDismissed);
    void ShowPrivacyOptionsForm(Action<string?> onDismissed);
    void Reset();
}
