using Brenmor.Engine.Storage;
using Brenmor.Engine.Ui;

namespace Brenmor.Tests.Screens.Upgrade;

/// <summary>Stores, presses and lookups for the upgrade screen and the age popup.</summary>
internal static class UpgradeScreens
{
    /// <summary>A past-the-tutorial store at a point of the campaign.</summary>
    public static InMemoryPreferenceStore At(int timeline = 0, int age = 0, float coins = 0f, int battleUnlocked = 1, bool ableTravel = false,
        Action<DataGame>? change = null)
    {
        var store = BattleScreens.Veteran(d =>
        {
            d.CurrentTimeline = timeline;
            d.CurrentAge = age;
            d.Coin = coins;
            d.BattleUnlocked = battleUnlocked;
            d.CurrentBattle = battleUnlocked;
            change?.Invoke(d);
        });
        if (ableTravel) store.SetInt(PreferenceKeys.AbleUpgradeTimeline, 1);
        return store;
    }

    /// <summary>Boots, waits for the price cache, and opens the upgrade tab.</summary>
    public static GameHarness OnUpgradeScreen(InMemoryPreferenceStore store)
    {
        var h = GameHarness.Start(store);
        h.StepSeconds(DataManager.PriceCacheDelaySeconds + 0.1);
        h.Tap("TabUpgradeButton");
        return h.StepSeconds(0.4);
    }

    public static UpgradeUIState Upgrade(this GameHarness h) => h.UIManager.StateReferences.Upgrade;
    public static PopupAgeSummary AgePopup(this GameHarness h) => h.UIManager.PopupAgeSummary;
    public static float Coins(this GameHarness h) => h.Data.GetCoin(DataType.Default);

    /// <summary>A tap as a finger makes it: down, a frame held, up, then the press squash runs out.</summary>
    public static GameHarness Press(this GameHarness h, string name)
    {
        var at = Shown(h, name).CanvasCenter;
        h.Ui.PointerDown(at);
        h.Step();
        h.Ui.PointerUp(at);
        return h.StepSeconds(0.25);
    }

    /// <summary>Holds the button down for <paramref name="seconds"/>, then lets go.</summary>
    public static GameHarness Hold(this GameHarness h, string name, double seconds)
    {
        var at = Shown(h, name).CanvasCenter;
        h.Ui.PointerDown(at);
        h.StepSeconds(seconds);
        h.Ui.PointerUp(at);
        return h.StepSeconds(0.25);
    }

    /// <summary>Taps the popup's evolve or travel button and lets its press and the row animations run.</summary>
    public static GameHarness TapEvolve(this GameHarness h)
    {
        h.Tap("AgeSummaryEvolve");
        return h.StepSeconds(0.8);
    }

    public static UiLabel Label(this GameHarness h, string name) => (UiLabel)h.Ui.Find(name)!;

    /// <summary>What the age row named <paramref name="row"/> shows: 0 expanded, 1 reached, 2 locked (-1 none of them).</summary>
    public static int RowState(this GameHarness h, string row) =>
        h.Node<UiNode>(row + "Current").Active ? 0 : h.Node<UiNode>(row + "Reached").Active ? 1 : h.Node<UiNode>(row + "Locked").Active ? 2 : -1;

    /// <summary>The age popup's rows from age 0 up.</summary>
    public static int[] RowStates(this GameHarness h) => [.. Enumerable.Range(0, PopupAgeSummary.AgeCount).Select(age => h.RowState("Age" + age))];

    private static UiNode Shown(GameHarness h, string name) =>
        UiTap.FindShown(h.Ui, name) ?? throw new InvalidOperationException($"'{name}' is not shown.");
}
