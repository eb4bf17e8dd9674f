/*
 * Runs the consent check and releases the waiting callback once adverts may be requested. The
 * caller should use HookCallback before Initialization, because the answer can only invoke a
 * callback already stored. Each route through the check ends in OnComplete, which passes the
 * player's choice to the mediation and allows a new check.
 */
using Brenmor.Engine;

namespace Brenmor.InAppAdvertising;

/// <summary>Settles the player's advertising consent before any network starts.</summary>
public sealed class ConsentGate : IConsent
{
    private Action? callbackIsAccepted;
    /// <summary>
    /// True from the request until OnComplete, so a second call meanwhile does nothing.
    /// </summary>
    private bool checking;

    // Made on the main thread of its game, which answers every call here.
    private readonly MonetizationServices _services = MonetizationServices.Current;

    private IConsentSdk? Sdk => _services.Consent;

    public bool CanRequestAds() => Sdk?.CanRequestAds ?? false;

    public void HookCallback(Action callback) => callbackIsAccepted = callback;

    public void Initialization()
    {
        var sdk = Sdk;
        // Being offline returns before checking is set, so a later call can try again.
        if (sdk is null || checking || !_services.Internet.IsReachable) return;
        checking = true;
        if (_services.MobileAds is { } mobileAds) mobileAds.RaiseAdEventsOnMainThread = true;
        var request = new ConsentRequestParameters(TagForUnderAgeOfConsent: false, DebugGeography: false);
        Action<string?> complete = message =>
        {
            OnComplete(message);
            UpdateErrorPopup(message);
        };
        sdk.RequestConsentInfoUpdate(request, error =>
        {
            // The form is loaded only if the update succeeded and adverts are still not allowed.
            if (error is not null) complete(error);
            else if (CanRequestAds()) complete(null);
            else sdk.LoadAndShowConsentFormIfRequired(complete);
        });
    }

    private void OnComplete(string? message)
    {
        // Permission decides here, not the message: a failed update still proceeds if adverts may
        // be requested.
        if (CanRequestAds())
        {
            // A decline still serves adverts, only not personalised ones.
            _services.Mediation?.SetHasUserConsent(Sdk?.CanPersonaliseAds ?? false);
            var callback = callbackIsAccepted;
            // Cleared before the call, so it runs once and a callback hooked from inside it is
            // kept.
            callbackIsAccepted = null;
            callback?.Invoke();
        }
        checking = false;
    }

    public void ShowPrivacyOptionsForm(Action<string?> onComplete)
    {
        Log.Info("Showing privacy options form.");
        if (Sdk is { } sdk) sdk.ShowPrivacyOptionsForm(onComplete);
        else onComplete("No consent service.");
    }

    public void ResetConsentInformation() => Sdk?.Reset();

    public void UpdatePrivacyButton() { }

    public void UpdateErrorPopup(string? message) { }
}
