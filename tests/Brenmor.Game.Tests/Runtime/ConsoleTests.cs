/*
 * Tests the developer console built into Cheating, from opening it by taps to the commands it
 * runs. Each test starts a GameHarness and puts the console in Editor mode; a command goes in
 * through the Run helper, which returns the newest reply from the console's log text. The effects
 * are then read from DataManager, the static getters of Cheating or the loop's time scale, which
 * needs a frame before it changes. Tests of hints and completion set the input text directly, and
 * the tap tests count frames between clicks.
 */
using Brenmor.Engine;
using Brenmor.Tests.Battle;

namespace Brenmor.Tests.Runtime;

public class ConsoleTests
{
    private readonly GameHarness _harness = GameHarness.Start();

    /// <summary>
    /// Runs after the harness field is initialised, so the scene's console already exists. The
    /// release test overrides this mode itself.
    /// </summary>
    public ConsoleTests() => Console._debugMode = DebugMode.Editor;

    /// <summary>
    /// Builds a new list from the log on each read, so a test sees the lines written up to that
    /// moment.
    /// </summary>
    private List<string> Logged => _harness.Log.Lines.Select(l => $"{l.Level}: {l.Message}").ToList();

    /// <summary>
    /// Inside this class the name hides System.Console, so it means the game's own console here.
    /// </summary>
    private Cheating Console => _harness.Scene.Cheating;
    private DataManager Data => _harness.Data;

    private string Run(string line) => Console.Run(line);

    /// <summary>Everything the commands could change, as one text.</summary>
    private string State() => string.Join(" ",
        Data.GetCoin(DataType.Default), Data.GetCoin(DataType.Event), Data.GetGem(), Data.GetCurrentAge(DataType.Default),
        Data.GetCurrentTimeline(), Data.GetBattleUnlocked(), Data.GetLevelCastleHealth(DataType.Default),
        Data.GetCharacterUnlock(DataType.Default, 1), Data.GetCharacterUnlock(DataType.Default, 2), Data.GetProgressMission(),
        Cheating.GetDamageModifyOwn(UnitOrder.Medium), Cheating.GetDamageModifyEnemy(UnitOrder.Small), _harness.Step().Loop.Time.TimeScale,
        Cheating.GetDebugGame(), Data.BattleState);

    /// <summary>
    /// The cases cover separate rules: numbers use a point and not a comma, command names are
    /// case-sensitive, a double space leaves an empty parameter, and 1e39 is beyond the range of a
    /// float. Others are well formed but out of range, such as order 4 or speed 101, and passbattle
    /// is refused because no battle is running.
    /// </summary>
    [Theory]
    [InlineData("settimescale two")]
    [InlineData("settimescale 0,5")]
    [InlineData("settimescale NaN")]
    [InlineData("settimescale Infinity")]
    [InlineData("settimescale -1")]
    [InlineData("settimescale 101")]
    [InlineData("settimescale")]
    [InlineData("SetTimeScale 2")]
    [InlineData("addingcoin  5")]
    [InlineData("addingcoin 1e39")]
    [InlineData("addingcoin -5")]
    [InlineData("addinggem NaN")]
    [InlineData("setcoin -1")]
    [InlineData("setdamagemyunit 4 2")]
    [InlineData("setdamagemyunit 2 -Infinity")]
    [InlineData("setdamageenemyunit 0 2")]
    [InlineData("unlockcharacter 3 true")]
    [InlineData("unlockcharacter 1 yes")]
    [InlineData("settargetage 6")]
    [InlineData("settargettimeline 14")]
    [InlineData("settargetbattleunlock 0")]
    [InlineData("settargetlevelcastle 301")]
    [InlineData("settargetprogressmission -0.5")]
    [InlineData("settargetlevelgacha 1.5")]
    [InlineData("debuggame 1")]
    [InlineData("passbattle")]
    [InlineData("dance 1")]
    public void A_line_that_names_no_command_or_gives_a_bad_value_is_called_nonsense_and_changes_nothing(string line)
    {
        // State steps a frame while it builds its text, so a speed change queued by the refused
        // command would show up in the second reading.
        var before = State();
        Assert.Equal(ConsoleText.Nonsense, Run(line));
        Assert.Equal(before, State());
        // The input stays so that it can be corrected.
        Assert.Equal(line, Console.InputText);
    }

