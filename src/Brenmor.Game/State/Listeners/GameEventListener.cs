/*
 * Passes battle signals from channels to responses, one handler per pair. Enabling the component
 * has the base class call Wire(true), and disabling it Wire(false), so the handlers run only
 * between the two. The handlers keep no state and decide nothing; only the battle start carries a
 * value, the battle type, which goes through unchanged.
 */
namespace Brenmor;

/// <summary>The battle world's ears: stat refreshes, battle start and the unit and hero calls.</summary>
public sealed class GameEventListener : EventListenerBase
{
    public StatUpdateEventChannel? _statUpdateEventChannel;
    public FightBattleEventChannel? _fightBattleEventChannel;
    /// <summary>
    /// The four call channels share one type, so only the assigned instance tells first, second,
    /// third and hero apart; one instance put in two fields would trigger both responses.
    /// </summary>
    public ActionBattleEventChannel? _callUnitFirstEventChannel;
    public ActionBattleEventChannel? _callUnitSecondEventChannel;
    public ActionBattleEventChannel? _callUnitThirdEventChannel;
    public ActionBattleEventChannel? _callHeroEventChannel;
    public Response _statUpdateResponse = new();
    public Response<BattleType> _fightBattleResponse = new();
    public Response _callUnitFirstResponse = new();
    public Response _callUnitSecondResponse = new();
    public Response _callUnitThirdResponse = new();
    public Response _callHeroResponse = new();

    public void OnStatUpdateEventRaised() => _statUpdateResponse.Invoke();
    public void OnFightBattleEventRaised(BattleType type) => _fightBattleResponse.Invoke(type);
    public void OnCallUnitFirstEventRaised() => _callUnitFirstResponse.Invoke();
    public void OnCallUnitSecondEventRaised() => _callUnitSecondResponse.Invoke();
    public void OnCallUnitThirdEventRaised() => _callUnitThirdResponse.Invoke();
    public void OnCallHeroEventRaised() => _callHeroResponse.Invoke();

    protected override void Wire(bool on)
    {
        _statUpdateEventChannel.Listen(OnStatUpdateEventRaised, on);
        _fightBattleEventChannel.Listen(OnFightBattleEventRaised, on);
        _callUnitFirstEventChannel.Listen(OnCallUnitFirstEventRaised, on);
        _callUnitSecondEventChannel.Listen(OnCallUnitSecondEventRaised, on);
        _callUnitThirdEventChannel.Listen(OnCallUnitThirdEventRaised, on);
        _callHeroEventChannel.Listen(OnCallHeroEventRaised, on);
    }
}
