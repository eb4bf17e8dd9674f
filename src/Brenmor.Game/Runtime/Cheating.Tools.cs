using System.Globalization;
using System.Numerics;
using System.Text;
using Brenmor.Data.Card;
using Brenmor.DataConfigGame;
using Brenmor.Engine.Text;
using Brenmor.Gacha;

namespace Brenmor;

// The developer tools that need no editor, as console commands after the table: imports and exports of
// configuration tables in the data folder, and test runs of a coin drop, the card reveal, the event clock, a
// damage number and the coin flight. A tool that understood its parameters but cannot act says why, and the
// input stays to be corrected.
public sealed partial class Cheating
{
    /// <summary>Where an export goes when the command names no file.</summary>
    public const string DefaultExportFile = "MyPath.csv";
    public const string CharacterDataHeader = "Base HP,Base Atk,Base Range Atk,Base Speed Atk,Base Speed Move,Crit Chance,Crit Damage\n";
    public const float TestCoinAmount = 20f;
    public const float TestDamage = 1000f;
    /// <summary>How far back the event-clock tool moves the live event's start.</summary>
    public const int EventBeginDaysAgo = 4;

    private bool _refused;

    /// <summary>The folder the file tools read and write in: the game's data folder, or none on a headless run.</summary>
    public string? DataFolder { get; set; }

    private void AddDeveloperTools()
    {
        Add("importcardfactor", 3, p => ImportCardFactor(p[0], p[1], p[2]));
        Add("importnickname", 1, p => ImportNickname(p[0]));
        Add("exportcardfactor", 0, _ => ExportCardFactor(DefaultExportFile));
        Add("exportcardfactor", 1, p => ExportCardFactor(p[0]));
        Add("exportcharacterdata", 0, _ => ExportCharacterData(DefaultExportFile));
        Add("exportcharacterdata", 1, p => ExportCharacterData(p[0]));
        Add("spawncoinfall", 0, _ => SpawnCoinFall());
        Add("opencard", 0, _ => OpenCard());
        Add("timedatasave", 0, _ => SetTimeDataSave());
        Add("testdamagenumber", 0, _ => TestDamageNumber());
        Add("testanimationcollectcoin", 0, _ => TestAnimationCollectCoin());
        Add("savegame", 0, _ => SaveGame());
        Add("checkrandomposition", 0, _ => CheckRandomPosition());
        Add("debugtest", 0, _ => DebugTest());
        Add("printheightlayoutelement", 1, p => PrintHeightLayoutElement(p[0]));
    }

    /// <summary>Says why a tool cannot act; the console then leaves the input for correction.</summary>
    private bool Refuse(string reason)
    {
        _refused = true;
        LogToPost(reason);
        return false;
    }

    private static ScriptTableObjectReference? Configuration => ScriptTableObjectReference.Instance;

    /// <summary>Replaces one rarity's factor list of one stat from a file in the data folder, for the rest of the run.</summary>
    public bool ImportCardFactor(string stat, string rarity, string file)
    {
        if (!TryDefinedEnum<StatType>(stat, out var statType) || !TryDefinedEnum<Rarity>(rarity, out var rarityType)) return false;
        if (Configuration?.ListCardConfig is not { } cards) return Refuse("There is no card configuration");
        cards.ConvertDataType = statType;
        cards.Rarity = rarityType;
        cards.fileName = file;
        if (!cards.LoadData(DataFolder, out var report)) return Refuse(report);
        if (SceneReferences.HasInstance) SceneReferences.Instance._boostSummary.UpdateStatModifiersByCard();
        // The coming battle's food and castle health follow the card factors; a running battle keeps its own.
        if (_game is not null && Data.BattleState == BattleState.Lobby) _game.UpdateStatFoodProductionAndCastleHealth();
        LogToPost(report);
        return true;
    }

    /// <summary>Replaces the live event's rival names from a file in the data folder, for the rest of the run.</summary>
    public bool ImportNickname(string file)
    {
        if (Configuration?.EventConfigs is not [{ EventLeaderBoardConfig: { } board }, ..]) return Refuse("There is no leaderboard configuration");
        board.fileName = file;
        // The saved board names its rivals by number; each of them must keep a name.
        var inUse = Data.GetPlayerRankData().Select(r => r.ID + 1).DefaultIfEmpty(0).Max();
        if (!board.LoadData(DataFolder, inUse, out var report)) return Refuse(report);
        LogToPost(report);
        return true;
    }

    public bool ExportCardFactor(string file)
    {
        if (Configuration?.ListCardConfig is not { } cards) return Refuse("There is no card configuration");
        return ReportExport("Card factors", file, CardFactorGoogleConfig.FromCardFactors(cards).WriteFile(DataFolder, file, out var written, out var error),
            written, error);
    }