    /// <summary>
    /// These replies also fix some conventions: booleans are accepted in any letter case, character
    /// index 1 is announced as character 2, and a vibration type with no named pattern, such as 12,
    /// is echoed as a number.
    /// </summary>
    [Theory]
    [InlineData("settimescale 2", "Timescale is set to 2")]
    [InlineData("settimescale 0.5", "Timescale is set to 0.5")]
    [InlineData("addingcoin 100", "Current Coin 100")]
    [InlineData("addinggem 7", "Current Gem 7")]
    [InlineData("addingcoinevent 3", "Current Coin Event 3")]
    [InlineData("setcoin 42", "Current Coin 42")]
    [InlineData("unlockcharacter 1 True", "Character 2 has unlock")]
    [InlineData("unlockcharacter 2 false", "Character 3 has lock")]
    [InlineData("settargetfoodrate 2", "Current food rate is set to 2")]
    [InlineData("settargetlevelcastle 4", "Level castle is set to 4")]
    [InlineData("settargetage 2", "Age is set to 2")]
    [InlineData("settargettimeline 3", "Timeline is set to 3")]
    [InlineData("settargetbattleunlock 5", "Battle unlock is set to 5")]
    [InlineData("settargetprogressmission 0.5", "Progress mission is set to 0.5")]
    [InlineData("disableui true", "Disable UI")]
    [InlineData("debuggame TRUE", "Debug game is set to True")]
    [InlineData("setvibration 5", "Current vibration MediumImpact")]
    [InlineData("setvibration 12", "Current vibration 12")]
    [InlineData("setvibration -1", "Disable vibration")]
    [InlineData("useforcreative", "Change mode to creative")]
    [InlineData("setdamagemyunit 1 3", "Damage base unit one multiply with 3")]
    [InlineData("setdamageenemyunit 3 0.5", "Damage base unit three multiply with 0.5")]
    public void Each_command_answers_in_the_log(string line, string reply)
    {
        Assert.Equal(reply, Run(line));
        // An accepted line clears the input, unlike a refused one, which stays for correction.
        Assert.Equal("", Console.InputText);
        Assert.Contains($"Info: {ConsoleText.LogPrefix}{reply}", Logged);
    }

    [Fact]
    public void Commands_change_the_game_and_a_run_line_can_be_recalled()
    {
        Run("settimescale 2");
        Run("addingcoin 250");
        Run("setdamagemyunit 2 10");
        Run("unlockcharacter 2 True");
        Run("settargetage 3");
        Run("settargetlevelgacha 4");
        // The new speed only reaches the loop's time scale on a frame, so one has to pass before
        // it is read.
        _harness.Step();
        Assert.Equal(2f, _harness.Loop.Time.TimeScale);
        Assert.Equal(250f, Data.GetCoin(DataType.Default));
        Assert.Equal(10f, Cheating.GetDamageModifyOwn(UnitOrder.Medium));
        // Only order 2 was changed, so the small units keep their neutral multiplier.
        Assert.Equal(1f, Cheating.GetDamageModifyOwn(UnitOrder.Small));
        Assert.True(Data.GetCharacterUnlock(DataType.Default, 2));
        Assert.Equal(3, Data.GetCurrentAge(DataType.Default));
        Assert.Equal("", Console.HintText);
        Console.RecallPreviousCommand();
        // Six lines were run, and one recall brings back the newest of them.
        Assert.Equal("settargetlevelgacha 4", Console.InputText);
    }

    /// <summary>
    /// A single word is never flagged in these cases, even xyz, since it may still be unfinished.
    /// Once a space follows, the first word must be a complete command: "set 2" is flagged although
    /// set begins several names, while "settimescale two" is not, because the hint does not judge
    /// values.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("set", "setdamageenemyunit")]
    [InlineData("passbattle", "passbattle")]
    [InlineData("xyz", "xyz")]
    [InlineData("settimescale 2", "settimescale 2")]
    [InlineData("settimescale two", "settimescale two")]
    [InlineData("dance 2", "dance 2<color=#FF0000>(Wrong Command)</color>")]
    [InlineData("set 2", "set 2<color=#FF0000>(Wrong Command)</color>")]
    public void The_hint_shows_the_last_matching_word_or_flags_a_line_that_names_no_command(string input, string hint)
    {
        Console.OnTextChange(input);
        Assert.Equal(hint, Console.HintText);
        Assert.Equal(input, Console.InputText);
    }

    /// <summary>
    /// Completion takes the first match in table order, so "set" becomes settimescale, whereas the
    /// hint for the same text shows the last match. A line with a parameter is left as it is.
    /// </summary>
    [Theory]
    [InlineData("set", "settimescale")]
    [InlineData("addingc", "addingcoin")]
    [InlineData("xyz", "xyz")]
    [InlineData("set 1", "set 1")]
    public void Completion_fills_in_the_first_matching_word_of_a_single_word(string input, string filled)
    {
        // Puts the typed text into the input first, so the cases without a match can show that it
        // was left unchanged.
        Console.OnTextChange(input);
        Console.FillCommand(input);
        Assert.Equal(filled, Console.InputText);
    }

    [Fact]
    public void The_log_greets_then_showallcommand_lists_every_other_command_in_one_entry()
    {
        Assert.Equal(ConsoleText.Greeting, Console.LogText);
        var lines = Run("showallcommand").Split('\n');
        // The list leaves out showallcommand itself, hence one line fewer than there are commands.
        Assert.Equal(Console.CommandLists.Count - 1, lines.Length);
        Assert.Equal("Command 1: /settimescale/ , num parameter 1", lines[0]);
        // Numbering starts at 1, so command 22 stands at index 21. Inserting a command before it
        // would shift these numbers.
        Assert.Equal("Command 22: /setdamageenemyunit/ , num parameter 2", lines[21]);
        // The developer tools follow the original table.
        Assert.Equal("Command 23: /importcardfactor/ , num parameter 3", lines[22]);
    }

