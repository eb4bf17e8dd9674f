using System.Globalization;
using Brenmor.DataConfigGame;
using Brenmor.Engine;

namespace Brenmor;

// Values a loaded record may hold that the game cannot use: each field is brought inside what the content allows
// once, with one warning per field, before anything reads it. A field left out here holds nothing a reader can
// trip on (a flag, or one of the reserved fields no operation reads).
public sealed partial class SaveAndLoadData
{
    /// <summary>How many skill slots a record holds.</summary>
    public const int SkillSlots = 3;

    /// <summary>
    /// Food-production and castle-health levels stop here: their prices grow 1.2 times a level, and past this the
    /// price leaves the float range. No player buys that far.
    /// </summary>
    public const int UpgradeLevelLimit = 400;

    /// <summary>
    /// Hero levels have no cap in play; this bound, far beyond any meat a player earns, keeps the hero's price
    /// (2L + 2) and skill figure (10L + 10) inside an int.
    /// </summary>
    public const int HeroLevelLimit = 1_000_000;

    private const string Main = PreferenceKeys.DataGame;
    private const string Ev = PreferenceKeys.DataGameEvent;

    /// <summary>Brings every field of both records inside what the content has (see the class comment).</summary>
    public static void FitToContent(DataGame d, DataGameEvent e, GameContent content)
    {
        FitProgress(d, content);
        FitCollection(d, content);
        FitDailyCounts(d, content);
        FitEvent(e, content);
    }

    private static void FitProgress(DataGame d, GameContent content)
    {
        var timelines = content.TimelineConfig.ListEvolveConfig;
        d.CurrentTimeline = Fit(Main, nameof(DataGame.CurrentTimeline), d.CurrentTimeline, 0, timelines.Count - 1);
        var ages = timelines[d.CurrentTimeline].AgeConfig.Count;
        d.CurrentAge = Fit(Main, nameof(DataGame.CurrentAge), d.CurrentAge, 0, ages - 1);
        // Battle n of a timeline is fought against the army of its age n - 1.
        d.CurrentBattle = Fit(Main, nameof(DataGame.CurrentBattle), d.CurrentBattle, 1, ages);
        d.BattleUnlocked = Fit(Main, nameof(DataGame.BattleUnlocked), d.BattleUnlocked, 1, ages);
        d.CurrentLevelFoodProduction = Level(Main, nameof(DataGame.CurrentLevelFoodProduction), d.CurrentLevelFoodProduction);
        d.CurrentLevelCastleHealth = Level(Main, nameof(DataGame.CurrentLevelCastleHealth), d.CurrentLevelCastleHealth);
        // Index = the day's mission; the chain's length means every one is claimed.
        var missions = Math.Min(MissionFactory.ChainLength, content.LiveOps.MissionFactory.DailyMission.Count);
        d.CurrentMission = Fit(Main, nameof(DataGame.CurrentMission), d.CurrentMission, 0, missions);
        d.CurrentProgressMission = Amount(Main, nameof(DataGame.CurrentProgressMission), d.CurrentProgressMission, float.MaxValue);
        d.BoostSpeedGameTime = Amount(Main, nameof(DataGame.BoostSpeedGameTime), d.BoostSpeedGameTime, ToolbarBattle.BoostSeconds);
        var zombieLevels = content.ZombieRushConfig.ZombieRushBrackets.Count;
        d.CurrentLevelZombieRush = Fit(Main, nameof(DataGame.CurrentLevelZombieRush), d.CurrentLevelZombieRush, 0, zombieLevels - 1);
        d.CurrentSubLevelZombieRush = Fit(Main, nameof(DataGame.CurrentSubLevelZombieRush), d.CurrentSubLevelZombieRush, 0,
            content.ZombieRushScenarios.Count - 1);
        var boss = content.BossDungeonConfig;
        d.CurrentLevelBossDungeon = Fit(Main, nameof(DataGame.CurrentLevelBossDungeon), d.CurrentLevelBossDungeon, 0,
            Math.Min(boss.BossDungeonBrackets.Count, boss.DropEquipmentRate.Count) - 1);
        d.CurrentSubLevelBossDungeon = Fit(Main, nameof(DataGame.CurrentSubLevelBossDungeon), d.CurrentSubLevelBossDungeon, 0, DataManager.LastDungeonStage);
        d.ContentUnlock.DayLogin = Status(nameof(ContentUnlock.DayLogin), d.ContentUnlock.DayLogin);
        d.ContentUnlock.DailyQuest = Status(nameof(ContentUnlock.DailyQuest), d.ContentUnlock.DailyQuest);
    }

