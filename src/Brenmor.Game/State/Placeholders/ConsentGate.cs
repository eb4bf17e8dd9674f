namespace InAppAdvertising;

/// <summary>Stand-in consent gate: a desktop has no consent form, so consent settles at once.</summary>
public sealed class ConsentGate : IConsent
{
    private Action? _callbackIsAccepted;

    public bool CanRequestAds() => true;

    public void Initialization()
    {
        var callback = _callbackIsAccepted;
        _callbackIsAccepted = null;
        callback?.Invoke();
    }

    public void HookCallback(Action callback) => _callbackIsAccepted = callback;
}
