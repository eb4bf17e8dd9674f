/*
 * Checks the console commands that export character data and card factors to files, and those that
 * import factor lists and rival names. xUnit builds a new instance for each test case, so each
 * starts with its own running game and its own temporary folder, which the constructor hands to
 * the console as its data folder. A test writes an input file if it needs one, passes a command
 * line to Run, and compares the reply with the folder or with the config objects the game holds.
 * Refused commands are also checked for what they must leave alone.
 */
using System.Globalization;
using Brenmor.Data.Card;
using Brenmor.DataConfigGame;

namespace Brenmor.Tests.Runtime;

public sealed class DeveloperFileToolsTests : IDisposable
{
    private readonly GameHarness _harness = GameHarness.Start();
    private readonly TempFolder _data = new();

    /// <summary>
    /// Field initializers run before this body, so the harness has started and the folder exists by
    /// the time the console is pointed at it.
    /// </summary>
    public DeveloperFileToolsTests() => Console.DataFolder = _data.Path;

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// Inside this class the name hides System.Console, so Console.Run and Console.LogText refer to
    /// the game's developer console.
    /// </summary>
    private Cheating Console => _harness.Scene.Cheating;
    private ListCardConfig Cards => _harness.Scene.References.ScriptTableObjectReferenceInstance.ListCardConfig!;
    private EventLeaderBoardConfig Board => _harness.Scene.References.ScriptTableObjectReferenceInstance.EventConfigs[0].EventLeaderBoardConfig;

    private string Run(string line) => Console.Run(line);

    private void Write(string name, IEnumerable<string> lines) => File.WriteAllLines(_data[name], lines);

    /// <summary>
    /// Builds lines such as "2,note", "2.5,note", "3,note", rising by 0.5. The second column checks
    /// that an import reads just the text before the comma, and the invariant culture keeps the
    /// decimal separator from becoming a comma itself.
    /// </summary>
    private static IEnumerable<string> Factors(float first, int count = 20) =>
        Enumerable.Range(0, count).Select(i => (first + i * 0.5f).ToString(CultureInfo.InvariantCulture) + ",note");

    [Fact]
    public void Character_data_lists_every_unit_of_every_timeline_and_a_second_export_goes_to_a_new_name()
    {
        Assert.Equal("Character data written to MyPath.csv", Run("exportcharacterdata"));
        var first = File.ReadAllText(_data["MyPath.csv"]);
        var timelines = _harness.Scene.References.ScriptTableObjectReferenceInstance.TimelineConfig!;
        var lines = first.Split('\n');
        Assert.Equal(Cheating.CharacterDataHeader.TrimEnd('\n'), lines[0]);
        Assert.Equal("", lines[^1]);
        // Three units for each age of each timeline. Splitting on the newline gives two extra
        // entries, the header at the front and the empty string after the final newline, hence the
        // minus 2.
        Assert.Equal(timelines.ListEvolveConfig.Sum(t => t.AgeConfig.Count * 3), lines.Length - 2);
        var large = timelines.ListEvolveConfig[0].AgeConfig[0].Units[(int)UnitOrder.Large];
        Assert.Equal(string.Create(CultureInfo.InvariantCulture,
            $"{large.HealthPoint},{large.Damage},{large.AttackRange},{large.AttackDuration},{large.WalkSpeed},0,0,"), lines[3]);

        // Repeating the command must pick the next free name and say so. The first file is read
        // again below to prove that its content survived.
        Assert.Equal("Character data written to MyPath-2.csv (MyPath.csv is taken and was left as it was)", Run("exportcharacterdata"));
        Assert.Equal(first, File.ReadAllText(_data["MyPath.csv"]));
        Assert.Equal(first, File.ReadAllText(_data["MyPath-2.csv"]));
        Assert.Equal(["MyPath-2.csv", "MyPath.csv"], _data.Names());
    }

    [Fact]
    public void Card_factors_export_one_row_per_stat_rarity_and_level_with_a_decimal_point_whatever_the_culture()
    {
        // German formatting writes 1.5 as "1,5". The export runs under that culture, and the
        // finally block restores the previous one even if the assertion throws, so that later work
        // on this thread is unaffected.
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            Assert.Equal("Card factors written to factors.csv", Run("exportcardfactor factors.csv"));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
        var lines = File.ReadAllLines(_data["factors.csv"]);
        Assert.Equal(CardFactorGoogleConfig.CsvHeader.TrimEnd('\n'), lines[0]);
        Assert.Equal(Cards.StatBoostConfig.Count * 4 * 20, lines.Length - 1);
        // Four columns mean three commas. A factor written with a decimal comma would add a fourth
        // and fail here.
        Assert.All(lines, l => Assert.Equal(3, l.Count(c => c == ',')));
        // The level column holds the zero-based list index: RareBoost[7] is exported as level 7,
        // not 8.
        var rare = Cards.StatBoostConfig[(int)StatType.CriticalDamage].RareBoost[7];
        Assert.Contains(string.Create(CultureInfo.InvariantCulture, $"CriticalDamage,Rare,7,{rare}"), lines);
    }

