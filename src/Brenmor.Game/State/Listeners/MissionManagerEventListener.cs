/*
 * Forwards reward collection, which carries no data, and the finished-battles count, whose
 * IntEvent is handed on as received, to their responses while the component is enabled.
 */
namespace Brenmor;

/// <summary>The daily missions' ears: a collected reward and the finished-battles count.</summary>
public sealed class MissionManagerEventListener : EventListenerBase
{
    public CollectRewardQuestEventChannel? _collectRewardQuestEventChannel;
    public Response _collectRewardQuestResponse = new();
    public BattleBeginnerEventChannel? _battleBeginnerEventChannel;
    public Response<IntEvent> _battleBeginnerResponse = new();

    public void OnCollectRewardQuestEventRaised() => _collectRewardQuestResponse.Invoke();
    public void OnBattleBeginnerEventRaised(IntEvent value) => _battleBeginnerResponse.Invoke(value);

    protected override void Wire(bool on)
    {
        // A further channel needs its own line here; the one call serves both subscribing and
        // unsubscribing through the flag.
        _collectRewardQuestEventChannel.Listen(OnCollectRewardQuestEventRaised, on);
        _battleBeginnerEventChannel.Listen(OnBattleBeginnerEventRaised, on);
    }
}
