/*
 * Ties a tutorial status to its store key, its default and two delegates that read and write the
 * matching field of a DataTutorial, so TutorialManager can handle the steps alike. LoadState walks
 * All to fill the record, while the named properties pick out one entry for Mark and
 * SetupTutorial. An entry holds no current status: that lives in the store and in the record.
 */
namespace Brenmor;

/// <summary>A tutorial step: its key in the store, the status written when the key is absent, and its slot in the record.</summary>
internal readonly record struct TutorialStep(string Key, StatusTutorial Default, Func<DataTutorial, StatusTutorial> Read,
    Action<DataTutorial, StatusTutorial> Write)
{
    /// <summary>All eight, in load order.</summary>
    public static readonly TutorialStep[] All =
    [
        new(PreferenceKeys.ClickBattle, StatusTutorial.NotDone, t => t.ClickBattle, (t, s) => t.ClickBattle = s),
        new(PreferenceKeys.ClickSpawnUnit, StatusTutorial.NotDone, t => t.ClickSpawnUnit, (t, s) => t.ClickSpawnUnit = s),
        new(PreferenceKeys.ClickUpgrade, StatusTutorial.Lock, t => t.ClickUpgrade, (t, s) => t.ClickUpgrade = s),
        new(PreferenceKeys.ClickUpgradeLevel, StatusTutorial.Lock, t => t.ClickUpgradeLevel, (t, s) => t.ClickUpgradeLevel = s),
        new(PreferenceKeys.GetRewardAfterDoneBattle, StatusTutorial.Lock, t => t.GetRewardAfterDoneBattle, (t, s) => t.GetRewardAfterDoneBattle = s),
        new(PreferenceKeys.ClickEvolve, StatusTutorial.Lock, t => t.ClickEvolve, (t, s) => t.ClickEvolve = s),
        new(PreferenceKeys.PopNoticeEvolve, StatusTutorial.Lock, t => t.PopNoticeEvolve, (t, s) => t.PopNoticeEvolve = s),
        new(PreferenceKeys.ClaimDailyQuest, StatusTutorial.NotDone, t => t.ClaimDailyQuest, (t, s) => t.ClaimDailyQuest = s),
    ];

    /// <summary>
    /// These find their entry by position, so All and the indexes must change together. Inserting
    /// an entry ahead of ClickUpgrade would make All[2] the new one, and marking the upgrade step
    /// would then write another step's key and field.
    /// </summary>
    public static TutorialStep ClickBattle => All[0];
    public static TutorialStep ClickSpawnUnit => All[1];
    public static TutorialStep ClickUpgrade => All[2];
    public static TutorialStep ClickUpgradeLevel => All[3];
    public static TutorialStep GetRewardAfterDoneBattle => All[4];
    public static TutorialStep ClickEvolve => All[5];
    public static TutorialStep PopNoticeEvolve => All[6];
    public static TutorialStep ClaimDailyQuest => All[7];
}
