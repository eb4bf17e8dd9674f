/*
 * Hands each StringEvent raised on the mission text channel, unchanged, to the bound response, but
 * only between the base class's enable and disable calls.
 */
namespace Brenmor;

/// <summary>The mission panel's text.</summary>
public sealed class MissionUIEventListener : EventListenerBase
{
    public UpdateTextMissionEventChannel? _updateTextMissionEventChannel;
    public Response<StringEvent> _updateTextMissionResponse = new();

    public void OnUpdateTextMissionEventRaised(StringEvent value) => _updateTextMissionResponse.Invoke(value);

    protected override void Wire(bool on) => _updateTextMissionEventChannel.Listen(OnUpdateTextMissionEventRaised, on);
}
