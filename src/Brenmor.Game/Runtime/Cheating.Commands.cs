/*
 * Builds the console's command table and holds the operations behind it. BuildCommandTable fills
 * two parallel lists, CommandLists with the words and _methodInfo with the delegates, and a
 * command's ID is its position in both. An operation that takes parameters reads them with
 * ConsoleNumbers and checks their range before it acts on the player record, the scene or a
 * console flag, then posts a message. The static methods act on the registered console and do
 * nothing when there is none.
 */
using System.Globalization;
using System.Text;
using Brenmor.DataConfigGame;
using Brenmor.Engine;

namespace Brenmor;

// The console's command table. Each operation takes its parameters as texts and answers false, changing
// nothing, when one does not read as its type or lies outside what it sets; the console then says it did
// not understand. Values written into the player record are stored with the next save.
public sealed partial class Cheating
{
    /// <summary>Castle levels the console may set; far beyond play, still short of a health that overflows.</summary>
    public const int MaximumConsoleCastleLevel = 300;

    /// <summary>
    /// Both lists are cleared together, so a rebuild neither doubles entries nor breaks their
    /// pairing. The order of the calls decides the IDs: a command inserted in the middle shifts the
    /// ID of every later one.
    /// </summary>
    private void BuildCommandTable()
    {
        CommandLists.Clear();
        _methodInfo.Clear();
        Add("showallcommand", 0, ShowAllCommand);
        Add("settimescale", 1, SetTimeScale);
        Add("unlockcharacter", 2, UnlockCharacter);
        Add("addingcoin", 1, p => AddCoin(p, DataType.Default, "Current Coin "));
        Add("settargetfoodrate", 1, SetTargetFoodRate);
        Add("settargetlevelcastle", 1, SetTargetLevelCastle);
        Add("settargetage", 1, SetTargetAge);
        Add("settargettimeline", 1, SetTargetTimeline);
        Add("addinggem", 1, AddingGem);
        Add("settargetlevelgacha", 1, p => ConsoleNumbers.TryInt(p[0], out _));
        Add("settargetbattleunlock", 1, SetTargetBattleUnlock);
        Add("settargetprogressmission", 1, SetTargetProgressMission);
        Add("passbattle", 0, PassBattle);
        Add("disableui", 1, DisableUI);
        Add("setcoin", 1, SetCoin);
        Add("debuggame", 1, DebugGame);
        Add("setvibration", 1, SetVibration);
        Add("addingcoinevent", 1, p => AddCoin(p, DataType.Event, "Current Coin Event "));
        Add("useforcreative", 0, UseForCreative);
        Add("recordbattle", 0, RecordBattle);
        Add("usingautoplay", 0, UsingAutoPlay);
        Add("setdamagemyunit", 2, p => SetDamage(p, SetDamageMyUnitStatic));
        Add("setdamageenemyunit", 2, p => SetDamage(p, SetDamageEnemyUnitStatic));
        AddDeveloperTools();
        Add("openonlinegift", 0, OpenOnlineGift);
    }

    /// <summary>
    /// The ID is the count before adding, so it equals the index of both new entries. Operations
    /// index their texts without checking the length, so the caller must pass at least as many as
    /// declared here.
    /// </summary>
    private void Add(string word, int parameters, Func<string[], bool> operation)
    {
        CommandLists.Add(new CommandList(word, CommandLists.Count, parameters));
        _methodInfo.Add(operation);
    }

    private DataManager Data => _dataManager ?? throw new InvalidOperationException("The console has no player state.");

    private bool ShowAllCommand(string[] _)
    {
        var text = new StringBuilder();
        // Skips the listing command itself, which relies on it being added first. The first line
        // printed is "Command 1: /settimescale/ , num parameter 1".
        foreach (var c in CommandLists.Skip(1))
            text.Append(CultureInfo.InvariantCulture, $"Command {c.IDCommand}: /{c.CommandString}/ , num parameter {c.AmountParameter}\n");
        LogToPost(text.ToString());
        return true;
    }

    private bool SetTimeScale(string[] p)
    {
        if (!ConsoleNumbers.TryFloat(p[0], out var value) || value < PausedSpeed || value > MaximumSpeed)
        {
            Log.Warning("Error");
            return false;
        }
        SetTimeScaleStatic(value);
        LogToPost("Timescale is set to " + ConsoleNumbers.Text(value));
        return true;
    }

