/*
 * Fills in missing fields on the two save records, both when a record is created and when a loaded
 * one is migrated. Each call hands one field by reference to CreateAndSetDefaultValueOnVerify,
 * which writes the default and appends the field's name only if the record's key list lacks that
 * name. The calls therefore run in key order, and a fresh record's list comes out in that order.
 * On a load, duplicate names are removed before this step and unknown names after it; null and
 * wallet repairs follow, since values whose names are already listed pass through here unchecked.
 */
namespace Brenmor;

// The one list of each record's fields in key order with their defaults; a fresh record is an
// empty key list run through it.
public sealed partial class SaveAndLoadData
{
    /// <summary>
    /// Needs a non-null KeyDataSave: a new record brings an empty list, and Read turns away a
    /// stored record without one. Running it twice changes nothing the second time, because by then
    /// each name is listed.
    /// </summary>
    private void ApplyDefaults(DataGame d)
    {
        // Selects which record's key list is consulted. It must match the non-null argument, as
        // the step dereferences that record without a check.
        const DataType t = DataType.Default;
        // A list without "Coin" gets 0 and the name; a list with it keeps a stored 250 as it is.
        // Since nameof supplies the key, renaming a field makes its new name missing in older
        // saves, so the value starts again at its default.
        CreateAndSetDefaultValueOnVerify(d, null, t, ref d.Coin, nameof(DataGame.Coin), 0f);
        CreateAndSetDefaultValueOnVerify(d, null, t, ref d.Gem, nameof(DataGame.Gem), 0f);
        CreateAndSetDefaultValueOnVerify(d, null, t, ref d.BluePoint, nameof(DataGame.BluePoint), 0f);
        CreateAndSetDefaultValueOnVerify(d, null, t, ref d.CharacterSecondUnlocked, nameof(DataGame.CharacterSecondUnlocked), false);
        CreateAndSetDefaultValueOnVerify(d, null, t, ref d.CharacterThirdUnlocked, nameof(DataGame.CharacterThirdUnlocked), false);
        CreateAndSetDefaultValueOnVerify(d, null, t, ref d.CurrentLevelFoodProduction, nameof(DataGame.CurrentLevelFoodProduction), 0f);
        CreateAndSetDefaultValueOnVerify(d, null, t, ref d.CurrentLevelCastleHealth, nameof(DataGame.CurrentLevelCastleHealth), 0f);
        // The default list is built on every call and dropped when the name is already listed. A
        // stored null under a listed name survives this step and is replaced in RepairNulls.
        CreateAndSetDefaultValueOnVerify(d, null, t, ref d.DataCards, nameof(DataGame.DataCards), new List<DataCard>());
        // Battles count from 1 while ages count from 0, so battle 1 meets the army of age 0;
        // FitProgress holds the range to 1 up to the timeline's number of ages.
        CreateAndSetDefaultValueOnVerify(d, null, t, ref d.CurrentBattle, nameof(DataGame.CurrentBattle), 1);
        CreateAndSetDefaultValueOnVerify(d, null, t, ref d.BattleUnlocked, nameof(DataGame.BattleUnlocked), 1);
        CreateAndSetDefaultValueOnVerify(d, null, t, ref d.CurrentAge, nameof(DataGame.CurrentAge), 0);
        CreateAndSetDefaultValueOnVerify(d, null, t, ref d.CurrentTimeline, nameof(DataGame.CurrentTimeline), 0);
        CreateAndSetDefaultValueOnVerify(d, null, t, ref d.CurrentMission, nameof(DataGame.CurrentMission), 0);
        CreateAndSetDefaultValueOnVerify(d, null, t, ref d.CurrentProgressMission, nameof(DataGame.CurrentProgressMission), 0f);
        // The key order has the flag before its seconds, the reverse of the field order.
        CreateAndSetDefaultValueOnVerify(d, null, t, ref d.BoostSpeedGame, nameof(DataGame.BoostSpeedGame), false);
        CreateAndSetDefaultValueOnVerify(d, null, t, ref d.BoostSpeedGameTime, nameof(DataGame.BoostSpeedGameTime), 0f);
        // Counts claims already taken in the period, so 0 leaves the full allowance.
        CreateAndSetDefaultValueOnVerify(d, null, t, ref d.CurrentGemGetByRewardAds, nameof(DataGame.CurrentGemGetByRewardAds), 0);
        CreateAndSetDefaultValueOnVerify(d, null, t, ref d.CurrentCoinGetByRewardAds, nameof(DataGame.CurrentCoinGetByRewardAds), 0);
        CreateAndSetDefaultValueOnVerify(d, null, t, ref d.CurrentFoodGetByRewardAds, nameof(DataGame.CurrentFoodGetByRewardAds), 0);
        CreateAndSetDefaultValueOnVerify(d, null, t, ref d.KeyZombieRushGetByRewardAds, nameof(DataGame.KeyZombieRushGetByRewardAds), 0);
        // Despite its name this counts entries used, not keys held: FitDailyCounts limits it to
        // the free plus extra entries, and 0 means none is spent.
        CreateAndSetDefaultValueOnVerify(d, null, t, ref d.KeyZombieRush, nameof(DataGame.KeyZombieRush), 0);
        CreateAndSetDefaultValueOnVerify(d, null, t, ref d.CurrentLevelZombieRush, nameof(DataGame.CurrentLevelZombieRush), 0);
        CreateAndSetDefaultValueOnVerify(d, null, t, ref d.CurrentSubLevelZombieRush, nameof(DataGame.CurrentSubLevelZombieRush), 0);
        CreateAndSetDefaultValueOnVerify(d, null, t, ref d.CurrentLevelLegendsDungeon, nameof(DataGame.CurrentLevelLegendsDungeon), 0);
        CreateAndSetDefaultValueOnVerify(d, null, t, ref d.CurrentSubLevelLegendsDungeon, nameof(DataGame.CurrentSubLevelLegendsDungeon), 0);
        CreateAndSetDefaultValueOnVerify(d, null, t, ref d.CurrentLevelBossDungeon, nameof(DataGame.CurrentLevelBossDungeon), 0);
        CreateAndSetDefaultValueOnVerify(d, null, t, ref d.CurrentSubLevelBossDungeon, nameof(DataGame.CurrentSubLevelBossDungeon), 0);
        CreateAndSetDefaultValueOnVerify(d, null, t, ref d.DataSkills, nameof(DataGame.DataSkills), new List<DataSkill>());
        // One entry for each of the SkillSlots. RepairNulls pads a shorter stored list with
        // EmptySlot, and FitSkillSlots cuts a longer one.
        CreateAndSetDefaultValueOnVerify(d, null, t, ref d.CurrentSkillSlot, nameof(DataGame.CurrentSkillSlot),
            new List<int> { Constant.EmptySlot, Constant.EmptySlot, Constant.EmptySlot });
        CreateAndSetDefaultValueOnVerify(d, null, t, ref d.NoAds, nameof(DataGame.NoAds), false);
        CreateAndSetDefaultValueOnVerify(d, null, t, ref d.TicketRewardAds, nameof(DataGame.TicketRewardAds), 0);
        CreateAndSetDefaultValueOnVerify(d, null, t, ref d.BoostSpeedForever, nameof(DataGame.BoostSpeedForever), false);
        // Starts with one hero because FitCollection expects CurrentHero to be owned, and
        // otherwise inserts it at level 0 with a warning.
        CreateAndSetDefaultValueOnVerify(d, null, t, ref d.DataHeroes, nameof(DataGame.DataHeroes), new List<DataHero> { new() });
        CreateAndSetDefaultValueOnVerify(d, null, t, ref d.DataEquipments, nameof(DataGame.DataEquipments), new List<DataEquipment>());
        CreateAndSetDefaultValueOnVerify(d, null, t, ref d.EquipmentHero, nameof(DataGame.EquipmentHero), new EquipmentHero());
        CreateAndSetDefaultValueOnVerify(d, null, t, ref d.CurrentHero, nameof(DataGame.CurrentHero), 0);
        CreateAndSetDefaultValueOnVerify(d, null, t, ref d.KeyBossDungeonGetByRewardAds, nameof(DataGame.KeyBossDungeonGetByRewardAds), 0);
        CreateAndSetDefaultValueOnVerify(d, null, t, ref d.KeyBossDungeon, nameof(DataGame.KeyBossDungeon), 0);
        CreateAndSetDefaultValueOnVerify(d, null, t, ref d.KeyLegendsDungeonGetByRewardAds, nameof(DataGame.KeyLegendsDungeonGetByRewardAds), 0);
        CreateAndSetDefaultValueOnVerify(d, null, t, ref d.KeyLegendsDungeon, nameof(DataGame.KeyLegendsDungeon), 0);
        // Index into the summon rate list; the count on the next line is kept below that level's
        // own Count, so the level has to be fitted first.
        CreateAndSetDefaultValueOnVerify(d, null, t, ref d.LevelGachaCard, nameof(DataGame.LevelGachaCard), 0);
        CreateAndSetDefaultValueOnVerify(d, null, t, ref d.CountNumberGachaCard, nameof(DataGame.CountNumberGachaCard), 0);
        CreateAndSetDefaultValueOnVerify(d, null, t, ref d.Meat, nameof(DataGame.Meat), 0f);
        CreateAndSetDefaultValueOnVerify(d, null, t, ref d.ContentUnlock, nameof(DataGame.ContentUnlock), new ContentUnlock());
    }