    [Fact]
    public void Recording_and_auto_play_are_switched_from_the_console()
    {
        Assert.Equal("Not have data save to use auto play please record before using", Run("usingautoplay"));
        Assert.Equal("Record set to true and disable auto play", Run("recordbattle"));
        Assert.Equal("Record set to false", Run("recordbattle"));
        // The command is a toggle, so this third call switches recording on again after the second
        // one switched it off.
        Run("recordbattle");
        // Recording only keeps actions once a battle has begun a record; without this call the
        // next action would be dropped and auto play refused again.
        Cheating.SetUpRecordForBattle();
        Cheating.RecordAction(ActionRecord.GetUnitOne);
        Assert.Equal("Using auto play from save and disable record", Run("usingautoplay"));
        Assert.False(Cheating.IsRecordingBattle);
        Assert.Equal("Disable auto play", Run("usingautoplay"));
    }

    [Fact]
    public void Passbattle_during_a_battle_wins_it_at_once()
    {
        var battle = new BattleHarness(battle: 1, callUnits: false);
        // The battle brings its own harness and scene, so the Editor mode set in the constructor
        // does not apply to this console.
        battle.Harness.Scene.Cheating._debugMode = DebugMode.Editor;
        while (battle.Data.BattleState != BattleState.Begin) battle.Harness.Step();
        // The wait above is needed because passbattle is answered as nonsense outside a running
        // battle.
        battle.Harness.Scene.Cheating.ProcessingCommand("passbattle");
        // The player calls no units and the time is capped at ten seconds, so the victory has to
        // come from the command.
        battle.Play(64, maxSeconds: 10);
        Assert.Equal(BattleResult.Victory, battle.Result);
        Assert.Contains($"{ConsoleText.LogPrefix}You victory", battle.Harness.Log.Messages(LogLevel.Info));
    }

    /// <summary>
    /// The frames pass before the click, so the argument is the gap since the previous tap.
    /// </summary>
    private void Tap(int framesBefore)
    {
        _harness.Step(framesBefore);
        Console.OnClickOpenCheating();
    }

    [Fact]
    public void Five_quick_taps_open_the_console_a_long_gap_starts_the_run_over_and_opening_pauses_and_is_reported()
    {
        _harness.Step(64);
        Tap(0);
        // The tap after the long idle start only resets the count and is not counted itself. These
        // taps therefore end one short of OpenTapCount, and the console must still be closed.
        for (var i = 0; i < Cheating.OpenTapCount - 1; i++) Tap(16);
        Assert.False(Console.IsConsoleOpen);
        // More than half a second: this tap only restarts the count.
        Tap(40);
        for (var i = 0; i < Cheating.OpenTapCount - 1; i++) Tap(16);
        Assert.False(Console.IsConsoleOpen);
        // This is quick tap number OpenTapCount since the restart, and it opens the console.
        Tap(16);
        Assert.True(Console.IsConsoleOpen);
        _harness.Step();
        Assert.Equal(0f, _harness.Loop.Time.TimeScale);
        Assert.Contains($"Warning: Unreported exception: {ConsoleText.CheatReportMessage}{ConsoleText.CheatReportPlace}", Logged);
        Assert.Contains($"Info: {ConsoleText.Opened}", Logged);
    }

    [Fact]
    public void Closing_leaves_the_pause_and_gives_back_the_players_speed_boost()
    {
        // The boost is stored in the player's data, which is where closing finds it again: leaving
        // a pause on its own would give speed 1, not 1.5.
        Data.SetBoostSpeedGame(true);
        Assert.True(Console.OpenCheating());
        Console.CloseCheating();
        _harness.Step();
        Assert.False(Console.IsConsoleOpen);
        Assert.Equal(1.5f, _harness.Loop.Time.TimeScale);
    }

    [Fact]
    public void With_quick_access_one_tap_opens_the_console()
    {
        // Quick access removes the need for a run of taps, so a single click with no earlier tap
        // is enough.
        Console.SwitchOnQuickAccess();
        Console.OnClickOpenCheating();
        Assert.True(Console.IsConsoleOpen);
    }

    [Fact]
    public void In_release_no_tap_and_no_call_opens_the_console()
    {
        Console._debugMode = DebugMode.Release;
        // Quick access is switched on to show that the release mode outranks it, both for taps and
        // for a direct call to OpenCheating.
        Console.SwitchOnQuickAccess();
        for (var i = 0; i < 10; i++) Tap(2);
        Assert.False(Console.OpenCheating());
        Assert.False(Console.IsConsoleOpen);
        _harness.Step();
        // The refused attempts must not leave the game paused, so the speed is still 1 after a
        // frame.
        Assert.Equal(1f, _harness.Loop.Time.TimeScale);
    }
}