    // Advert rewards and dungeon entries taken in the current period: a count below 0 would give more than the
    // period's claims, one above the limit nothing the screens could show.
    private static void FitDailyCounts(DataGame d, GameContent content)
    {
        const int claims = ButtonAnimation.AdsRewardsPerPeriod;
        d.CurrentGemGetByRewardAds = Fit(Main, nameof(DataGame.CurrentGemGetByRewardAds), d.CurrentGemGetByRewardAds, 0, claims);
        d.CurrentCoinGetByRewardAds = Fit(Main, nameof(DataGame.CurrentCoinGetByRewardAds), d.CurrentCoinGetByRewardAds, 0, claims);
        // Extra food is taken once a battle, so the day's count has no limit of its own.
        d.CurrentFoodGetByRewardAds = Fit(Main, nameof(DataGame.CurrentFoodGetByRewardAds), d.CurrentFoodGetByRewardAds, 0, int.MaxValue);
        const int wins = DungeonEntries.FreeEntries + DungeonEntries.ExtraEntries;
        d.KeyZombieRush = Fit(Main, nameof(DataGame.KeyZombieRush), d.KeyZombieRush, 0, wins);
        d.KeyZombieRushGetByRewardAds = Fit(Main, nameof(DataGame.KeyZombieRushGetByRewardAds), d.KeyZombieRushGetByRewardAds, 0, DungeonEntries.ExtraEntries);
        d.KeyBossDungeon = Fit(Main, nameof(DataGame.KeyBossDungeon), d.KeyBossDungeon, 0, wins);
        d.KeyBossDungeonGetByRewardAds = Fit(Main, nameof(DataGame.KeyBossDungeonGetByRewardAds), d.KeyBossDungeonGetByRewardAds, 0, DungeonEntries.ExtraEntries);
        var summons = content.ListCardConfig.SummonRateConfig;
        d.LevelGachaCard = Fit(Main, nameof(DataGame.LevelGachaCard), d.LevelGachaCard, 0, summons.Count - 1);
        d.CountNumberGachaCard = Fit(Main, nameof(DataGame.CountNumberGachaCard), d.CountNumberGachaCard, 0,
            Math.Max(0, summons[d.LevelGachaCard].Count - 1));
    }

    private static void FitCollection(DataGame d, GameContent content)
    {
        if (d.CurrentHero < 0 || d.CurrentHero >= content.ListHeroConfig.ListHeroes.Count)
            d.CurrentHero = Repaired(Main, nameof(DataGame.CurrentHero), d.CurrentHero, 0);
        FitEntries(nameof(DataGame.DataCards), d.DataCards, c => $"{{{c.ID},{c.Level},{c.Piece}}}", c =>
        {
            c.Level = Math.Clamp(c.Level, 0, Data.Card.ListCardConfig.MaxLevel);
            c.Piece = Math.Max(0, c.Piece);
        }, c => content.ListCardConfig.GetCard(c.ID) is not null);
        var skills = content.ScriptableActiveSkillsConfig.ActiveSkills.Count;
        FitEntries(nameof(DataGame.DataSkills), d.DataSkills, s => $"{{{s.ID},{s.Level},{s.Piece}}}", s =>
        {
            s.Level = Math.Clamp(s.Level, 0, SkillUpgradeCountGoogleConfig.MaxSkillLevel);
            s.Piece = Math.Max(0, s.Piece);
        }, s => s.ID >= 0 && s.ID < skills);
        var items = content.ListEquipmentConfig;
        FitEntries(nameof(DataGame.DataEquipments), d.DataEquipments, q => $"{{{q.ID},{q.Level},{q.Piece}}}", q =>
        {
            q.Level = Math.Clamp(q.Level, 0, Math.Max(0, items.MaxLevel));
            q.Piece = Math.Max(0, q.Piece);
        }, q => q.ID >= 0 && q.ID < items.ListEquipmentConfigs.Count);
        FitEntries(nameof(DataGame.DataHeroes), d.DataHeroes, h => $"{{{h.ID},{h.Level}}}",
            h => h.Level = Math.Clamp(h.Level, 0, HeroLevelLimit), h => h.ID >= 0 && h.ID < content.ListHeroConfig.ListHeroes.Count);
        // Every record starts owning its hero; one without is damaged, and the hero screens need it.
        if (!d.DataHeroes.Exists(h => h.ID == d.CurrentHero))
        {
            d.DataHeroes.Insert(0, new DataHero { ID = d.CurrentHero });
            Repaired(Main, nameof(DataGame.DataHeroes), "no hero in use",
                string.Create(CultureInfo.InvariantCulture, $"hero {d.CurrentHero} at level 0"));
        }
        FitSkillSlots(d, skills);
        FitWornItems(d, items);
    }

