/*
 * Starts the game on saves whose values do not fit the content and checks what the load makes of
 * them. Each row of All pairs a way to store such a value with a way to read it back and the
 * result expected. The theory builds a store per row, starts on it and relaunches to see that the
 * fitted value was saved. The last test puts the rows into one save and sends ScreenWalk through
 * the screens and three lost battles.
 */
using Brenmor.Engine.Storage;
using Brenmor.Engine.Text;
using Brenmor.Engine.Time;
using Brenmor.Tests.Screens;

namespace Brenmor.Tests.State;

/// <summary>
/// Stored values no build of the game writes, each of which once passed the load and then threw where it was read or
/// quietly gave the player something the screens never offer. Each is fitted at the start with one warning, and a
/// save holding all of them at once plays through every screen without an error.
/// </summary>
public sealed class HostileSaveTests
{
    // The harness's clock: 2026-03-14 15:00.
    private static readonly DateTime Now = new(2026, 3, 14, 15, 0, 0);

    /// <summary>
    /// Field names the row and is also the text searched for in the warnings. Store may write a
    /// preference or change either record before they are saved. Read boxes its answer, so Fitted
    /// must have the same type: 0f for a float field, 0 for an int, a tuple where two values are
    /// read.
    /// </summary>
    public sealed record Hostile(string Field, Action<IPreferenceStore, DataGame, DataGameEvent> Store, Func<GameHarness, object> Read, object Fitted)
    {
        /// <summary>An entry the content lacks is kept for a later content, so each start says so again, once.</summary>
        public bool Kept { get; init; }

        /// <summary>
        /// Replaces the record's generated text, which would list the delegates as well.
        /// </summary>
        public override string ToString() => Field;
    }

    /// <summary>
    /// For fields of the main record, read back through the data manager as the game sees them
    /// after the load.
    /// </summary>
    private static Hostile InMain(string field, Action<DataGame> store, Func<DataManager, object> read, object fitted) =>
        new(field, (_, d, _) => store(d), h => read(h.Data), fitted);

    /// <summary>
    /// The same for fields of the event record.
    /// </summary>
    private static Hostile InEvent(string field, Action<DataGameEvent> store, Func<DataManager, object> read, object fitted) =>
        new(field, (_, _, e) => store(e), h => read(h.Data), fitted);

    /// <summary>
    /// For an int preference outside both records. It is read from the store itself, so the fitted
    /// number must have been written back, not merely used.
    /// </summary>
    private static Hostile Key(string key, int stored, int fitted) =>
        new(key, (s, _, _) => s.SetInt(key, stored), h => h.Store.GetInt(key), fitted);

    // The shipped content: 24 cards, 5 skills, 30 items of 10 levels, 6 boss-dungeon levels, 8 login boxes.
    public static TheoryData<Hostile> Values() => new(All);