    private bool UnlockCharacter(string[] p)
    {
        if (!ConsoleNumbers.TryInt(p[0], out var unit) || !ConsoleNumbers.TryBool(p[1], out var unlocked) || unit is not (1 or 2)) return false;
        Data.SetCharacterUnlock(DataType.Default, unit, unlocked);
        // Units count from 0 in the record but from 1 in the message: unit 1 is reported as
        // "Character 2". Unit 0 is refused above.
        LogToPost("Character " + ConsoleNumbers.Text(unit + 1) + " has" + (unlocked ? " unlock" : " lock"));
        return true;
    }

    /// <summary>An amount that would leave a wallet negative or beyond a float is refused: the save could not hold it.</summary>
    private static bool TryWalletChange(string text, float balance, out float amount) =>
        ConsoleNumbers.TryFloat(text, out amount) && amount >= 0f && float.IsFinite(balance + amount);

    private bool AddCoin(string[] p, DataType type, string message)
    {
        // The check uses the balance of the same wallet that is then credited. A balance of 3e38
        // plus 1e38 passes the float maximum of about 3.4e38, so it is refused.
        if (!TryWalletChange(p[0], Data.GetCoin(type), out var amount)) return false;
        Data.CollectCoin(type, amount);
        LogToPost(message + ConsoleNumbers.Text(Data.GetCoin(type)));
        return true;
    }

    private bool AddingGem(string[] p)
    {
        if (!TryWalletChange(p[0], Data.GetGem(), out var amount)) return false;
        Data.CollectGem(amount);
        LogToPost("Current Gem " + ConsoleNumbers.Text(Data.GetGem()));
        return true;
    }

    private bool SetCoin(string[] p)
    {
        // The new value replaces the balance, so it is checked against 0 and only has to be finite
        // and not negative.
        if (!TryWalletChange(p[0], 0f, out var coins)) return false;
        Data.SetCoin(DataType.Default, coins);
        LogToPost("Current Coin " + ConsoleNumbers.Text(Data.GetCoin(DataType.Default)));
        return true;
    }

    private bool SetTargetFoodRate(string[] p)
    {
        if (!ConsoleNumbers.TryFloat(p[0], out var rate) || rate < 0f || rate > MaximumSpeed) return false;
        SetTargetFoodRateStatic(rate);
        LogToPost("Current food rate is set to " + ConsoleNumbers.Text(rate));
        return true;
    }

    /// <summary>
    /// Always writes the campaign record, even during an event battle, whereas the quick-command
    /// page picks the record in play.
    /// </summary>
    private bool SetTargetLevelCastle(string[] p)
    {
        if (!ConsoleNumbers.TryInt(p[0], out var level) || level < 0 || level > MaximumConsoleCastleLevel) return false;
        Data.SetLevelCastleHealth(DataType.Default, level);
        LogToPost("Level castle is set to " + ConsoleNumbers.Text(level));
        return true;
    }

    private bool SetTargetAge(string[] p)
    {
        var ages = CampaignAgeCount();
        // Ages count from 0: with six ages, 0 to 5 are accepted. A count of 0 refuses every value.
        if (!ConsoleNumbers.TryInt(p[0], out var age) || age < 0 || age >= ages) return false;
        Data.SetCurrentAge(DataType.Default, age);
        Environment()?.ChangeCastle(EnvironmentAndCastleType.Default);
        LogToPost("Age is set to " + ConsoleNumbers.Text(age));
        return true;
    }

    private bool SetTargetTimeline(string[] p)
    {
        // A missing configuration counts as no timelines, so every number is refused instead of
        // storing one that cannot be looked up.
        var timelines = ScriptTableObjectReference.Instance?.TimelineConfig?.ListEvolveConfig.Count ?? 0;
        if (!ConsoleNumbers.TryInt(p[0], out var timeline) || timeline < 0 || timeline >= timelines) return false;
        // Stored before the scene is refreshed, because the environment calls below are not told
        // which timeline to use.
        Data.SetCurrentTimeline(timeline);
        if (Environment() is { } environment)
        {
            environment.UpdateCastleDefault();
            environment.UpdateEnvironmentDefault();
            environment.ChangeEnvironment(EnvironmentAndCastleType.Default);
        }
        LogToPost("Timeline is set to " + ConsoleNumbers.Text(timeline));
        return true;
    }

    private bool SetTargetBattleUnlock(string[] p)
    {
        // Battle n of a timeline is fought against age n - 1, so there are as many battles as ages.
        if (!ConsoleNumbers.TryInt(p[0], out var battle) || battle < 1 || battle > CampaignAgeCount()) return false;
        Data.SetBattleUnlocked(battle);
        LogToPost("Battle unlock is set to " + ConsoleNumbers.Text(battle));
        return true;
    }

