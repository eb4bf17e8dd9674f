using Brenmor.DataConfigGame;
using Brenmor.Engine;

namespace Brenmor;

// Values a loaded record may hold that the game cannot use: each is repaired once, with one warning per
// field, before anything reads it. The key-list rule keeps every other stored value as it is.
public sealed partial class SaveAndLoadData
{
    /// <summary>How many skill slots a record holds.</summary>
    public const int SkillSlots = 3;

    /// <summary>
    /// Brings the progress fields inside what the content has: timeline, age and battle into their ranges,
    /// a hero or slotted skill the content lacks back to none.
    /// </summary>
    public static void FitToContent(DataGame d, DataGameEvent e, GameContent content)
    {
        const string main = PreferenceKeys.DataGame;
        var timelines = content.TimelineConfig.ListEvolveConfig;
        d.CurrentTimeline = Fit(main, nameof(DataGame.CurrentTimeline), d.CurrentTimeline, 0, timelines.Count - 1);
        var ages = timelines[d.CurrentTimeline].AgeConfig.Count;
        d.CurrentAge = Fit(main, nameof(DataGame.CurrentAge), d.CurrentAge, 0, ages - 1);
        // Battle n of a timeline is fought against the army of its age n - 1.
        d.CurrentBattle = Fit(main, nameof(DataGame.CurrentBattle), d.CurrentBattle, 1, ages);
        d.BattleUnlocked = Fit(main, nameof(DataGame.BattleUnlocked), d.BattleUnlocked, 1, ages);
        if (d.CurrentHero < 0 || d.CurrentHero >= content.ListHeroConfig.ListHeroes.Count)
            d.CurrentHero = Repaired(main, nameof(DataGame.CurrentHero), d.CurrentHero, 0);
        FitSkillSlots(d.CurrentSkillSlot, content.ScriptableActiveSkillsConfig.ActiveSkills.Count);

        const string ev = PreferenceKeys.DataGameEvent;
        if (content.EventConfigs.Count > 0)
        {
            var eventAges = content.EventConfigs[0].EventStoryConfig.EvolveConfig.AgeConfig.Count;
            e.CurrentAge = Fit(ev, nameof(DataGameEvent.CurrentAge), e.CurrentAge, 0, eventAges - 1);
        }
        e.CurrentBattle = Fit(ev, nameof(DataGameEvent.CurrentBattle), e.CurrentBattle, 1, int.MaxValue);
    }

    private static void FitSkillSlots(List<int> slots, int skills)
    {
        var before = $"[{string.Join(",", slots)}]";
        var changed = slots.Count > SkillSlots;
        if (changed) slots.RemoveRange(SkillSlots, slots.Count - SkillSlots);
        for (var i = 0; i < slots.Count; i++)
        {
            if (slots[i] == Constant.EmptySlot || (slots[i] >= 0 && slots[i] < skills)) continue;
            slots[i] = Constant.EmptySlot;
            changed = true;
        }
        if (changed) Repaired(PreferenceKeys.DataGame, nameof(DataGame.CurrentSkillSlot), before, $"[{string.Join(",", slots)}]");
    }

    // A NaN, an infinity (1e39 reads as one) or a debt in a wallet would spread into every price and reward.
    private static void RepairWallets(DataGame d)
    {
        const string main = PreferenceKeys.DataGame;
        d.Coin = Wallet(main, nameof(DataGame.Coin), d.Coin);
        d.Gem = Wallet(main, nameof(DataGame.Gem), d.Gem);
        d.BluePoint = Wallet(main, nameof(DataGame.BluePoint), d.BluePoint);
        d.Meat = Wallet(main, nameof(DataGame.Meat), d.Meat);
        if (d.TicketRewardAds < 0) d.TicketRewardAds = Repaired(main, nameof(DataGame.TicketRewardAds), d.TicketRewardAds, 0);
    }

    private static void RepairWallets(DataGameEvent e) =>
        e.Coin = Wallet(PreferenceKeys.DataGameEvent, nameof(DataGameEvent.Coin), e.Coin);

    private static float Wallet(string record, string field, float value) =>
        float.IsFinite(value) && !float.IsNegative(value) ? value : Repaired(record, field, value, 0f);

    private static int Fit(string record, string field, int value, int min, int max) =>
        value < min ? Repaired(record, field, value, min) : value > max ? Repaired(record, field, value, max) : value;

    private static T Repaired<T>(string record, string field, object was, T now) where T : notnull
    {
        Log.Warning($"Save \"{record}\" held {field} {was}, which the game cannot use; it is now {now}.");
        return now;
    }
}