    // A slot shows and fights with an owned skill of the content, each skill in one slot.
    private static void FitSkillSlots(DataGame d, int skills)
    {
        var slots = d.CurrentSkillSlot;
        var before = Listed(slots);
        var changed = slots.Count > SkillSlots;
        if (changed) slots.RemoveRange(SkillSlots, slots.Count - SkillSlots);
        for (var i = 0; i < slots.Count; i++)
        {
            var id = slots[i];
            if (id == Constant.EmptySlot) continue;
            var usable = id >= 0 && id < skills && d.DataSkills.Exists(s => s.ID == id) && slots.IndexOf(id) == i;
            if (usable) continue;
            slots[i] = Constant.EmptySlot;
            changed = true;
        }
        if (changed) Repaired(Main, nameof(DataGame.CurrentSkillSlot), before, Listed(slots));
    }

    // A worn item is an owned item of the content made for its slot; anything else leaves the slot empty.
    private static void FitWornItems(DataGame d, ListEquipmentConfig items)
    {
        var worn = d.EquipmentHero;
        bool Fits(int id, TypeEquipment slot) => id == Constant.EmptySlot
            || (id >= 0 && id < items.ListEquipmentConfigs.Count && items.ListEquipmentConfigs[id].TypeEquipment == slot && d.DataEquipments.Exists(q => q.ID == id));
        int Wear(string field, int id, TypeEquipment slot) =>
            Fits(id, slot) ? id : Repaired(Main, $"{nameof(DataGame.EquipmentHero)}.{field}", id, Constant.EmptySlot);
        worn.WeaponID = Wear(nameof(EquipmentHero.WeaponID), worn.WeaponID, TypeEquipment.Weapon);
        worn.ArmorID = Wear(nameof(EquipmentHero.ArmorID), worn.ArmorID, TypeEquipment.Armor);
        worn.HelmetID = Wear(nameof(EquipmentHero.HelmetID), worn.HelmetID, TypeEquipment.Helmet);
        worn.NeckID = Wear(nameof(EquipmentHero.NeckID), worn.NeckID, TypeEquipment.Neck);
        worn.RingID = Wear(nameof(EquipmentHero.RingID), worn.RingID, TypeEquipment.Ring);
        worn.BeltID = Wear(nameof(EquipmentHero.BeltID), worn.BeltID, TypeEquipment.Belt);
    }

    private static void FitEvent(DataGameEvent e, GameContent content)
    {
        if (content.EventConfigs.Count > 0)
        {
            var eventAges = content.EventConfigs[0].EventStoryConfig.EvolveConfig.AgeConfig.Count;
            e.CurrentAge = Fit(Ev, nameof(DataGameEvent.CurrentAge), e.CurrentAge, 0, eventAges - 1);
            FitRivals(e, content.EventConfigs[0].EventLeaderBoardConfig.PlayerNickname.Count);
        }
        e.CurrentBattle = Fit(Ev, nameof(DataGameEvent.CurrentBattle), e.CurrentBattle, 1, int.MaxValue);
        e.CurrentLevelFoodProduction = Level(Ev, nameof(DataGameEvent.CurrentLevelFoodProduction), e.CurrentLevelFoodProduction);
        e.CurrentLevelCastleHealth = Level(Ev, nameof(DataGameEvent.CurrentLevelCastleHealth), e.CurrentLevelCastleHealth);
        e.BattleCount = Fit(Ev, nameof(DataGameEvent.BattleCount), e.BattleCount, 0, int.MaxValue);
        e.PlayerRank = Fit(Ev, nameof(DataGameEvent.PlayerRank), e.PlayerRank, 0, EventLeaderBoard.LastPlace);
        // Health the boss cannot have: below 0 it is beaten, anything unreadable counts as untouched.
        if (float.IsNaN(e.CurrentBossHealth) || e.CurrentBossHealth > Constant.WorldBossHealth)
            e.CurrentBossHealth = Repaired(Ev, nameof(DataGameEvent.CurrentBossHealth), e.CurrentBossHealth, Constant.WorldBossHealth);
        else if (e.CurrentBossHealth < 0f) e.CurrentBossHealth = Repaired(Ev, nameof(DataGameEvent.CurrentBossHealth), e.CurrentBossHealth, 0f);
        e.PlayerScore = Amount(Ev, nameof(DataGameEvent.PlayerScore), e.PlayerScore, float.MaxValue);
        e.CurrentCoinGetByRewardAds = Fit(Ev, nameof(DataGameEvent.CurrentCoinGetByRewardAds), e.CurrentCoinGetByRewardAds, 0,
            ButtonAnimation.AdsRewardsPerPeriod);
        if (e.QuestStatus.Exists(q => !float.IsFinite(q) || q < 0f))
        {
            var before = Listed(e.QuestStatus);
            for (var i = 0; i < e.QuestStatus.Count; i++)
                if (!float.IsFinite(e.QuestStatus[i]) || e.QuestStatus[i] < 0f) e.QuestStatus[i] = 0f;
            Repaired(Ev, nameof(DataGameEvent.QuestStatus), before, Listed(e.QuestStatus));
        }
    }

