/*
 * Turns the JSON content files into one GameContent. The default and directory overloads lead to
 * the Load that takes file texts by name, which opens each file as a ContentNode and passes it to
 * the reader for its section. Order matters: bodies come first because other readers need the
 * units, and the campaign comes before the dungeons, which take its timeline. The files share one
 * violation list, and it is tested only after all readers have run.
 */
namespace Brenmor.DataConfigGame;

/// <summary>
/// Loads the authored content files once at start and checks every rule the game relies on. Any violation
/// stops start-up with the whole list (<see cref="ContentValidationException"/>).
/// </summary>
public static class ContentLoader
{
    public const string Bodies = "bodies.json";
    public const string Campaign = "campaign.json";
    public const string Cards = "cards.json";
    public const string Equipment = "equipment.json";
    public const string Heroes = "heroes.json";
    public const string Skills = "skills.json";
    public const string Dungeons = "dungeons.json";
    public const string LiveEvent = "event.json";
    public const string Scenarios = "scenarios.json";
    public const string Battlefield = "battlefield.json";
    public const string LiveOps = "liveops.json";
    public const string Shop = "shop.json";

    /// <summary>
    /// Load does not walk this list, so a new content file must be added here and also opened
    /// there.
    /// </summary>
    public static IReadOnlyList<string> FileNames { get; } =
        [Bodies, Campaign, Cards, Equipment, Heroes, Skills, Dungeons, LiveEvent, Scenarios, Battlefield, LiveOps, Shop];

    /// <summary>The content shipped beside the game.</summary>
    public static string DefaultDirectory => Path.Combine(AppContext.BaseDirectory, "Content");

    public static GameContent LoadDefault() => Load(DefaultDirectory);

    /// <summary>
    /// A missing file gives null instead of an exception, so it is listed beside the violations of
    /// the other files. Other read failures, such as a denied or locked file, still throw from
    /// ReadAllText.
    /// </summary>
    public static GameContent Load(string directory) =>
        Load(name =>
        {
            var path = Path.Combine(directory, name);
            return File.Exists(path) ? File.ReadAllText(path) : null;
        });

    /// <summary>Loads from a reader of file texts by name (null for a missing file).</summary>
    public static GameContent Load(Func<string, string?> readFile)
    {
        var violations = new List<ContentViolation>();
        var files = new List<ContentFile>();
        // Registers the file before reading it, so the search for unread fields at the end covers
        // each file opened here.
        ContentNode Open(string name)
        {
            var file = new ContentFile(name, violations);
            files.Add(file);
            return ContentFile.Open(file, readFile(name));
        }

        // The same UnitReader goes to the campaign, hero, dungeon and event readers, so it must
        // exist before them.
        var units = UnitReader.Read(Open(Bodies));
        var (timeline, evolveCosts) = CampaignReader.Read(Open(Campaign), units);
        var cards = CardReader.Read(Open(Cards));
        var equipment = EquipmentReader.Read(Open(Equipment));
        var heroes = HeroSkillReader.ReadHeroes(Open(Heroes), units);
        var (skills, skillCounts) = HeroSkillReader.ReadSkills(Open(Skills));
        // Two readers share this file, so its root is opened once. Opening it twice would give two
        // separate records of read fields, and each would report the other section as unknown.
        var dungeons = Open(Dungeons);
        var zombieRush = DungeonReader.ReadZombieRush(dungeons["zombieRush"], timeline, units);
        var bossDungeon = DungeonReader.ReadBossDungeon(dungeons["bossDungeon"], timeline, units);
        var liveEvent = EventReader.Read(Open(LiveEvent), units);
        var scenarios = Open(Scenarios);
        var campaignScenarios = ScenarioReader.ReadList(scenarios["campaign"], ScenarioReader.CampaignScenarios,
            CampaignReader.UnitsPerAge);
        // A zombie wave may ask only for kinds that every bracket has.
        var zombieKinds = zombieRush.ZombieRushBrackets.Count == 0 ? 0 : zombieRush.ZombieRushBrackets.Min(b => b.EnemyUnits.Count);
        // Brackets with 3, 4 and 5 kinds give a zombieKinds of 3. No brackets give 0, since Min
        // throws on an empty sequence of integers.
        var zombieScenarios = ScenarioReader.ReadList(scenarios["zombieRush"], ScenarioReader.ZombieRushStages, zombieKinds);
        var field = Open(Battlefield);
        var battlefield = BattlefieldReader.Read(field);
        // Has to wait until the battlefield is read, because the unit references are checked
        // against it.
        units.CheckReferences(battlefield, field["effects"]);
        var liveOps = LiveOpsReader.Read(Open(LiveOps));
        var (purchase, shopCards) = ShopReader.Read(Open(Shop));

        // Must follow the last reader: a field counts as known only once a reader has asked for
        // it, so an earlier call would report fields still to be read.
        foreach (var file in files) file.ReportUnread();
        // One violation is enough to throw, which keeps the defaults that replaced bad values out
        // of the game.
        if (violations.Count > 0) throw new ContentValidationException(violations);
        return new GameContent
        {
            TimelineConfig = timeline,
            EvolveCostAndRewards = evolveCosts,
            ListCardConfig = cards,
            ListEquipmentConfig = equipment,
            ListHeroConfig = heroes,
            ScriptableActiveSkillsConfig = skills,
            SkillUpgradeCountGoogleConfig = skillCounts,
            ZombieRushConfig = zombieRush,
            BossDungeonConfig = bossDungeon,
            EventConfigs = [liveEvent],
            CampaignScenarios = campaignScenarios,
            ZombieRushScenarios = zombieScenarios,
            Battlefield = battlefield,
            LiveOps = liveOps,
            PurchaseConfig = purchase,
            ShopCards = shopCards,
        };
    }
}
