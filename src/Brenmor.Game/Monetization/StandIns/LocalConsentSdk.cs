using Brenmor.Engine.Storage;

namespace Brenmor.InAppAdvertising.StandIns;

/// <summary>
/// The consent service as a stored answer: the first start asks through the dialog, later starts know.
/// Answers come on a later frame, as the real service's do.
/// </summary>
public sealed class LocalConsentSdk : IConsentSdk
{
    public const string ConsentKey = PreferenceKeys.ConsentStatus;
    public const int Unknown = 0;
    public const int Personalised = 1;
    public const int NonPersonalised = 2;

    private readonly IPreferenceStore _prefs;
    private readonly MainThreadQueue _main;

    /// <param name="main">Where its answers are posted: its game's main-thread queue.</param>
    public LocalConsentSdk(IPreferenceStore prefs, ConsentDialogModel dialog, MainThreadQueue main)
    {
        _prefs = prefs;
        Dialog = dialog;
        _main = main;
    }

    public ConsentDialogModel Dialog { get; }

    /// <summary>When set, the next information update fails with this text (to try the error path).</summary>
    public string? FailNextUpdate { get; set; }

    public int Status => _prefs.GetInt(ConsentKey, Unknown);

    public bool CanRequestAds => Status != Unknown;

    public bool CanPersonaliseAds => Status == Personalised;

    public void RequestConsentInfoUpdate(ConsentRequestParameters request, Action<string?> onDone)
    {
        var error = FailNextUpdate;
        FailNextUpdate = null;
        _main.RunOnMainThread(() => onDone(error), 0f);
    }

    public void LoadAndShowConsentFormIfRequired(Action<string?> onDismissed)
    {
        if (CanRequestAds)
        {
            _main.RunOnMainThread(() => onDismissed(null), 0f);
            return;
        }
        Ask(onDismissed);
    }

    public void ShowPrivacyOptionsForm(Action<string?> onDismissed) => Ask(onDismissed);

    public void Reset() => _prefs.DeleteKey(ConsentKey);

    public const string DismissedMessage = "The consent form was closed without an answer.";

    private void Ask(Action<string?> onDismissed) => Dialog.Open(personalised =>
    {
        if (personalised is not { } answer)
        {
            onDismissed(DismissedMessage);
            return;
        }
        _prefs.SetInt(ConsentKey, answer ? Personalised : NonPersonalised);
        onDismissed(null);
    });
}