    private static string Listed<T>(IEnumerable<T> values) where T : IFormattable =>
        "[" + string.Join(",", values.Select(v => v.ToString(null, CultureInfo.InvariantCulture))) + "]";

    // The board is 20 rivals at places 0 to 19 with distinct nicknames of the content; any other row spoils the
    // simulation, so a board with one is drawn afresh at the next refresh.
    private static void FitRivals(DataGameEvent e, int nicknames)
    {
        var rows = e.PlayerRankData;
        var fine = rows.Count <= EventLeaderBoardConfig.RivalCount
            && rows.TrueForAll(r => r.ID >= 0 && r.ID < nicknames && r.Rank >= 0 && r.Rank < EventLeaderBoardConfig.RivalCount)
            && rows.Select(r => r.ID).Distinct().Count() == rows.Count && rows.Select(r => r.Rank).Distinct().Count() == rows.Count;
        if (fine) return;
        var before = string.Join(",", rows.Select(r => string.Create(CultureInfo.InvariantCulture, $"{{{r.ID},{r.Rank}}}")));
        rows.Clear();
        Repaired(Ev, nameof(DataGameEvent.PlayerRankData), $"[{before}]", "an empty board, drawn again at the next refresh");
    }

    // Entries the content lacks stay (a later content may have them again) and count for nothing; the rest are
    // brought into their ranges. One warning for the list, however many entries changed.
    private static void FitEntries<T>(string field, List<T> list, Func<T, FormattableString> shown, Action<T> fit, Func<T, bool> known)
    {
        string Show(T entry) => FormattableString.Invariant(shown(entry));
        var changes = new List<string>();
        foreach (var entry in list)
        {
            if (!known(entry))
            {
                changes.Add($"{Show(entry)} is not in the content and counts for nothing");
                continue;
            }
            var before = Show(entry);
            fit(entry);
            if (Show(entry) != before) changes.Add($"{before} is now {Show(entry)}");
        }
        if (changes.Count > 0) Log.Warning($"Save \"{Main}\" held {field} the game cannot use: {string.Join("; ", changes)}.");
    }

    // A NaN, an infinity (1e39 reads as one) or a debt in a wallet would spread into every price and reward.
    private static void RepairWallets(DataGame d)
    {
        d.Coin = Wallet(Main, nameof(DataGame.Coin), d.Coin);
        d.Gem = Wallet(Main, nameof(DataGame.Gem), d.Gem);
        d.BluePoint = Wallet(Main, nameof(DataGame.BluePoint), d.BluePoint);
        d.Meat = Wallet(Main, nameof(DataGame.Meat), d.Meat);
        if (d.TicketRewardAds < 0) d.TicketRewardAds = Repaired(Main, nameof(DataGame.TicketRewardAds), d.TicketRewardAds, 0);
    }

    private static void RepairWallets(DataGameEvent e) =>
        e.Coin = Wallet(Ev, nameof(DataGameEvent.Coin), e.Coin);

    private static float Wallet(string record, string field, float value) =>
        float.IsFinite(value) && !float.IsNegative(value) ? value : Repaired(record, field, value, 0f);

    // An amount is finite and 0 or more; past its top it stops there.
    private static float Amount(string record, string field, float value, float max) =>
        !float.IsFinite(value) || value < 0f ? Repaired(record, field, value, 0f) : value > max ? Repaired(record, field, value, max) : value;

    // Upgrade levels are whole numbers kept as floats.
    private static float Level(string record, string field, float value)
    {
        var whole = float.IsFinite(value) ? Math.Clamp(MathF.Floor(value), 0f, UpgradeLevelLimit) : 0f;
        return whole.Equals(value) ? value : Repaired(record, field, value, whole);
    }

    private static ContentUnlockStatus Status(string field, ContentUnlockStatus value) =>
        Enum.IsDefined(value) ? value : Repaired(Main, $"{nameof(DataGame.ContentUnlock)}.{field}", (int)value, ContentUnlockStatus.Lock);

    private static int Fit(string record, string field, int value, int min, int max) =>
        value < min ? Repaired(record, field, value, min) : value > max ? Repaired(record, field, value, max) : value;

    private static T Repaired<T>(string record, string field, object was, T now) where T : notnull
    {
        Log.Warning(string.Create(CultureInfo.InvariantCulture, $"Save \"{record}\" held {field} {was}, which the game cannot use; it is now {now}."));
        return now;
    }
}