    /// <summary>
    /// Leaves the event clock alone; both callers see to it before they get here.
    /// </summary>
    private void ApplyDefaults(DataGameEvent e)
    {
        const DataType t = DataType.Event;
        // The event key order differs from its field order in the first seven names.
        CreateAndSetDefaultValueOnVerify(null, e, t, ref e.Coin, nameof(DataGameEvent.Coin), 0f);
        CreateAndSetDefaultValueOnVerify(null, e, t, ref e.CharacterSecondUnlocked, nameof(DataGameEvent.CharacterSecondUnlocked), false);
        CreateAndSetDefaultValueOnVerify(null, e, t, ref e.CharacterThirdUnlocked, nameof(DataGameEvent.CharacterThirdUnlocked), false);
        CreateAndSetDefaultValueOnVerify(null, e, t, ref e.CurrentLevelFoodProduction, nameof(DataGameEvent.CurrentLevelFoodProduction), 0f);
        CreateAndSetDefaultValueOnVerify(null, e, t, ref e.CurrentLevelCastleHealth, nameof(DataGameEvent.CurrentLevelCastleHealth), 0f);
        // Starts at 1 like the main record's battle, but FitEvent sets no content limit above it.
        CreateAndSetDefaultValueOnVerify(null, e, t, ref e.CurrentBattle, nameof(DataGameEvent.CurrentBattle), 1);
        CreateAndSetDefaultValueOnVerify(null, e, t, ref e.CurrentAge, nameof(DataGameEvent.CurrentAge), 0);
        CreateAndSetDefaultValueOnVerify(null, e, t, ref e.AbleEvolve, nameof(DataGameEvent.AbleEvolve), false);
        CreateAndSetDefaultValueOnVerify(null, e, t, ref e.QuestStatus, nameof(DataGameEvent.QuestStatus), new List<float>());
        CreateAndSetDefaultValueOnVerify(null, e, t, ref e.BattleCount, nameof(DataGameEvent.BattleCount), 0);
        // An empty board passes FitRivals, which also clears a spoiled board back to this state.
        CreateAndSetDefaultValueOnVerify(null, e, t, ref e.PlayerRankData, nameof(DataGameEvent.PlayerRankData), new List<PlayerRankData>());
        // Full health, the same constant FitEvent uses as the upper limit and as the replacement
        // for NaN. A default of 0 would mean a boss already beaten.
        CreateAndSetDefaultValueOnVerify(null, e, t, ref e.CurrentBossHealth, nameof(DataGameEvent.CurrentBossHealth), Constant.WorldBossHealth);
        CreateAndSetDefaultValueOnVerify(null, e, t, ref e.PlayerScore, nameof(DataGameEvent.PlayerScore), 0f);
        // Outside the rivals' places 0 to 19. FitEvent clamps the rank to
        // EventLeaderBoard.LastPlace, so a default above that would be lowered with a warning.
        CreateAndSetDefaultValueOnVerify(null, e, t, ref e.PlayerRank, nameof(DataGameEvent.PlayerRank), 5999);
        CreateAndSetDefaultValueOnVerify(null, e, t, ref e.ClaimReward, nameof(DataGameEvent.ClaimReward), false);
        CreateAndSetDefaultValueOnVerify(null, e, t, ref e.CurrentCoinGetByRewardAds, nameof(DataGameEvent.CurrentCoinGetByRewardAds), 0);
    }
}
