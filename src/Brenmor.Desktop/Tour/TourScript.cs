namespace Brenmor.Desktop.Tour;

/// <summary>
/// The walk through the screens, one line per picture: what to tap or wait for, then the picture's name. Battles are
/// decided through the castles' own damage path, so the walk does not wait minutes for a fight.
/// </summary>
public static class TourScript
{
    public static IReadOnlyList<TourStep> Steps(GameScene scene)
    {
        var game = scene.References.GameInstance;
        var data = scene.DataManager;
        bool Home() => data.BattleState == BattleState.Lobby && scene.Ui.FindShownPlay();
        void Hit(Unit.Castle.Castle castle, float share) => castle.ApplyDamage(castle.InitialHealth * share, null);
        void Fall(Unit.Castle.Castle castle) => castle.ApplyDamage(castle.CurrentHealth + 1f, null);
        bool CanCall() => scene.References.UIManagerInstance.ToolbarBattle?.IsAffordable(UnitOrder.Small) == true;
        return
        [
            new("01-loading", t => t.Frames(2)),
            new("02-home", t => t.Until("home", Home).Seconds(1.5)),
            new("03-battle-10s", t => t.Tap("Play").Seconds(10)),
            new("04-battle-toolbar", t => t.Until("food for a unit", CanCall).Tap(ToolbarBattleView.CardName(UnitOrder.Small)).Seconds(0.6)),
            new("05-victory", t => t.Do(() => Fall(game.EnemyCastle)).Seconds(1)),
            new("06-result-victory", t => t.UntilShown("PopupVictory").UntilShown("BackHome").Seconds(0.5)),
            // Home, past the tutorial's forced upgrade tab, then a second battle lost after a hit on the enemy castle.
            new("07-defeat", t => t.Tap("BackHome").Until("home", Home).Seconds(1).Tap("TabUpgradeButton").Seconds(0.5)
                .Tap("TabHomeButton").Seconds(0.5).Tap("Play").Seconds(6).Do(() => Hit(game.EnemyCastle, 0.3f)).Seconds(1)
                .Do(() => Fall(game.OwnCastle)).UntilShown("PopupDefeat").Seconds(1)),
            new("08-home-coins-flying", t => t.UntilShown("BackHome").Tap("BackHome").Until("home", Home).Seconds(0.3)),
            .. TourScriptDaily.Steps(scene),
            .. TourScriptUpgrade.Steps(scene),
        ];
    }

    private static bool FindShownPlay(this Engine.Ui.UiRoot ui) => Engine.Ui.UiTap.FindShown(ui, "Play") is not null;
}
