namespace Brenmor;

/// <summary>The login calendar hears the finished-battles count to unlock itself.</summary>
public sealed class PopupLoginDayEventListener : EventListenerBase
{
    public BattleBeginnerEventChannel? _battleBeginnerEventChannel;
    public Response<IntEvent> _onBattleBeginnerResponse = new();

    public void OnBattleBeginnerEventRaised(IntEvent value) => _onBattleBeginnerResponse.Invoke(value);

    protected override void Wire(bool on) => _battleBeginnerEventChannel.Listen(OnBattleBeginnerEventRaised, on);
}
