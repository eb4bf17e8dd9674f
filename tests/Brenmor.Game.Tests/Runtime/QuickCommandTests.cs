/*
 * Drives the quick command page as a user would, by choosing buttons by their label. The page
 * first lists the commands; choosing one replaces the buttons with its presets, and the final
 * choice applies the command and brings the list back. Labels and Press read the current buttons
 * on each call, so a sequence passed to Apply must follow the page from step to step. Results are
 * read from the game data, the store, the loop or the interface.
 */
using Brenmor.Cheat;

namespace Brenmor.Tests.Runtime;

public class QuickCommandTests
{
    private readonly GameHarness _harness = GameHarness.Start();
    private readonly QuickCommand _page;

    /// <summary>
    /// The order matters: the debug mode is set first, then the console is opened and its quick
    /// command tab shown, and only then is the page read.
    /// </summary>
    public QuickCommandTests()
    {
        var console = _harness.Scene.Cheating;
        console._debugMode = DebugMode.Editor;
        console.OpenCheating();
        console.ShowQuickCommandTab();
        _page = console.QuickCommandPage!;
    }

    private DataManager Data => _harness.Data;

    private string[] Labels() => _page.CurrentButtons.Select(b => b.Label).ToArray();

    /// <summary>
    /// Single throws if the label is missing or appears twice, so a wrong step in a sequence fails
    /// at once.
    /// </summary>
    private void Press(string label) => _page.CurrentButtons.Single(b => b.Label == label).Choose();

    private void Apply(params string[] labels)
    {
        foreach (var label in labels) Press(label);
    }

    [Fact]
    public void The_page_lists_the_commands_and_a_command_shows_its_presets_then_applies_and_returns_to_the_list()
    {
        var commands = Labels();
        Assert.Equal(14, commands.Length);
        Assert.Equal("Set Time Scale", commands[0]);
        Press("Set Time Scale");
        Assert.Equal(["Param: 0", "Param: 0.5", "Param: 1", "Param: 3"], Labels());
        Press("Param: 3");
        // The time scale is checked after a frame has run, while the other commands in these tests
        // are checked straight away.
        _harness.Step();
        Assert.Equal(3f, _harness.Loop.Time.TimeScale);
        Assert.Equal(commands, Labels());
    }

    [Fact]
    public void Two_step_commands_take_the_unit_first_then_the_value()
    {
        Press("Set Damage My Unit");
        Assert.Equal(["Param: 1", "Param: 2", "Param: 3"], Labels());
        Apply("Param: 2", "Param: 10");
        // Preset 2 stands for the Medium unit. The enemy modifier must stay at 1, which shows that
        // the command changes one side only.
        Assert.Equal(10f, Cheating.GetDamageModifyOwn(UnitOrder.Medium));
        Assert.Equal(1f, Cheating.GetDamageModifyEnemy(UnitOrder.Medium));
        Apply("Unlock Character", "Param: 2", "Param: True");
        // Here label 2 is character id 2 with no shift, unlike the age and timeline labels, which
        // are one above the stored index.
        Assert.True(Data.GetCharacterUnlock(DataType.Default, 2));
        Assert.Equal("Set Time Scale", Labels()[0]);
    }

    /// <summary>
    /// Labels count from one, so "Param: 5" stores timeline 4. That jump opens no slots although
    /// "Param: 4" opens one: unlocks of the timelines skipped over are not added.
    /// </summary>
    [Theory]
    [InlineData("Param: 5", 4, false, 0)]
    [InlineData("Param: 4", 3, false, 1)]
    [InlineData("Param: 11", 10, false, 6)]
    [InlineData("Param: 2", 1, true, 0)]
    public void A_timeline_jump_unlocks_only_what_that_timeline_brings(string label, int timeline, bool eventUnlocked, int openSlots)
    {
        var eventBegin = _harness.Store.GetString(PreferenceKeys.LastTimeEventBegin);
        // The clock moves on an hour so that a newly written event start differs from the stored
        // one; otherwise an unlock could leave the same text and go unnoticed.
        _harness.Clock.AdvanceSeconds(3600);
        Apply("Set Timeline", label);
        Assert.Equal(timeline, Data.GetCurrentTimeline());
        var e = Data.GetEquipmentHero();
        var locks = new[] { e.WeaponLock, e.ArmorLock, e.HelmetLock, e.NeckLock, e.RingLock, e.BeltLock };
        Assert.Equal(openSlots, locks.Count(locked => !locked));
        Assert.Equal(eventUnlocked, _harness.Store.GetString(PreferenceKeys.LastTimeEventBegin) != eventBegin);
    }

    [Fact]
    public void A_timeline_jump_shows_the_new_timelines_castle_previews_and_icons_behind_a_short_fade()
    {
        _harness.StepSeconds(1.5);
        var previews = _harness.UIManager.UIRenderTextureHandle;
        var timelines = _harness.Scene.References.ScriptTableObjectReferenceInstance.TimelineConfig!.ListEvolveConfig;
        var castles = timelines[4].AgeConfig.Select(a => a.CastleTemplate).ToList();
        // The shipped timelines share their castle looks, so the old timeline's previews are marked to be told apart.
        foreach (var p in previews.Placeholders) p.Preview = "old-timeline-castle";
        // An age other than the first is chosen, so that the checks on castles[2] can tell the age
        // in play from a reset to age 0.
        Data.SetCurrentAge(DataType.Default, 2);

        Apply("Set Timeline", "Param: 5");
        Assert.Equal(castles, previews.Placeholders.Select(p => p.Preview));
        Assert.Equal(castles[2], previews.View().Look);
        var fade = _harness.Ui.Find("FadeTransitionScreen")!;
        Assert.True(fade.Active);

        // By 0.9 seconds the capture must have finished, and by 1.4 seconds in total the fade must
        // be gone.
        _harness.StepSeconds(0.9);
        Assert.False(previews.Capturing);
        Assert.Equal(castles, previews.Icons.Take(6).Select(i => i.Look));
        Assert.All(previews.Icons.Take(6), i => Assert.Equal(2, i.Version));
        // The capture leaves the age in play shown, not the first.
        Assert.Equal(castles[2], previews.View().Look);
        _harness.StepSeconds(0.5);
        Assert.False(fade.Active);
    }

    [Fact]
    public void The_mission_share_is_of_the_current_missions_target_rounded_down()
    {
        Data._dataRuntime.TargetResultQuest = 7f;
        Apply("Set Progress Mission", "Param: 0.5");
        // Half of 7 is 3.5, which must be stored as 3.
        Assert.Equal(3f, Data.GetProgressMission());
    }

    [Fact]
    public void Ages_and_timelines_are_labelled_from_one_and_pass_battle_has_one_button()
    {
        Press("Set Age");
        Assert.Equal(["Param: 1", "Param: 2", "Param: 3", "Param: 4", "Param: 5", "Param: 6"], Labels());
        Press("Param: 3");
        Assert.Equal(2, Data.GetCurrentAge(DataType.Default));
        Press("Pass Battle");
        Assert.Equal(["Param: Accept"], Labels());
    }
}
