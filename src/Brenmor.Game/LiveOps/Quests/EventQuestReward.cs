namespace Brenmor;

/// <summary>
/// The gems of a win-battle quest finished in battle, kept in "RewardNotReceived" until the home screen
/// announces the quest and credits them, so a quit before that loses nothing.
/// </summary>
public sealed class EventQuestReward
{
    /// <summary>The quest to announce when the player is back home.</summary>
    public EventQuestConfig? PendingQuest { get; private set; }

    /// <summary>Credits an earlier pending amount first, then keeps the new one.</summary>
    public void WinBattleCacheReward(DataManager data, float amount)
    {
        var store = data.Services.Store;
        if (store.HasKey(PreferenceKeys.RewardNotReceived) && store.GetFloat(PreferenceKeys.RewardNotReceived) is var earlier and > 0f)
        {
            data.CollectGem(earlier);
            data.SaveData();
        }
        store.SetFloat(PreferenceKeys.RewardNotReceived, amount);
    }

    public void QuestEventNeedClaim(EventQuestConfig eventQuestConfig) => PendingQuest = eventQuestConfig;

    /// <summary>Back home: the quest's toast pays its gems and the pending amount is cleared.</summary>
    public void ClaimOnReturnHome(DataManager data, UIManager uiManager)
    {
        if (PendingQuest is not { } quest) return;
        uiManager.PlayClaimQuestEventAnimation(quest);
        data.Services.Store.SetFloat(PreferenceKeys.RewardNotReceived, 0f);
        PendingQuest = null;
    }
}
