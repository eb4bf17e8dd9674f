namespace Brenmor;

/// <summary>
/// The game side of the event popup's ranking tab: each refresh runs one leaderboard step, then the tab
/// offers play or the end reward. The reward is paid once; after that the popup closes whenever the
/// ranking is refreshed.
/// </summary>
public sealed class EventRanking(DataManager data, EventLeaderBoard leaderBoard, UIManager uiManager, FightBattleEventChannel? fightBattleEventChannel)
{
    public EventLeaderBoard LeaderBoard => leaderBoard;

    /// <summary>Closes the event popup and hides its holder; set by the popup.</summary>
    public Action? ClosePopup { get; set; }

    /// <summary>One simulation step, then the buttons; the rows are read from <see cref="LeaderBoard"/>.</summary>
    public EventRankingButtons UpdateLeaderBoard()
    {
        leaderBoard.RecalculateLeaderBoard();
        return CheckButtonStatus();
    }

    public EventRankingButtons CheckButtonStatus()
    {
        if (!EventClock.CheckEventEnd(data)) return EventRankingButtons.PlayBattle;
        if (!data.GetClaimRewardEvent()) return EventRankingButtons.ClaimReward;
        ClosePopup?.Invoke();
        return EventRankingButtons.ClosePopup;
    }

    /// <summary>Starts an event battle while the event runs; the popup hides its holder first.</summary>
    public bool PlayBattle()
    {
        if (EventClock.CheckEventEnd(data)) return false;
        fightBattleEventChannel?.RaiseEvent(BattleType.Event);
        return true;
    }

    /// <summary>The end reward of the final place's tier, once: 0 while the event runs or after the first claim.</summary>
    public float ClaimRewardEvent()
    {
        if (!EventClock.CheckEventEnd(data) || data.GetClaimRewardEvent()) return 0f;
        data.SetClaimRewardEvent(true);
        var gems = leaderBoard.RewardOfRank(data.GetPlayerRankEvent());
        // The gem credit saves too; the last place has no reward and is saved here.
        if (gems > 0f) uiManager.PlayGemCollectAnimation(gems);
        data.SaveData();
        ClosePopup?.Invoke();
        return gems;
    }
}
