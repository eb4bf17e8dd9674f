namespace Brenmor.Desktop.Tour;

/// <summary>
/// The live event's pictures: the popup's ranking, a boss battle, the ranking after it, the event upgrades, the
/// event ages and the event shop. The walk starts at timeline 1 with a purse of event coins, set directly.
/// </summary>
public static class TourScriptEvent
{
    public static IReadOnlyList<TourStep> Steps(GameScene scene)
    {
        var data = scene.DataManager;
        var game = scene.References.GameInstance;
        var ui = scene.References.UIManagerInstance;
        var popup = ui.PopupEvent;
        bool Lobby() => data.BattleState == BattleState.Lobby;
        void Arrange()
        {
            data._data.CurrentTimeline = 1;
            data.UnlockEvent();
            data.SetCoin(DataType.Event, 2600f);
            data.SaveData();
            (ui.StateReferences.Battle as BattleUIState)?.Reload();
            HideHand();
        }
        // The early tutorial's hand would point through the popup at the tab bar below it.
        void HideHand() => ui.SetActiveClickHereAnimation(null, false, false);
        void HitBoss() => game.EnemyEntities.FirstOrDefault()?.ApplyDamage(4000f, null);
        void Fall(Unit.Castle.Castle castle) => castle.ApplyDamage(castle.CurrentHealth + 1f, null);
        bool CanCall() => ui.ToolbarBattle?.IsAffordable(UnitOrder.Small) == true;
        return
        [
            new("80-event-ranking", t => t.Until("lobby", Lobby).Do(Arrange).Seconds(0.5).Tap("ButtonEvent").Until("event", () => popup.IsOpen)
                .Seconds(1.5)),
            new("81-event-boss-battle", t => t.Tap(PopupEventRankingTab.PlayBattleName).Seconds(2).Until("food for a unit", CanCall)
                .Tap(ToolbarBattleView.CardName(UnitOrder.Small)).Seconds(3).Do(HitBoss).Seconds(1)),
            new("82-event-ranking-after-battle", t => t.Do(() => Fall(game.OwnCastle)).UntilShown("PopupDefeat").UntilShown("BackHome")
                .Tap("BackHome").Until("event", () => popup.IsOpen).Seconds(1).Do(HideHand).Seconds(1)),
            new("83-event-upgrade", t => t.Tap("TabEventUpgrade").Seconds(1)),
            new("84-event-ages", t => t.Tap("EventOpenAges").Seconds(1)),
            new("85-event-shop", t => t.Tap("EventAgesClose").Seconds(0.5).Tap("TabEventShop").Seconds(1)),
        ];
    }
}
