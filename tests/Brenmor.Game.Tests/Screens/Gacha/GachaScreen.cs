namespace Brenmor.Tests.Screens.Gacha;

/// <summary>Opening the summon screen on a veteran's save and reaching its parts.</summary>
internal static class GachaScreen
{
    /// <summary>A veteran at <paramref name="timeline"/> with <paramref name="gems"/>, on the summon screen once its fade has run.</summary>
    public static GameHarness Open(float gems = 0f, int timeline = 0, Action<DataGame>? change = null, GameSceneOptions? options = null)
    {
        var h = new GameHarness(BattleScreens.Veteran(d =>
        {
            d.Gem = gems;
            d.CurrentTimeline = timeline;
            change?.Invoke(d);
        }), options: options).Step();
        h.StepSeconds(0.3);
        h.Tap("TabSupportButton");
        h.StepSeconds(1);
        Assert.Same(h.Gacha(), h.UIManager.CurrentState);
        return h;
    }

    public static GachaUIState Gacha(this GameHarness h) => h.UIManager.StateReferences.Gacha;
    public static GachaCardTab CardTab(this GameHarness h) => (GachaCardTab)h.Gacha()._subStateCard;

    /// <summary>Taps a button and lets its press squash run.</summary>
    public static GameHarness Tapped(this GameHarness h, string name)
    {
        Assert.NotNull(h.Tap(name));
        return h.StepSeconds(0.25);
    }
}
