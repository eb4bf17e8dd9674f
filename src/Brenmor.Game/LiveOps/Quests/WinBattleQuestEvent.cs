/*
 * Waits for one numbered battle to be won; when that win completes the goal, the gems are stored
 * and the quest is marked for announcement.
 */
using System.Globalization;

namespace Brenmor;

/// <summary>Win battle number <see cref="TargetBattle"/>; the reward waits for the home screen, which announces it.</summary>
public sealed class WinBattleQuestEvent : EventQuestConfig
{
    public int TargetBattle;

    public override string GetNameMission() => NameMission + " " + TargetBattle.ToString(CultureInfo.InvariantCulture);

    protected override void Attach() => Manager.Signals.EventOnWinBattle.AddListener(OnWinBattle);
    protected override void Detach() => Manager.Signals.EventOnWinBattle.RemoveListener(OnWinBattle);

    private void OnWinBattle(int battle)
    {
        // The number is tested first because Advance writes progress, which a win of another
        // battle must not do.
        if (battle != TargetBattle || !Advance()) return;
        Manager.EventQuestReward.WinBattleCacheReward(Data, GemReward);
        Manager.EventQuestReward.QuestEventNeedClaim(this);
    }
}