    /// <summary>
    /// Too high falls to the last index: 99999 becomes 5 with six dungeon levels, 99 becomes 9 with
    /// ten item levels. DayLogin counts boxes, so its top is 8, not 7. Negative counts and levels
    /// become 0, and 2.5 is cut to 2. NaN becomes 0, except boss health, which returns to full. A
    /// slot naming a skill or weapon the save does not own is emptied to -1. Card 999 stays, hence
    /// Kept. Order matters where a field appears twice, as the combined test keeps the earlier row.
    /// </summary>
    private static readonly Hostile[] All =
    [
        InMain("CurrentSkillSlot", d => d.CurrentSkillSlot = [1, -1, -1], d => string.Join(",", d.GetCurrentSkillSlot()), "-1,-1,-1"),
        Key(PreferenceKeys.DayLogin, -1, 0),
        Key(PreferenceKeys.DayLogin, 99, 8),
        InMain("DataCards", d => d.DataCards = [new DataCard(0) { Level = 99999 }], d => d.GetAllDataCard()[0].Level, 19),
        InMain("DataCards", d => d.DataCards = [new DataCard(0) { Level = -3, Piece = -4 }], d => (d.GetAllDataCard()[0].Level, d.GetAllDataCard()[0].Piece), (0, 0)),
        InMain("DataCards", d => d.DataCards = [new DataCard(999)], d => d.GetAllDataCard()[0].ID, 999) with { Kept = true },
        InMain("LevelGachaCard", d => d.LevelGachaCard = -1, d => d.GetLevelGachaCard(), 0),
        InMain("CurrentLevelBossDungeon", d => d.CurrentLevelBossDungeon = 99999, d => d.GetCurrentLevelBossDungeon(), 5),
        InMain("CurrentLevelBossDungeon", d => d.CurrentLevelBossDungeon = -1, d => d.GetCurrentLevelBossDungeon(), 0),
        InMain("CurrentMission", d => d.CurrentMission = -1, d => d.GetCurrentMission(), 0),
        InMain("KeyZombieRush", d => d.KeyZombieRush = -5, d => d.GetKeyZombieRush(), 0),
        InMain("KeyBossDungeon", d => d.KeyBossDungeon = -5, d => d.GetKeyBossDungeon(), 0),
        InMain("CurrentGemGetByRewardAds", d => d.CurrentGemGetByRewardAds = -5, d => d.GetCurrentGemGetByRewardAds(), 0),
        InMain("CurrentCoinGetByRewardAds", d => d.CurrentCoinGetByRewardAds = -5, d => d.GetCurrentCoinGetByRewardAds(DataType.Default), 0),
        InMain("CurrentFoodGetByRewardAds", d => d.CurrentFoodGetByRewardAds = -5, d => d.GetCurrentFoodGetByRewardAds(), 0),
        InMain("DataSkills", d => d.DataSkills = [new DataSkill(1) { Level = 500, Piece = -2 }], d => (d.GetDataSkill(1).Level, d.GetDataSkill(1).Piece), (19, 0)),
        InMain("DataEquipments", d => d.DataEquipments = [new DataEquipment { ID = 3, Level = 99 }], d => d.GetDataEquipmentByID(3)!.Level, 9),
        InMain("DataHeroes", d => d.DataHeroes = [new DataHero { Level = -1 }], d => d.GetDataHeroByID(0)!.Level, 0),
        InMain("DataHeroes", d => d.DataHeroes = [new DataHero { Level = int.MaxValue }], d => d.GetDataHeroByID(0)!.Level, SaveAndLoadData.HeroLevelLimit),
        InMain("EquipmentHero.WeaponID", d => d.EquipmentHero.WeaponID = 3, d => d.GetEquipmentHero().WeaponID, -1),
        InMain("CurrentLevelCastleHealth", d => d.CurrentLevelCastleHealth = float.NaN, d => d.GetLevelCastleHealth(DataType.Default), 0f),
        InMain("CurrentLevelFoodProduction", d => d.CurrentLevelFoodProduction = 2.5f, d => d.GetLevelFoodProduction(DataType.Default), 2f),
        InMain("BoostSpeedGameTime", d => d.BoostSpeedGameTime = float.NaN, d => d.GetBoostSpeedGameTime(), 0f),
        InEvent("PlayerRankData", e => e.PlayerRankData = [new PlayerRankData { ID = 9999, Rank = 3 }], d => d.GetPlayerRankData().Count, 0),
        InEvent("BattleCount", e => e.BattleCount = -5, d => d.GetBattleEventCount(), 0),
        InEvent("PlayerRank", e => e.PlayerRank = -9, d => d.GetPlayerRankEvent(), 0),
        InEvent("CurrentBossHealth", e => e.CurrentBossHealth = float.NaN, d => d.GetCurrentBossHealth(), Constant.WorldBossHealth),
        InEvent("PlayerScore", e => e.PlayerScore = float.NaN, d => d.GetPlayerScoreEvent(), 0f),
        InEvent("PlayerScore", e => e.PlayerScore = float.NegativeInfinity, d => d.GetPlayerScoreEvent(), 0f),
        InEvent("CurrentCoinGetByRewardAds", e => e.CurrentCoinGetByRewardAds = -5, d => d.GetCurrentCoinGetByRewardAds(DataType.Event), 0),
    ];

