using Brenmor.Engine.Storage;
using Brenmor.Engine.Time;

namespace Brenmor.Tests.Screens;

/// <summary>Progress and battles for the home, toolbar and result tests.</summary>
internal static class BattleScreens
{
    /// <summary>A past-the-tutorial store whose campaign record is changed by <paramref name="change"/>.</summary>
    public static InMemoryPreferenceStore Veteran(Action<DataGame>? change = null, int battles = 10)
    {
        var store = ScreenSetup.Veteran(battles);
        if (change is null) return store;
        var save = new SaveAndLoadData(store, new ManualClock());
        var (d, e) = (save.CreateNewDataGameDefault(), save.CreateNewDataGameEvent());
        change(d);
        save.SaveData(d, e);
        return store;
    }

    public static ToolbarBattle Toolbar(this GameHarness h) => h.UIManager.ToolbarBattle!;
    public static BattleUIState Home(this GameHarness h) => (BattleUIState)h.UIManager.StateReferences.Battle;

    /// <summary>Taps Play and lets the press and the lobby's way out run, so the battle and its toolbar are set up.</summary>
    public static GameHarness PlayTapped(this GameHarness h)
    {
        h.Tap("Play");
        return h.StepSeconds(0.5);
    }

    /// <summary>Decides the running campaign battle and waits out the 2 s before its popup opens.</summary>
    public static GameHarness Decided(this GameHarness h, BattleResult result, float coins)
    {
        h.Data.CoinCollectOnBattle = coins;
        // A unit was called, so no consolation coins are added on the way home.
        h.Data.TotalUnitFirstCalled = 1;
        h.Scene.References.GameInstance.DoneBattle(result);
        // Frame by frame, so the popup has only just opened.
        for (var i = 0; i < 64 * 3 && !h.UIManager.PopupVictoryDefeats.Any(p => p.IsOpen); i++) h.Step();
        return h;
    }
}
