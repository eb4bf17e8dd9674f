using Brenmor.Engine.Randomness;

namespace Brenmor.Desktop.Tour;

/// <summary>The summon screen: its card tab, a ten-summon reveal, a card upgrade with its celebration, the total-boost popup.</summary>
public static class TourScriptGacha
{
    // A summon stream that gives the ten-summon a few strong cards.
    private const int RevealSeed = 41;

    public static IReadOnlyList<TourStep> Steps(GameScene scene)
    {
        var data = scene.DataManager;
        var ui = scene.References.UIManagerInstance;
        var cards = scene.References.ScriptTableObjectReferenceInstance.ListCardConfig!;
        GachaUIState Screen() => ui.StateReferences.Gacha;
        GachaCardTab Tab() => Screen().CardTab;
        int Id(string name) => cards.ListCardData.ToList().FindIndex(c => c.Name == name);

        void Arrange()
        {
            // Enough battles for the tab, gems for a ten-summon, and a small collection at a few levels.
            data.Services.Store.SetInt(PreferenceKeys.BattleBeginner, 10);
            data._dataStructure.BattleBeginner.Variable!.Value = 10;
            ui.NavigationBar.Reload();
            // The gem pill the summons spend from, as the home screen shows it after the fifth battle.
            ui.HeaderUI.ReloadHeader();
            data.CollectGem(2400f);
            data.CollectBluePoint(24f);
            foreach (var (name, level, pieces) in new[] { ("Whetstone", 0, 5), ("Stone Skin", 2, 1), ("Battle Banner", 1, 0) })
            {
                data.AddCard(Id(name), out _);
                data.SetLevelCard(Id(name), level);
                data.SetPieceCard(Id(name), pieces);
            }
            scene.References._boostSummary.UpdateStatModifiersByCard();
            Tab().SummonRandom = new SeededRandom(RevealSeed);
        }

        return
        [
            new("40-summon-screen", t => t.Seconds(1).Do(Arrange).Seconds(0.2).Tap("TabSupportButton").Until("summon screen", () => ReferenceEquals(ui.CurrentState, Screen()))
                .Seconds(1.2)),
            new("41-ten-summon-reveal", t => t.Tap("ButtonSummonCardTen").Seconds(2.4)),
            new("42-card-upgrade", t => t.Tap("ButtonClosePlayGacha").Seconds(0.8)
                .Do(() => Tab().OpenUpgradeCard(data.GetAllDataCard().First(c => c.ID == Id("Whetstone")))).Seconds(0.6)),
            new("43-card-upgrade-flight", t => t.Tap("ButtonUpgradeCard").Seconds(0.75)),
            new("44-card-upgraded", t => t.UntilShown("ButtonCloseUpgradeAnimation").Seconds(0.3)),
            new("45-total-boost", t => t.Tap("ButtonCloseUpgradeAnimation").Seconds(0.3).Tap(nameof(PopupUpgradeCard) + "Close")
                .Seconds(0.3).Tap("ButtonOpenStatInfo").Seconds(0.6)),
        ];
    }
}