    /// <summary>
    /// The case with only a trailing space passes an empty file name and is refused, whereas the
    /// bare command falls back to MyPath.csv. The backslash case keeps the rule the same on systems
    /// where a backslash is not a path separator.
    /// </summary>
    [Theory]
    [InlineData("exportcharacterdata ../escape.csv")]
    [InlineData("exportcharacterdata /tmp/escape.csv")]
    [InlineData("exportcharacterdata sub/escape.csv")]
    [InlineData("exportcharacterdata ..\\escape.csv")]
    [InlineData("exportcharacterdata ..")]
    [InlineData("exportcharacterdata ")]
    [InlineData("exportcardfactor escape.txt")]
    [InlineData("importnickname ../names.txt")]
    [InlineData("importcardfactor CriticalChance Rare /etc/passwd")]
    public void A_name_that_is_not_a_plain_file_in_the_data_folder_is_refused_with_its_reason(string line)
    {
        var reply = Run(line);
        Assert.Matches("is not a plain file name in the data folder|does not end in .csv", reply);
        // The refusal must give its own reason, not the general reply for a line the console can't
        // understand.
        Assert.DoesNotContain(ConsoleText.Nonsense, Console.LogText);
        // A refused line stays in the input field; a successful import leaves the field empty.
        Assert.Equal(line, Console.InputText);
        Assert.Empty(Directory.GetFileSystemEntries(_data.Path));
        // "../escape.csv" would resolve to the parent of the data folder, so that place is checked
        // as well as the folder itself.
        Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(_data.Path)!, "escape.csv")));
    }

    [Fact]
    public void Without_a_data_folder_the_file_tools_refuse()
    {
        Console.DataFolder = null;
        Assert.Equal("There is no data folder to read or write files in", Run("exportcardfactor"));
        Assert.Equal("exportcardfactor", Console.InputText);
    }

    [Fact]
    public void A_factor_file_replaces_one_rarity_list_of_one_stat_and_the_owned_cards_boost_follows()
    {
        // The stat and rarity come from the first card in the config, so the test follows the
        // shipped data. The Epic check below needs that card to have some other rarity.
        var card = Cards.ListCardData[0].CardStat[0];
        _harness.Data.AddCard(0, out _);
        var boosts = _harness.Scene.References._boostSummary;
        boosts.UpdateStatModifiersByCard();
        var untouched = Cards.StatBoostConfig[(int)card.StatType].ListFor(Rarity.Epic);
        Write("factors.txt", Factors(2f));

        // The stat is typed in lower case but reported in its declared spelling, so the name must
        // be matched without regard to case.
        Assert.Equal($"{card.StatType} {card.Rarity} factors set from factors.txt (20 levels)",
            Run($"importcardfactor {card.StatType.ToString().ToLowerInvariant()} {card.Rarity} factors.txt"));

        Assert.Equal(Enumerable.Range(0, 20).Select(i => 2f + i * 0.5f), Cards.StatBoostConfig[(int)card.StatType].ListFor(card.Rarity));
        Assert.Same(untouched, Cards.StatBoostConfig[(int)card.StatType].ListFor(Rarity.Epic));
        // The file's first factor is 2 and the expected modifier is 1, the amount above a factor
        // of 1. Nothing here calls UpdateStatModifiersByCard after the import, so the command has
        // to refresh the boosts itself.
        Assert.Equal(1f, boosts.GetStatModifierByCard(card.StatType), 5);
        Assert.Equal("", Console.InputText);
    }

    /// <summary>
    /// Each row holds the expected reply, the file's lines (null means that no file is written) and
    /// the rarity. The rows with one bad line still add up to 20 lines, for example 3 + 17, so the
    /// count can't be what gets them refused. Line numbers in the replies start at one.
    /// </summary>
    public static TheoryData<string, string[]?, string> BadFactorFiles => new()
    {
        { "There is no file f.txt in the data folder; nothing changed", null, "Rare" },
        { "f.txt holds 19 factors, but a list needs one for each of the 20 card levels; nothing changed", Factors(1f, 19).ToArray(), "Rare" },
        { "f.txt holds 21 factors, but a list needs one for each of the 20 card levels; nothing changed", Factors(1f, 21).ToArray(), "Rare" },
        { "f.txt holds 0 factors, but a list needs one for each of the 20 card levels; nothing changed", [], "Rare" },
        { "f.txt line 3: \"x1.5\" is not a factor above 0; nothing changed", ["1", "1.2", "x1.5", .. Factors(1f, 17)], "Rare" },
        { "f.txt line 2: \"\" is not a factor above 0; nothing changed", ["1", "", .. Factors(1f, 18)], "Rare" },
        { "f.txt line 1: \"0\" is not a factor above 0; nothing changed", ["0", .. Factors(1f, 19)], "Rare" },
        { "f.txt line 1: \"NaN\" is not a factor above 0; nothing changed", ["NaN", .. Factors(1f, 19)], "Rare" },
        { "f.txt line 20: \"-1\" is not a factor above 0; nothing changed", [.. Factors(1f, 19), "-1"], "Rare" },
        { "Uncommon cards read the Common factors and have no list of their own; nothing changed", Factors(1f).ToArray(), "Uncommon" },
    };

    [Theory]
    [MemberData(nameof(BadFactorFiles))]
    public void A_factor_file_that_is_not_a_whole_list_of_factors_above_zero_changes_nothing(string reply, string[]? lines, string rarity)
    {
        if (lines is not null) Write("f.txt", lines);
        var before = Cards.StatBoostConfig.Select(r => StatBoostConfig.StoredRarities.Select(r.ListFor).ToList()).ToList();
        var line = $"importcardfactor AttackSpeed {rarity} f.txt";

        Assert.Equal(reply, Run(line));

        Assert.Equal(before, Cards.StatBoostConfig.Select(r => StatBoostConfig.StoredRarities.Select(r.ListFor).ToList()).ToList());
        Assert.Equal(line, Console.InputText);
    }

    /// <summary>
    /// The number 99 is included because .NET's enum parsing accepts numeric text even where no
    /// member has that value. The last case leaves out the rarity altogether.
    /// </summary>
    [Theory]
    [InlineData("importcardfactor Speed Rare f.txt")]
    [InlineData("importcardfactor 99 Rare f.txt")]
    [InlineData("importcardfactor AttackSpeed Mythic f.txt")]
    [InlineData("importcardfactor AttackSpeed f.txt")]
    public void An_import_naming_no_stat_or_rarity_is_nonsense(string line)
    {
        // A valid file is in place, so the refusal can only come from the arguments.
        Write("f.txt", Factors(1f));
        Assert.Equal(ConsoleText.Nonsense, Run(line));
    }

    [Fact]
    public void A_name_file_gives_the_rivals_one_numbered_name_a_line()
    {
        var names = Enumerable.Range(0, 24).Select(i => $"Rival{i},from the sheet").ToList();
        Write("names.txt", names);

        Assert.Equal("Rival names set from names.txt (24 names)", Run("importnickname names.txt"));

        // Ids follow line order from zero, and the text after the comma is dropped: the first line
        // becomes id 0, "Rival0".
        Assert.Equal(Enumerable.Range(0, 24).Select(i => new ListPlayerNickname(i, $"Rival{i}")), Board.PlayerNickname);
    }

    public static TheoryData<string[], int, string> BadNameFiles => new()
    {
        { Names(19), 0, "names.txt holds 19 names, but the leaderboard needs at least 20; nothing changed" },
        { [.. Names(20), "Rival3"], 0, "names.txt line 21 repeats \"Rival3\"; rivals must be told apart; nothing changed" },
        { [.. Names(5), " ,blank", .. Names(20)], 0, "names.txt line 6 is blank; rivals must be told apart; nothing changed" },
        // The saved board holds rival 22: a shorter list would leave a row without a name.
        { Names(21), 23, "names.txt holds 21 names, but the leaderboard needs at least 23; nothing changed" },
    };

    private static string[] Names(int count) => Enumerable.Range(0, count).Select(i => "Rival" + i).ToArray();

    [Theory]
    [MemberData(nameof(BadNameFiles))]
    public void A_name_file_the_leaderboard_cannot_draw_from_changes_nothing(string[] lines, int savedRivals, string reply)
    {
        // Ids start at zero, so a count of 23 saves a rival with id 22, and the list must then
        // hold 23 names instead of the usual 20.
        if (savedRivals > 0) _harness.Data.GetPlayerRankData().Add(new PlayerRankData { ID = savedRivals - 1, Rank = 3 });
        Write("names.txt", lines);
        var before = Board.PlayerNickname;

        Assert.Equal(reply, Run("importnickname names.txt"));

        Assert.Same(before, Board.PlayerNickname);
    }

    [Fact]
    public void A_link_in_the_data_folder_is_not_followed()
    {
        using var outside = new TempFolder();
        // The linked file holds 30 distinct names, enough for a valid import, so only the link
        // itself can cause the refusal.
        File.WriteAllLines(outside["names.txt"], Names(30));
        File.CreateSymbolicLink(_data["names.txt"], outside["names.txt"]);
        var before = Board.PlayerNickname;

        Assert.Equal("names.txt could not be read (it is a link; put the file itself in the data folder); nothing changed", Run("importnickname names.txt"));
        Assert.Same(before, Board.PlayerNickname);

        // Nor is a dangling link written through.
        File.CreateSymbolicLink(_data["MyPath.csv"], outside["written.csv"]);
        // The link's target doesn't exist, yet the link still occupies the name MyPath.csv, so the
        // export moves on to MyPath-2.csv.
        Assert.Equal("Character data written to MyPath-2.csv (MyPath.csv is taken and was left as it was)", Run("exportcharacterdata"));
        Assert.False(File.Exists(outside["written.csv"]));
    }
}