    /// <summary>
    /// Builds a save in which the screens are open and nothing but the given values is out of
    /// place. The values are applied in sequence, so a later one overwrites an earlier one for the
    /// same field.
    /// </summary>
    private static InMemoryPreferenceStore Store(IEnumerable<Hostile> values)
    {
        var store = ScreenSetup.Veteran(battles: 10);
        // No popup over home: rated, consent answered, the start pack long over; the event and both dungeons open at timeline 3.
        store.SetInt(PreferenceKeys.Rated, 5);
        store.SetInt(PreferenceKeys.ConsentStatus, 2);
        store.SetString(PreferenceKeys.LastTimeStartPackBegin, DateText.Write(Now.AddDays(-10)));
        // A last login one day back leaves today's box to claim, which the first taps of the walk
        // rely on.
        store.SetString(PreferenceKeys.LastTimeDayLogin, DateText.Write(Now.AddDays(-1)));
        store.SetString(PreferenceKeys.LastTimeMissionRestore, DateText.Write(Now));
        store.SetString(PreferenceKeys.LastTimeEventBegin, DateText.Write(Now.AddHours(-5)));
        // Runs on the same moment as the harness, so times stamped into the new records are not
        // ahead of the game's clock.
        var save = new SaveAndLoadData(store, new ManualClock(Now));
        var (d, e) = (save.CreateNewDataGameDefault(), save.CreateNewDataGameEvent());
        d.CurrentTimeline = 3;
        // The rows of All leave the timeline, these wallets and the unlocks alone, so the walk
        // finds them as set here whichever values are added.
        d.Gem = 50000f;
        d.Coin = 50000f;
        d.Meat = 500f;
        d.ContentUnlock.DayLogin = d.ContentUnlock.DailyQuest = ContentUnlockStatus.Unlock;
        // Applied after the defaults, which would otherwise overwrite them, and before the save.
        // Preferences reach the store at once, changes to the records through SaveData.
        foreach (var v in values) v.Store(store, d, e);
        save.SaveData(d, e);
        return store;
    }

    [Theory]
    [MemberData(nameof(Values))]
    public void A_stored_value_the_content_has_no_place_for_is_fitted_at_the_start_with_one_warning_and_saved_so(Hostile value)
    {
        // Start loads the save, so by the time it returns the value should be fitted and the
        // warning logged.
        var h = GameHarness.Start(Store([value]));

        Assert.True(h.Scene.References.StartUpCompleted);
        Assert.Equal(value.Fitted, value.Read(h));
        // Exactly one warning may name the field; a second one, for instance from fitting it
        // twice, fails the row.
        Assert.Single(h.Log.Warnings, w => w.Contains(value.Field, StringComparison.Ordinal));
        // Saved as fitted: the next start finds nothing more to say.
        var next = h.Relaunch();
        Assert.Equal(value.Fitted, value.Read(next));
        // A kept entry is still in the save after the relaunch and is reported again; a fitted one
        // has nothing left to report.
        Assert.Equal(value.Kept ? 1 : 0, next.Log.Warnings.Count(w => w.Contains(value.Field, StringComparison.Ordinal)));
    }

