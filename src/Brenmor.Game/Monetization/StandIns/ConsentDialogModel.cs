namespace Brenmor.InAppAdvertising.StandIns;

/// <summary>The consent question the desktop draws while it is open; the player's choice settles it.</summary>
public sealed class ConsentDialogModel
{
    public const string Title = "Your privacy";
    public const string Body = "We show adverts to keep the game free. May we use your data to choose adverts that suit you?";
    public const string AgreeLabel = "Agree";
    public const string DeclineLabel = "Decline";

    // Every flow that asked while the question was open hears the one answer; null is a dismissal.
    private readonly List<Action<bool?>> _waiting = new();
    private Func<bool> _holdWhile = static () => false;

    /// <summary>Asked and not held back: the question is on screen and an answer is taken.</summary>
    public bool IsVisible => _waiting.Count > 0 && !_holdWhile();

    /// <summary>
    /// Keeps an asked question off the screen while <paramref name="busy"/> holds: the game's own first-launch panel
    /// is answered first, so the two never lie one over the other and a tap meant for one cannot land on the other.
    /// </summary>
    public void HoldWhile(Func<bool> busy) => _holdWhile = busy;

    internal void Open(Action<bool?> onChoice) => _waiting.Add(onChoice);

    public void Agree() => Choose(true);

    /// <summary>Declining still settles the question: adverts become non-personalised.</summary>
    public void Decline() => Choose(false);

    /// <summary>Closing without an answer settles nothing: the flow ends without consent and the next advert request asks again.</summary>
    public void Dismiss() => Choose(null);

    // A question held back cannot be answered: nobody has seen it.
    private void Choose(bool? personalised)
    {
        if (!IsVisible) return;
        var waiting = _waiting.ToArray();
        _waiting.Clear();
        foreach (var answer in waiting) answer(personalised);
    }
}