    /// <summary>Writes the unit table of every timeline to a new CSV file in the data folder.</summary>
    public bool ExportCharacterData(string file)
    {
        if (Configuration?.TimelineConfig is not { } timelines) return Refuse("There is no timeline configuration");
        var ok = DeveloperFiles.TryWriteNewCsv(DataFolder, file, CharacterDataCsv(timelines), out var written, out var error);
        return ReportExport("Character data", file, ok, written, error);
    }

    /// <summary>
    /// Every unit of every timeline, age by age in unit order: health, damage, range, seconds per attack and walk
    /// speed, then two zeros for the critical columns; each value followed by a comma.
    /// </summary>
    public static string CharacterDataCsv(TimelineConfig timelines)
    {
        var text = new StringBuilder(CharacterDataHeader);
        foreach (var timeline in timelines.ListEvolveConfig)
        foreach (var age in timeline.AgeConfig)
        foreach (var unit in age.Units)
            text.Append(CultureInfo.InvariantCulture,
                $"{unit.HealthPoint},{unit.Damage},{unit.AttackRange},{unit.AttackDuration},{unit.WalkSpeed},{0},{0},\n");
        return text.ToString();
    }

    private bool ReportExport(string what, string asked, bool ok, string written, string error)
    {
        if (!ok) return Refuse(error);
        var name = Path.GetFileName(written);
        LogToPost(string.Equals(name, asked, StringComparison.Ordinal)
            ? $"{what} written to {name}"
            : $"{what} written to {name} ({asked} is taken and was left as it was)");
        return true;
    }

    /// <summary>Drops a coin worth 20 where the component stands, as a kill does. Only in a battle, whose purse it lands in.</summary>
    public bool SpawnCoinFall()
    {
        if (_game is not { } game || Data.BattleState == BattleState.Lobby) return Refuse("A coin drops only during a battle");
        game.InstantiateCoinFall().Initialize(Transform.Position, TestCoinAmount);
        LogToPost("Coin of " + ConsoleNumbers.Text(TestCoinAmount) + " dropped");
        return true;
    }

    /// <summary>Opens the card reveal on ten empty Common cards, one after another.</summary>
    public bool OpenCard()
    {
        if (!SceneReferences.HasInstance || SceneReferences.UIManager.StateReferences?.Gacha?.CardTab is not { } cards)
            return Refuse("There is no card reveal to open");
        cards.PlayTestReveal(Loop.Random);
        LogToPost("Card reveal test started");
        return true;
    }

    /// <summary>Moves the live event's start four days back, so its timing runs from then.</summary>
    public bool SetTimeDataSave()
    {
        var services = Data.Services;
        var begin = DateText.Write(services.Clock.Now.AddDays(-EventBeginDaysAgo));
        services.Store.SetString(PreferenceKeys.LastTimeEventBegin, begin);
        LogToPost("Event begin is set to " + begin);
        return true;
    }

    /// <summary>An enemy-style damage number of 1000 at the origin.</summary>
    public bool TestDamageNumber()
    {
        var text = Constant.ConvertNumber(TestDamage);
        PopDamageNumber(Vector3.Zero, text, isOwn: false);
        LogToPost("Damage number " + text + " shown");
        return true;
    }

    /// <summary>The coin flight to the counter, crediting nothing.</summary>
    public bool TestAnimationCollectCoin()
    {
        if (!SceneReferences.HasInstance || SceneReferences.UIManager.CoinCollectionAnimation is not { } coins)
            return Refuse("There is no coin animation to play");
        coins.TestAnimation();
        LogToPost("Coin collect animation played");
        return true;
    }

    public bool SaveGame()
    {
        Data.SaveData();
        LogToPost("Game saved");
        return true;
    }

    /// <summary>The points the card-upgrade scatter draws with its settings: radius 1 in a 5 by 5 region.</summary>
    public bool CheckRandomPosition()
    {
        var points = PoissonDiscSampling.GeneratePoints(1f, new Vector2(5f, 5f), 5, 30, Loop.Random);
        LogToPost(string.Join("\n", points.Select(p => string.Create(CultureInfo.InvariantCulture, $"({p.X:0.###}, {p.Y:0.###})"))));
        return true;
    }

    /// <summary>The seconds between now and 1.2 minutes from now.</summary>
    public bool DebugTest()
    {
        var now = Data.Services.Clock.Now;
        LogToPost((now.AddMinutes(1.2) - now).TotalSeconds.ToString(CultureInfo.InvariantCulture));
        return true;
    }

    /// <summary>The height an interface node asks of its layout, by the node's name.</summary>
    public bool PrintHeightLayoutElement(string name)
    {
        if (!SceneReferences.HasInstance || SceneReferences.Instance.CanvasUI?.Find(name) is not { } node)
            return Refuse("No interface node is named " + name);
        LogToPost(name + " preferred height " + node.PreferredSize.Y.ToString(CultureInfo.InvariantCulture));
        return true;
    }

    // A name or number of the enum; a number outside it, or a combination, is not one of its values.
    private static bool TryDefinedEnum<T>(string text, out T value) where T : struct, Enum =>
        Enum.TryParse(text, ignoreCase: true, out value) && Enum.IsDefined(value);
}
