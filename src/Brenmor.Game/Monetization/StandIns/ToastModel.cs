namespace Brenmor.InAppAdvertising.StandIns;

/// <summary>The latest short message and when it was posted; the desktop shows it for a moment.</summary>
public sealed class ToastModel : IToastPresenter
{
    public const float ShowSeconds = 2f;

    private readonly MonetizationServices _services;
    private volatile string? _text;
    private float _shownAt;

    public ToastModel(MonetizationServices services) => _services = services;

    public void Show(string text)
    {
        _shownAt = _services.Now;
        _text = text;
    }

    /// <summary>The text to draw now, or null once it has been up long enough.</summary>
    public string? Visible => _text is { } t && _services.Now - _shownAt < ShowSeconds ? t : null;
}