    private bool SetTargetProgressMission(string[] p)
    {
        // The value is the progress itself, not a share of the target as on the quick-command
        // page, and has no upper limit here.
        if (!ConsoleNumbers.TryFloat(p[0], out var progress) || progress < 0f) return false;
        Data.UpdateProgressQuest(progress);
        LogToPost("Progress mission is set to " + ConsoleNumbers.Text(progress));
        return true;
    }

    private bool PassBattle(string[] _)
    {
        // In the lobby there is no battle to win, so the command is refused.
        if (Data.BattleState == BattleState.Lobby) return false;
        PassBattleStatic();
        LogToPost("You victory");
        return true;
    }

    private bool DisableUI(string[] p)
    {
        if (!ConsoleNumbers.TryBool(p[0], out var hide)) return false;
        DisableUIStatic(hide);
        LogToPost("Disable UI");
        return true;
    }

    private bool DebugGame(string[] p)
    {
        if (!ConsoleNumbers.TryBool(p[0], out var on)) return false;
        _debugGame = on;
        LogToPost("Debug game is set to " + (on ? "True" : "False"));
        return true;
    }

    private bool SetVibration(string[] p)
    {
        if (!ConsoleNumbers.TryInt(p[0], out var type)) return false;
        SetVibrationInGame(type);
        // A number without a pattern name reads as the number itself.
        LogToPost(type == VibrationOff ? "Disable vibration" : "Current vibration " + (HapticKind)type);
        return true;
    }

    private bool UseForCreative(string[] _)
    {
        _usingCreative = true;
        LogToPost("Change mode to creative");
        return true;
    }

    private bool RecordBattle(string[] _)
    {
        EnableRecordBattle();
        // The flag is read after the call, so the message reports the state that resulted.
        LogToPost(_enableRecordingBattle ? "Record set to true and disable auto play" : "Record set to false");
        return true;
    }

    private bool UsingAutoPlay(string[] _)
    {
        // Kept from before the call, because the flag being off afterwards has two meanings:
        // autoplay was just switched off, or it could not start for lack of a saved record.
        var wasOn = _enableUsingRecordInBattle;
        EnableUsingRecordInBattle();
        LogToPost(wasOn ? "Disable auto play"
            : _enableUsingRecordInBattle ? "Using auto play from save and disable record"
            : "Not have data save to use auto play please record before using");
        return true;
    }

    /// <summary>
    /// Shared by both damage commands; the delegate decides whose unit is changed. Units count from
    /// 1 here, so 1 to 3 are valid. A factor of 0 is allowed, and there is no upper limit.
    /// </summary>
    private bool SetDamage(string[] p, Action<int, float> set)
    {
        if (!ConsoleNumbers.TryInt(p[0], out var unit) || unit is < 1 or > 3 || !ConsoleNumbers.TryFloat(p[1], out var factor) || factor < 0f)
            return false;
        set(unit, factor);
        var word = unit switch { 1 => "one", 2 => "two", _ => "three" };
        LogToPost("Damage base unit " + word + " multiply with " + ConsoleNumbers.Text(factor));
        return true;
    }

    /// <summary>
    /// Counts the ages of the player's current timeline. It gives 0 when no console is registered,
    /// the configuration is missing or the stored timeline lies past the end of the list, and the
    /// age and battle commands then refuse every number.
    /// </summary>
    private static int CampaignAgeCount()
    {
        var data = Registered?._dataManager;
        var timelines = ScriptTableObjectReference.Instance?.TimelineConfig?.ListEvolveConfig;
        if (data is null || timelines is null || data.GetCurrentTimeline() >= timelines.Count) return 0;
        return timelines[data.GetCurrentTimeline()].AgeConfig.Count;
    }

    /// <summary>
    /// Null while the console has no game or the game has no environment; callers then change only
    /// the record.
    /// </summary>
    private EnvironmentAndCastleControl? Environment() => _game?._environmentAndCastleControl;

    /// <summary>The battle toolbar's food production speed factor.</summary>
    public static void SetTargetFoodRateStatic(float rate) => Registered?._toolbarBattle?.UpdateFoodProductionDurationPower(rate);

    /// <summary>True hides the console's list of hideable objects, false shows them.</summary>
    public static void DisableUIStatic(bool hide)
    {
        // The flag is inverted because SetActiveAll takes the active state: hiding passes false.
        if (Registered is not null) SetActiveAll(Registered._uiDisable, !hide);
    }

    /// <summary>Wins the running battle at once by destroying the enemy castle.</summary>
    public static void PassBattleStatic() => Registered?._game?.EnemyCastle.DestroyCastle();
}
