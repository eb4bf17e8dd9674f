/*
 * Relays two battle signals that carry no data. EventListenerBase calls Wire when the component is
 * enabled or disabled; in between, a raised channel runs its handler, which invokes the paired
 * response. The sealed types below inherit this unchanged and differ only as component types.
 */
namespace Brenmor;

/// <summary>The battle begin and end pair heard by the home screen and the three battle popups.</summary>
public abstract class BattleBeginEndEventListener : EventListenerBase
{
    public ActionBattleEventChannel? _onBattleBeginEventChannel;
    public Response _onBattleBeginResponse = new();
    public ActionBattleEventChannel? _onBattleEndEventChannel;
    public Response _onBattleEndResponse = new();

    public void OnBattleBeginEventRaised() => _onBattleBeginResponse.Invoke();
    public void OnBattleEndEventRaised() => _onBattleEndResponse.Invoke();

    /// <summary>
    /// Both directions name the same handler methods, so what enabling adds, disabling can find and
    /// remove.
    /// </summary>
    protected override void Wire(bool on)
    {
        _onBattleBeginEventChannel.Listen(OnBattleBeginEventRaised, on);
        _onBattleEndEventChannel.Listen(OnBattleEndEventRaised, on);
    }
}

public sealed class BattleUIStateEventListener : BattleBeginEndEventListener;
public sealed class PopupBossDungeonEventListener : BattleBeginEndEventListener;
public sealed class PopupEventEventListener : BattleBeginEndEventListener;
public sealed class PopupZombieRushEventListener : BattleBeginEndEventListener;
