using Brenmor.Engine.Ui;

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
    public static GachaCardTab CardTab(this GameHarness h) => h.Gacha().CardTab;

    /// <summary>Whether each named node is active itself (its parents aside).</summary>
    public static bool[] Active(this GameHarness h, params string[] names) => [.. names.Select(n => h.Node<UiNode>(n).Active)];

    /// <summary>The names of the three tab buttons' parts (card, skill, hero) ending in <paramref name="part"/>.</summary>
    public static string[] TabParts(string part) => [.. new[] { "ButtonTabCard", "ButtonTabSkill", "ButtonTabHero" }.Select(t => t + part)];

    /// <summary>The names of the three skill slots' parts ending in <paramref name="part"/>.</summary>
    public static string[] SlotParts(string part) => [.. Enumerable.Range(0, GachaUIState.SkillSlots).Select(i => "SkillSlot" + i + part)];

    /// <summary>Taps a button and lets its press squash run.</summary>
    public static GameHarness Tapped(this GameHarness h, string name)
    {
        Assert.NotNull(h.Tap(name));
        return h.StepSeconds(0.25);
    }
}
