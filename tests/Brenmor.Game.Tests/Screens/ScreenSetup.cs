using Brenmor.Engine.Storage;

namespace Brenmor.Tests.Screens;

/// <summary>Stores that start the game at a given point of progress, for screen tests.</summary>
internal static class ScreenSetup
{
    /// <summary>A player past the tutorial with <paramref name="battles"/> battles played and <paramref name="wins"/> won.</summary>
    public static InMemoryPreferenceStore Veteran(int battles = 10, int wins = 3)
    {
        var store = new InMemoryPreferenceStore();
        foreach (var key in new[] { "ClickBattle", "ClickSpawnUnit", "ClickUpgrade", "ClickUpgradeLevel", "GetRewardAfterDoneBattle",
                     "ClickEvolve", "PopNoticeEvolve", "ClaimDailyQuest" })
            store.SetInt(key, (int)StatusTutorial.Done);
        store.SetInt(PreferenceKeys.BattleBeginner, battles);
        store.SetInt(PreferenceKeys.WinBattle, wins);
        return store;
    }
}
