using System.Globalization;
using Brenmor.Engine;
using Brenmor.Engine.Ui;
using Brenmor.InAppAdvertising;
using Brenmor.InAppAdvertising.StandIns;
using Microsoft.Xna.Framework.Input;

namespace Brenmor.Desktop.Monetization;

/// <summary>
/// The window's side of the advert stand-ins: their view on the interface tree, developer keys, focus changes, muting
/// while an advert plays, and log lines for what the player saw.
/// </summary>
public sealed class MonetizationHost : IDisposable
{
    public const int TestRewardGems = 5;
    public const string RewardGrantedText = "Reward granted";
    public const string AdvertOnScreenText = "Advert on screen";

    private readonly MonetizationSetup _setup;
    private readonly DataManager _data;
    private readonly IMasterVolume _volume;
    private readonly DebugMode _debugMode;
    private bool _muted;
    private bool _consentShown;
    private SimulatedAdvert? _onScreen;
    private string? _toast;

    public MonetizationHost(MonetizationSetup setup, DataManager data, UiRoot ui, IMasterVolume volume, DebugMode debugMode)
    {
        _setup = setup;
        _data = data;
        _volume = volume;
        _debugMode = debugMode;
        View = new AdOverlayView(setup, ui);
        InAppAdvertisingEvent.OnAdsDisplay += LogShown;
        InAppAdvertisingEvent.OnAdsDisplayFail += LogDisplayFailed;
        InAppAdvertisingEvent.OnEarnReward += LogEarned;
    }

    /// <summary>The adverts and the consent question on the interface tree.</summary>
    public AdOverlayView View { get; }
    public MonetizationSetup Setup => _setup;

    /// <summary>Keys of this frame; call before the engine frame.</summary>
    public void HandleKeys(KeyboardState now, KeyboardState before)
    {
        // Escape is no answer: the consent question stays until Agree or Decline is tapped.
        if (_debugMode != DebugMode.Release) AdDeveloperKeys.Update(now, before, _setup, GrantTestReward);
    }

    /// <summary>
    /// Closes the consent question without an answer. A --battle run calls it every frame, so the question never
    /// covers the battle it was started to show.
    /// </summary>
    public void DismissConsent()
    {
        if (!_setup.ConsentDialog.IsVisible) return;
        _setup.ConsentDialog.Dismiss();
        Log.Info("Consent dialog dismissed without an answer (developer battle run)");
    }

    /// <summary>After the engine frame: mute while an advert plays, and log what changed on screen.</summary>
    public void AfterFrame()
    {
        var playing = View.IsAdvertPlaying;
        if (playing != _muted)
        {
            _muted = playing;
            // The reward step turns the sound up again too; an advert closed early or an interstitial must as well.
            _volume.SetMasterVolume(playing ? 0f : 1f);
        }
        var advert = _setup.AdScreen.Current;
        if (advert != _onScreen)
        {
            _onScreen = advert;
            if (advert is not null) Log.Info($"{AdvertOnScreenText}: {advert.Format} {advert.Placement} ({advert.Network})");
        }
        var consent = _setup.ConsentDialog.IsVisible;
        if (consent != _consentShown)
        {
            _consentShown = consent;
            Log.Info(consent ? "Consent dialog shown" : string.Create(CultureInfo.InvariantCulture,
                $"Consent dialog closed (status {Consent.Status})"));
        }
        var toast = _setup.Toast.Visible;
        if (toast != _toast)
        {
            _toast = toast;
            if (toast is not null) Log.Info($"Toast: {toast}");
        }
    }

    private LocalConsentSdk Consent => (LocalConsentSdk)_setup.Services.Consent!;

    /// <summary>The window gained (true) or lost (false) focus: the phone's resume and pause.</summary>
    public void OnFocus(bool active) => _setup.Controller.OnApplicationPause(!active);

    private void GrantTestReward()
    {
        _data.CollectGem(TestRewardGems);
        _data.SaveData();
        IAAController.Message(RewardGrantedText);
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"{RewardGrantedText}: {TestRewardGems} gems, {_data.GetGem():0} in the wallet"));
    }

    private static void LogShown(AdContent c) => Log.Info($"Advert shown: {c.adFormat} {c.placement} ({c.adPlatform})");

    private static void LogDisplayFailed(AdDisplayFailContent c) =>
        Log.Info($"Advert failed to display: {c.adFormat} {c.placement} ({c.adPlatform}): {c.mediationErrorInfo ?? c.networkErrorInfo}");

    private static void LogEarned(AdContent c) => Log.Info($"Advert reward earned: {c.placement} ({c.adPlatform})");

    public void Dispose()
    {
        InAppAdvertisingEvent.OnAdsDisplay -= LogShown;
        InAppAdvertisingEvent.OnAdsDisplayFail -= LogDisplayFailed;
        InAppAdvertisingEvent.OnEarnReward -= LogEarned;
    }
}
