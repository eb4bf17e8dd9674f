/*
 * Connects five channels to the responses of the screen controller, with the base class switching
 * all of them on and off through Wire. Each handler hands its arguments on untouched, so any
 * threshold or ratio is left to the receivers.
 */
namespace Brenmor;

/// <summary>The screen controller's ears: totals, the castle alarm, the boss bar and the fade.</summary>
public sealed class UIManagerEventListener : EventListenerBase
{
    public CoinUpdateEventChannel? _coinUpdateChannel;
    public Response<float> _coinUpdateResponse = new();
    public GemUpdateEventChannel? _gemUpdateChannel;
    public Response<float> _gemUpdateResponse = new();
    public OnCastleLowHealthEventChannel? _castleLowHealthChannel;
    public Response<BoolEvent> _castleLowHealthResponse = new();
    public OnBossHealthUpdateEventChannel? _onBossHealthUpdateChannel;
    /// <summary>
    /// Arguments arrive as current health, then maximum; both are floats, so the compiler would not
    /// catch a swap.
    /// </summary>
    public Response<float, float> _onBossHealthUpdateResponse = new();
    public ActionBattleEventChannel? _fadeScreenChannel;
    public Response _fadeScreenResponse = new();

    public void OnCoinUpdateEventRaised(float value) => _coinUpdateResponse.Invoke(value);
    public void OnGemUpdateEventRaised(float value) => _gemUpdateResponse.Invoke(value);
    public void OnCastleLowHealthEventRaised(BoolEvent value) => _castleLowHealthResponse.Invoke(value);
    // The boss bar shares the alarm's handler name; only the arguments tell them apart.
    public void OnCastleLowHealthEventRaised(float currentHealth, float maxHealth) => _onBossHealthUpdateResponse.Invoke(currentHealth, maxHealth);
    public void OnFadeScreenEventRaised() => _fadeScreenResponse.Invoke();

    protected override void Wire(bool on)
    {
        _coinUpdateChannel.Listen(OnCoinUpdateEventRaised, on);
        _gemUpdateChannel.Listen(OnGemUpdateEventRaised, on);
        // The handler name covers two overloads. The explicit type argument selects the one taking
        // a BoolEvent; the next line's pair of floats selects the boss bar's.
        _castleLowHealthChannel.Listen<BoolEvent>(OnCastleLowHealthEventRaised, on);
        _onBossHealthUpdateChannel.Listen<float, float>(OnCastleLowHealthEventRaised, on);
        _fadeScreenChannel.Listen(OnFadeScreenEventRaised, on);
    }
}
