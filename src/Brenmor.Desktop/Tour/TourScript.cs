namespace Brenmor.Desktop.Tour;

/// <summary>
/// The walk through the screens, one line per picture: what to tap or wait for, then the picture's name. Battles are
/// decided through the castles' own damage path, so the walk does not wait minutes for a fight.
/// </summary>
public static class TourScript
{
    /// <summary>Popups that open on their own when a room's arrangement crosses a milestone; the walk confirms them.</summary>
    public static readonly IReadOnlyList<(string Popup, string Button)> Interruptions =
    [
        (nameof(PopupNewFeature), PopupNewFeature.ConfirmName),
        (nameof(RateGame), "RateLater"),
        .. new[] { PopupPurchasePack.PurchasePopupType.StartPack, PopupPurchasePack.PurchasePopupType.NoAds, PopupPurchasePack.PurchasePopupType.VipPack }
            .Select(type => (PopupPurchasePack.NameOf(type), "Close" + PopupPurchasePack.NameOf(type))),
    ];

    public static IReadOnlyList<TourStep> Steps(GameScene scene)
    {
        var game = scene.References.GameInstance;
        var data = scene.DataManager;
        bool Home() => data.BattleState == BattleState.Lobby && scene.Ui.FindShownPlay() && !TourScriptLaunch.Loading(scene);
        void Hit(Unit.Castle.Castle castle, float share) => castle.ApplyDamage(castle.InitialHealth * share, null);
        bool CanCall() => scene.References.UIManagerInstance.ToolbarBattle?.IsAffordable(UnitOrder.Small) == true;
        return
        [
            .. TourScriptLaunch.Opening(scene),
            new("02-home", t => t.Until("home", Home).Seconds(1.5)),
            new("03-battle-16s", t => t.Tap("Play").Seconds(16)),
            new("04-battle-toolbar", t => t.Until("food for a unit", CanCall).Tap(ToolbarBattleView.CardName(UnitOrder.Small)).Seconds(0.6)),
            new("05-victory", t => t.Do(() => Fall(game.EnemyCastle)).Seconds(1)),
            new("06-result-victory", t => t.UntilShown("PopupVictory").UntilShown("BackHome").Seconds(0.5)),
            // Home, past the tutorial's forced upgrade tab, then a second battle lost after a hit on the enemy castle.
            new("07-defeat", t => t.Tap("BackHome").Until("home", Home).Seconds(1)
                // The first battle opened features: their popup waits for Confirm.
                .UntilShown(PopupNewFeature.ConfirmName).Tap(PopupNewFeature.ConfirmName).Seconds(0.4).Tap("TabUpgradeButton").Seconds(0.5)
                .Tap("TabHomeButton").Seconds(0.5).Tap("Play").Seconds(6).Do(() => Hit(game.EnemyCastle, 0.3f)).Seconds(1)
                .Do(() => Fall(game.OwnCastle)).UntilShown("PopupDefeat").Seconds(1)),
            new("08-home-coins-flying", t => t.UntilShown("BackHome").Tap("BackHome").Until("home", Home).Seconds(0.3)),
            .. FromHome(scene, TourScriptUpgrade.Steps(scene)),
            .. FromHome(scene, TourScriptGacha.Steps(scene)),
            .. FromHome(scene, TourScriptHero.Steps(scene)),
            .. FromHome(scene, TourScriptDungeon.Steps(scene)),
            .. FromHome(scene, TourScriptEvent.Steps(scene)),
            .. FromHome(scene, TourScriptDaily.Steps(scene)),
            .. FromHome(scene, TourScriptDaily.OnlineGift(scene)),
            .. FromHome(scene, TourScriptLaunch.Steps(scene)),
            // Last: it ends with no-ads owned, and other rooms' pictures show the banner strip.
            .. FromHome(scene, TourScriptShop.Steps(scene)),
        ];
    }

    // Each room's walk starts on the home tab with no popup open, whatever the room before it left behind.
    private static IEnumerable<TourStep> FromHome(GameScene scene, IEnumerable<TourStep> steps) =>
        steps.Select((step, i) => i > 0 ? step : step with
        {
            Plan = t =>
            {
                t.Do(() => { for (var n = 0; n < 10 && scene.Ui.HandleEscape(); n++) { } }).Seconds(0.5)
                    // A battle left running is lost, and its result popup taken home.
                    .Do(() => { if (scene.DataManager.BattleState != BattleState.Lobby) Fall(scene.References.GameInstance.OwnCastle); })
                    .Seconds(4).TapIfShown("BackHome").Seconds(1).Tap("TabHomeButton").Seconds(0.5);
                step.Plan(t);
            },
        });

    private static void Fall(Unit.Castle.Castle castle) => castle.ApplyDamage(castle.CurrentHealth + 1f, null);

    private static bool FindShownPlay(this Engine.Ui.UiRoot ui) => Engine.Ui.UiTap.FindShown(ui, "Play") is not null;
}