    /// <summary>
    /// Reversing the rows makes the earlier of two the last one written. DayLogin therefore holds
    /// -1 rather than 99; the start fits it to 0, and claiming one box brings it to the 1 checked
    /// at the end.
    /// </summary>
    [Fact]
    public void A_save_holding_every_such_value_at_once_plays_through_every_screen_without_an_error()
    {
        // Where two rows store one field, the first one's value stands.
        var h = GameHarness.Start(Store(All.Reverse()));
        var walk = new ScreenWalk(h);

        // Each trip starts from home and returns there, so a popup left open by one does not cover
        // the buttons of the next.
        walk.Taps(PopupLoginDay.EntryButton, "ClaimLoginDay");
        walk.Home();
        walk.Taps("ButtonEvent", "TabEventUpgrade", "TabEventShop");
        walk.Home();
        walk.Taps("Setting", "SettingClose");
        walk.Taps("TabUpgradeButton");
        walk.Home();
        walk.Taps("TabSupportButton", "CardTile0");
        walk.Home();
        walk.Taps("TabSupportButton", "ButtonSummonCardOne", "ButtonClosePlayGacha", "ButtonTabSkill", "SkillSlot0", "ButtonSummonSkillOne");
        walk.Home();
        walk.Taps("TabSupportButton", "ButtonTabHero", "EquipmentTile0", "ButtonEquipEquipment");
        walk.Home();
        walk.Taps("TabSupportButton", "ButtonTabHero", "EquipmentSlot0");
        walk.Home();
        walk.Taps("TabSupportButton", "ButtonTabHero", "ButtonOpenPopupUpgradeHero", "ButtonUpgradeHero");
        walk.Home();
        // The combined save holds skill 1 through the DataSkills row, which gives this trip a
        // skill to equip.
        walk.Taps("TabSupportButton", "ButtonTabHero", "SkillBox0", "ButtonEquipSkill");
        walk.Home();
        walk.Taps("TabShopButton", "BuyCoinFree");
        walk.Home();
        walk.Taps("TabDungeonButton", "ButtonOpenPopupBossDungeon", "PopupBossDungeonFight");
        walk.LoseTheBattle();
        walk.Taps("TabDungeonButton", "ButtonOpenPopupZombieRush", "PopupZombieRushFight");
        walk.LoseTheBattle();
        walk.Taps("Play");
        walk.LoseTheBattle();

        // Taps passes over names that are not shown, so without this check the walk could succeed
        // having reached nothing. The message lists what was tapped, to show where it went astray.
        foreach (var reached in new[] { "ClaimLoginDay", "ButtonEvent", "CardTile0", "ButtonSummonCardOne", "SkillSlot0", "EquipmentTile0",
                     "ButtonUpgradeHero", "PopupBossDungeonFight", "PopupZombieRushFight", "Play" })
            Assert.True(walk.Tapped.Contains(reached), $"{reached} not reached; tapped {string.Join(", ", walk.Tapped)}");
        // Today's box was paid, from the first box on.
        Assert.Equal(1, h.Store.GetInt(PreferenceKeys.DayLogin));
    }

    /// <summary>Taps named nodes when they are shown, a second of frames after each; Escape and a lost battle lead home.</summary>
    private sealed class ScreenWalk(GameHarness h)
    {
        /// <summary>
        /// Holds the names that were found and tapped, in order, not the ones asked for.
        /// </summary>
        public List<string> Tapped { get; } = [];

        public void Taps(params string[] names)
        {
            foreach (var name in names)
            {
                // A missing node is skipped, not failed, so the walk goes on when a screen does
                // not offer a button; the test checks the important ones afterwards.
                if (Engine.Ui.UiTap.FindShown(h.Ui, name) is null) continue;
                h.Tap(name);
                Tapped.Add(name);
                h.StepSeconds(1);
            }
        }

        public void Home()
        {
            // Escape is repeated while it reports that it handled something, with half a second
            // for each step to finish. The limit of ten keeps a screen that will not close from
            // hanging the test.
            for (var i = 0; i < 10 && h.Ui.HandleEscape(); i++) h.StepSeconds(0.5);
            h.StepSeconds(0.5);
            Taps("TabHomeButton");
        }

        /// <summary>
        /// Expects a fight button to have been tapped just before, and ends back at home.
        /// </summary>
        public void LoseTheBattle()
        {
            // Gives the battle time to begin before its state and castle are read.
            h.StepSeconds(3);
            var castle = h.Scene.References.GameInstance.OwnCastle;
            // One point more than the current health brings the castle down whatever its level. If
            // the fight button was not shown, the state is still Lobby and the castle is left
            // alone.
            if (h.Data.BattleState != BattleState.Lobby) castle.ApplyDamage(castle.CurrentHealth + 1f, null);
            // Lets the defeat play out until its screen offers the way back.
            h.StepSeconds(4);
            Taps("BackHome");
            h.StepSeconds(2);
            Home();
        }
    }
}
