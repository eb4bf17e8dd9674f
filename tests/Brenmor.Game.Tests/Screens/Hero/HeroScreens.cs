using Brenmor.Engine.Ui;
using Brenmor.DataConfigGame;

namespace Brenmor.Tests.Screens.Hero;

/// <summary>The game started on a save with items, meat and a timeline, and the steps to the hero tab and its popups.</summary>
internal static class HeroScreens
{
    public static GameContent Content => Config.ShippedContent.Loaded;

    /// <summary>The shipped catalogue's item of a name.</summary>
    public static EquipmentConfig Item(string name) => Content.ListEquipmentConfig.ListEquipmentConfigs.First(e => e.Name == name);

    /// <summary>The pieces the shipped table asks to leave a level.</summary>
    public static int Need(int level) => Content.ListEquipmentConfig.StatValueUpgrades[level].Piece;

    public static DataEquipment Owned(string name, int level = 0, int pieces = 0) => new() { ID = Item(name).ID, Level = level, Piece = pieces };

    /// <summary>A veteran at <paramref name="timeline"/> whose save holds <paramref name="items"/>, on the summon screen.</summary>
    public static GameHarness OnSummonScreen(int timeline = 3, Action<DataGame>? change = null, params DataEquipment[] items)
    {
        var h = GameHarness.Start(BattleScreens.Veteran(d =>
        {
            d.CurrentTimeline = timeline;
            d.DataEquipments.AddRange(items);
            change?.Invoke(d);
        }));
        h.StepSeconds(0.3);
        h.Tap("TabSupportButton");
        h.StepSeconds(0.5);
        return h;
    }

    /// <summary>As <see cref="OnSummonScreen"/>, then the hero tab opened by its button.</summary>
    public static GameHarness OnHeroTab(int timeline = 3, Action<DataGame>? change = null, params DataEquipment[] items)
    {
        var h = OnSummonScreen(timeline, change, items);
        h.Tap("ButtonTabHero");
        h.StepSeconds(0.5);
        return h;
    }

    public static GachaUIState Summon(this GameHarness h) => h.UIManager.StateReferences.Gacha;

    public static GachaHeroTab HeroTab(this GameHarness h) => h.Summon().HeroTab;

    /// <summary>Taps a button and waits out its press.</summary>
    public static GameHarness Press(this GameHarness h, string name)
    {
        Assert.Equal(name, h.Tap(name)?.Name);
        return h.StepSeconds(0.3);
    }

    public static string Text(this GameHarness h, string name) => h.Node<UiLabel>(name).Text;

    /// <summary>Whether the named node is active itself (its parents aside).</summary>
    public static bool Shown(this GameHarness h, string name) => h.Node<UiNode>(name).Active;

    /// <summary>The ids the shown inventory tiles hold, in grid order.</summary>
    public static int[] ShownTiles(this GameHarness h) =>
        h.HeroTab().Tiles.Where(t => t.View.Active).Select(t => t.DataEquipment!.ID).ToArray();
}
