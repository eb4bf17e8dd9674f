/*
 * Gathers three signals for one popup, each with its own payload: an int for a win, an IntEvent
 * for finished battles and a float for the timeline. Each handler passes its value straight to its
 * response. The signals are not combined or remembered here, so a value raised while the component
 * is disabled is not replayed.
 */
namespace Brenmor;

/// <summary>The new-feature popup hears wins, finished battles and the timeline.</summary>
public sealed class PopupNewFeatureListener : EventListenerBase
{
    public WinBattleEventChannel? _winBattleEventChannel;
    public Response<int> _winBattleResponse = new();
    public BattleBeginnerEventChannel? _battleBeginnerEventChannel;
    public Response<IntEvent> _battleBeginnerResponse = new();
    public TimelineUpdateEventChannel? _timelineUpdateEventChannel;
    public Response<float> _timelineUpdateResponse = new();

    public void OnWinBattleEventRaised(int value) => _winBattleResponse.Invoke(value);
    public void OnBattleBeginnerEventRaised(IntEvent value) => _battleBeginnerResponse.Invoke(value);
    public void OnTimelineUpdateEventRaised(float value) => _timelineUpdateResponse.Invoke(value);

    protected override void Wire(bool on)
    {
        _winBattleEventChannel.Listen(OnWinBattleEventRaised, on);
        _battleBeginnerEventChannel.Listen(OnBattleBeginnerEventRaised, on);
        _timelineUpdateEventChannel.Listen(OnTimelineUpdateEventRaised, on);
    }
}
