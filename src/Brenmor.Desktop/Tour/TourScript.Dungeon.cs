namespace Brenmor.Desktop.Tour;

/// <summary>
/// The dungeon screen locked and open, both popups, a battle of each mode with its result (the zombies meeting the
/// active skills on the way), and a card whose day's entries are spent. Progress the walk would take hours to earn (the timeline, a ticket, the counters) is set directly.
/// The rooms before leave a later timeline behind, so the locked look goes back to the first timeline, before either mode opens.
/// </summary>
public static class TourScriptDungeon
{
    public static IEnumerable<TourStep> Steps(GameScene scene)
    {
        var game = scene.References.GameInstance;
        var data = scene.DataManager;
        bool Lobby() => data.BattleState == BattleState.Lobby;
        bool CanCall() => scene.References.UIManagerInstance.ToolbarBattle?.IsAffordable(UnitOrder.Small) == true;
        void Win() => game.DoneBattle(BattleResult.Victory);
        void Lock() => data._data.CurrentTimeline = 0;
        void Arrange()
        {
            data._data.CurrentTimeline = DungeonUIState.BossDungeonFromTimeline;
            data._data.CurrentSubLevelZombieRush = 2;
            // Through the purse, so the header counts the ticket the entry buttons offer.
            if (data.GetTicketRewardAds() < 1f) data.PurchaseTicket(1);
            data.UnlockEquipment(5);
        }
        void SpendEntries()
        {
            data._data.KeyZombieRush = DungeonEntries.FreeEntries;
            data._data.KeyZombieRushGetByRewardAds = DungeonEntries.ExtraEntries;
            data._data.KeyBossDungeon = DungeonEntries.FreeEntries;
        }
        var card = ToolbarBattleView.CardName(UnitOrder.Small);
        void Cast(params ActiveSkill[] skills)
        {
            foreach (var skill in skills) Cheating.CastSkill((int)skill);
        }
        return
        [
            new("70-dungeon-locked", t => t.Until("home", Lobby).Do(Lock).Tap("TabDungeonButton").Seconds(1)),
            new("71-dungeon-screen", t => t.Do(Arrange).Tap("TabHomeButton").Seconds(0.5).Tap("TabDungeonButton").Seconds(1)),
            new("72-zombie-rush-popup", t => t.Tap("ButtonOpenPopupZombieRush").Seconds(0.8)),
            new("73-zombie-rush-battle", t => t.Tap("PopupZombieRushFight").Until("food for a unit", CanCall).Tap(card)
                .Until("food for a unit", CanCall).Tap(card).Seconds(2.5)),
            // The developer's skill casts: meteors falling on frozen zombies, then the three buffs on the own fighters.
            new("79-zombie-rush-skills-meteors-and-freeze", t => t.Do(() => Cast(ActiveSkill.Meteorite, ActiveSkill.Freeze)).Seconds(0.5)),
            new("79-zombie-rush-skills-then-buffs", t => t.Do(() => Cast(ActiveSkill.SpeedUp, ActiveSkill.Stronger, ActiveSkill.GodShield)).Seconds(0.3)),
            new("74-zombie-rush-result", t => t.Do(Win).UntilShown("PopupVictoryZombieRush").Seconds(1)),
            new("75-boss-dungeon-popup", t => t.Tap("Collect").UntilShown("PopupZombieRush").Seconds(0.5).Tap("PopupZombieRushClose")
                .Seconds(0.5).Tap("ButtonOpenPopupBossDungeon").Seconds(0.8)),
            new("76-boss-dungeon-battle", t => t.Tap("PopupBossDungeonFight").Until("food for a unit", CanCall).Tap(card).Seconds(1)),
            new("77-boss-dungeon-result", t => t.Do(Win).UntilShown("PopupVictoryBossDungeon").Seconds(1)),
            new("78-dungeon-entries-spent", t => t.Tap("Collect").UntilShown("PopupBossDungeon").Seconds(0.5).Do(SpendEntries)
                .Tap("PopupBossDungeonClose").Seconds(0.8)),
        ];
    }
}
