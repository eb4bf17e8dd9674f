/*
 * Proves that broken game content is refused at load, with messages that lead to the mistake. The
 * table-driven test takes the shipped content, damages one file through a Case and looks for the
 * violation at its exact file and JSON path. The remaining tests check how violations add up:
 * problems in several files arrive in one exception, while a missing object, an unreadable file or
 * an absent one counts once. The edits navigate the shipped JSON by key and index, so a change to
 * the layout of that content can break a case before the loader is even reached.
 */
using System.Text.Json.Nodes;
using Brenmor.DataConfigGame;

namespace Brenmor.Tests.Config;

public class BrokenContentTests
{
    /// <summary>
    /// File is the file that Break edits in place, and ViolationFile is the one that gets the
    /// blame. They differ when a rule spans files: removing skillCooldown from a body is reported
    /// at the hero that uses the body, under $.heroes[0].unit. Path must match exactly, whereas
    /// Message is just a fragment of the expected text.
    /// </summary>
    public sealed record Case(string Name, string File, Action<JsonObject> Break, string ViolationFile, string Path, string Message)
    {
        /// <summary>
        /// A record's generated text would print all its members; returning the name keeps the case
        /// readable in test results.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// The JSON indexer returns a nullable JsonNode, which has no Add or Remove by name. A key that
    /// isn't there ends in a NullReferenceException and a node of another kind in an
    /// InvalidOperationException, so an edit aimed at the wrong place fails the case loudly.
    /// </summary>
    private static JsonObject O(JsonNode? n) => n!.AsObject();
    /// <summary>
    /// Does the same for arrays, giving access to RemoveAt, Clear, Add and Count.
    /// </summary>
    private static JsonArray A(JsonNode? n) => n!.AsArray();

    /// <summary>
    /// Many edits step just over a limit, so the case also fixes where the limit lies: 2.9 where 3
    /// is the least, or 13 timelines where 14 are required. Indexes in paths count from 0, as in
    /// the edits. Removing an entry moves the later ones down, so an edit may upset more than the
    /// rule it is named after, and the test accepts extra violations. To add a case, give the file
    /// to edit, the smallest edit that breaks the rule, and then the file, path and message
    /// fragment expected.
    /// </summary>
    public static TheoryData<Case> Cases => new()
    {
        new("too few timelines", ContentLoader.Campaign, r => A(r["timelines"]).RemoveAt(13),
            ContentLoader.Campaign, "$.timelines", "exactly 14"),
        new("a timeline with five ages", ContentLoader.Campaign, r => A(r["timelines"]![4]!["ages"]).RemoveAt(5),
            ContentLoader.Campaign, "$.timelines[4].ages", "at least 6"),
        new("an age with two units", ContentLoader.Campaign, r => A(r["timelines"]![3]!["ages"]![2]!["units"]).RemoveAt(2),
            ContentLoader.Campaign, "$.timelines[3].ages[2].units", "exactly 3"),
        new("a first price below 3", ContentLoader.Campaign, r => r["foodPrices"]![0]!["small"] = 2.9,
            ContentLoader.Campaign, "$.foodPrices[0].small", "at least 3"),
        new("too few food price records", ContentLoader.Campaign, r => A(r["foodPrices"]).RemoveAt(0),
            ContentLoader.Campaign, "$.foodPrices", "at least 6"),
        new("a dungeon age price below 3", ContentLoader.Campaign, r => r["timelines"]![0]!["ages"]![1]!["dungeonFoodPrices"]![0] = 1,
            ContentLoader.Campaign, "$.timelines[0].ages[1].dungeonFoodPrices", "at least 3"),
        new("no evolve price for age 4", ContentLoader.Campaign, r => A(r["evolveCosts"]).RemoveAt(4),
            ContentLoader.Campaign, "$.evolveCosts", "at least 5"),
        new("a missing age name", ContentLoader.Campaign, r => O(r["timelines"]![0]!["ages"]![0]).Remove("name"),
            ContentLoader.Campaign, "$.timelines[0].ages[0].name", "is missing"),
        new("a bad colour", ContentLoader.Campaign, r => r["timelines"]![1]!["ages"]![0]!["enemyUnitColor"] = "red",
            ContentLoader.Campaign, "$.timelines[1].ages[0].enemyUnitColor", "colour"),
        new("a unit naming no body", ContentLoader.Campaign, r => r["timelines"]![2]!["ages"]![5]!["units"]![1]!["body"] = "ghost",
            ContentLoader.Campaign, "$.timelines[2].ages[5].units[1].body", "names no body"),
        new("a misspelt override", ContentLoader.Dungeons, r => O(r["zombieRush"]!["brackets"]![3]!["enemyUnits"]![0]).Add("healthpoint", 5),
            ContentLoader.Dungeons, "$.zombieRush.brackets[3].enemyUnits[0].healthpoint", "is not a known field"),
        new("an attack duration of 0", ContentLoader.Bodies, r => r["bodies"]!["small-melee"]!["attackDuration"] = 0,
            ContentLoader.Bodies, "$.bodies.small-melee.attackDuration", "above 0"),
        new("a walk speed on a body (fighters walk at their spawn record's speed)", ContentLoader.Bodies,
            r => O(r["bodies"]!["large-heavy"]).Add("walkSpeed", 0.8), ContentLoader.Bodies, "$.bodies.large-heavy.walkSpeed", "is not a known field"),
        new("a hit after the clip's end", ContentLoader.Bodies, r => r["bodies"]!["medium-archer"]!["clips"]!["attack"]!["event"] = 2,
            ContentLoader.Bodies, "$.bodies.medium-archer.clips.attack.event", "within"),
        new("health written as text", ContentLoader.Bodies, r => r["bodies"]!["small-melee"]!["healthPoint"] = "thirty",
            ContentLoader.Bodies, "$.bodies.small-melee.healthPoint", "must be a number"),
        new("a hero without a skill cooldown", ContentLoader.Bodies, r => O(r["bodies"]!["hero-warden"]).Remove("skillCooldown"),
            ContentLoader.Heroes, "$.heroes[0].unit", "skillCooldown above 0"),
        new("a boss without its death clip", ContentLoader.Bodies, r => O(r["bodies"]!["dungeon-boss"]!["clips"]).Remove("death"),
            ContentLoader.Bodies, "$.bodies.dungeon-boss.clips.death", "is missing"),
        new("a world boss without its ahead attack", ContentLoader.Bodies, r => O(r["bodies"]!["event-boss"]!["clips"]).Remove("frontAttack"),
            ContentLoader.Bodies, "$.bodies.event-boss.clips.frontAttack", "is missing"),
        new("a dungeon boss without its area attack", ContentLoader.Bodies, r => O(r["bodies"]!["dungeon-boss"]!["clips"]).Remove("areaAttack"),
            ContentLoader.Bodies, "$.bodies.dungeon-boss.clips.areaAttack", "is missing"),
        new("a swing effect after the clip's end", ContentLoader.Bodies, r => r["bodies"]!["event-boss"]!["clips"]!["areaAttack"]!["effect"] = 3,
            ContentLoader.Bodies, "$.bodies.event-boss.clips.areaAttack.effect", "within"),
        new("a world boss with one swing effect", ContentLoader.Bodies, r => A(r["bodies"]!["event-boss"]!["attackEffects"]).RemoveAt(1),
            ContentLoader.Bodies, "$.bodies.event-boss.attackEffects", "exactly 2"),
        new("a hit effect the battlefield lacks", ContentLoader.Bodies, r => r["bodies"]!["small-melee"]!["hitEffect"] = 12,
            ContentLoader.Bodies, "$.bodies.small-melee.hitEffect", "names effect 12, but 9 effects exist"),
        new("a swing effect the battlefield lacks", ContentLoader.Bodies, r => r["bodies"]!["event-boss"]!["attackEffects"]![0] = 12,
            ContentLoader.Bodies, "$.bodies.event-boss.attackEffects[0]", "names effect 12"),
        new("a projectile the battlefield lacks", ContentLoader.Bodies, r => r["bodies"]!["medium-archer"]!["projectile"] = 2,
            ContentLoader.Bodies, "$.bodies.medium-archer.projectile", "names projectile 2, but 2 projectiles exist"),
        new("no appear effect for the bosses", ContentLoader.Battlefield, r => { var e = A(r["effects"]); while (e.Count > 6) e.RemoveAt(6); },
            ContentLoader.Battlefield, "$.effects", "must hold effect 6"),
        new("summon rates above 1", ContentLoader.Cards, r => r["summonRates"]![0]!["rare"] = 0.5,
            ContentLoader.Cards, "$.summonRates[0]", "more than 1"),
        new("a summon level that cannot be left", ContentLoader.Cards, r => r["summonRates"]![2]!["count"] = 0,
            ContentLoader.Cards, "$.summonRates[2].count", "at least 1"),
        new("no legendary card", ContentLoader.Cards, r =>
            {
                var cards = A(r["cards"]);
                // ToList collects the matches first, because removing from the array while
                // enumerating it would throw. All Legendary cards must go, as a single one left
                // would satisfy the rule.
                foreach (var c in cards.Where(c => (string)c!["rarity"]! == "Legendary").ToList()) cards.Remove(c);
            },
            ContentLoader.Cards, "$.cards", "no Legendary card"),
        new("a missing card level row", ContentLoader.Cards, r => A(r["upgradeCounts"]).RemoveAt(0),
            ContentLoader.Cards, "$.upgradeCounts", "at least 19"),
        new("a short factor list", ContentLoader.Cards, r => A(r["statBoost"]![3]!["rare"]).RemoveAt(0),
            ContentLoader.Cards, "$.statBoost[3].rare", "exactly 20"),
        new("stat rows out of order", ContentLoader.Cards, r => r["statBoost"]![0]!["stat"] = "LifeSteal",
            ContentLoader.Cards, "$.statBoost[0].stat", "must be UnitDamageMultiplier"),
        new("an unknown rarity", ContentLoader.Cards, r => r["cards"]![0]!["rarity"] = "Mythic",
            ContentLoader.Cards, "$.cards[0].rarity", "must be one of Common"),
        new("rates a float step short of 1 and no common card", ContentLoader.Cards, r =>
            {
                // Changes each summon level, so that no row gives Common a rate of its own. In
                // single precision 0.9 + 0.07 + 0.03 ends just below 1, so a draw of exactly 1
                // passes all the sums and falls to Common. A Common card is therefore still
                // required although its rate is 0.
                foreach (var row in A(r["summonRates"]))
                {
                    row!["common"] = 0;
                    row["rare"] = 0.9;
                    row["epic"] = 0.07;
                    row["legendary"] = 0.03;
                }
                var cards = A(r["cards"]);
                // Takes away the cards that such a draw would need, again copying the matches
                // before removing them.
                foreach (var c in cards.Where(c => (string)c!["rarity"]! == "Common").ToList()) cards.Remove(c);
            },
            ContentLoader.Cards, "$.cards", "no Common card"),
        new("an item whose stat is not its slot's", ContentLoader.Equipment, r => r["items"]![15]!["statBoost"] = "HealthPoint",
            ContentLoader.Equipment, "$.items[15].statBoost", "must be AttackDamage, the main stat of the Helmet slot"),
        new("an empty equipment catalogue", ContentLoader.Equipment, r => A(r["items"]).Clear(),
            ContentLoader.Equipment, "$.items", "at least 1"),
        new("a level that needs no pieces", ContentLoader.Equipment, r => r["upgrades"]![0]!["piece"] = 0,
            ContentLoader.Equipment, "$.upgrades[0].piece", "at least 1"),
        new("drop rates above 1", ContentLoader.Dungeons, r => r["bossDungeon"]!["dropRates"]![1]!["legendary"] = 0.5,
            ContentLoader.Dungeons, "$.bossDungeon.dropRates[1]", "more than 1"),
        new("a player age beyond the campaign", ContentLoader.Dungeons, r => r["zombieRush"]!["brackets"]![0]!["playerAge"] = "t20/a0",
            ContentLoader.Dungeons, "$.zombieRush.brackets[0].playerAge", "names no campaign age"),
        new("five boss brackets", ContentLoader.Dungeons, r => A(r["bossDungeon"]!["brackets"]).RemoveAt(5),
            ContentLoader.Dungeons, "$.bossDungeon.brackets", "at least 6"),
        new("a zombie kind no bracket has", ContentLoader.Dungeons, r => A(r["zombieRush"]!["brackets"]![7]!["enemyUnits"]).RemoveAt(2),
            ContentLoader.Scenarios, "$.zombieRush[6].waves[2].sequences[0].type", "only 2 kinds"),
        new("28 gem rewards", ContentLoader.LiveEvent, r => A(r["leaderboard"]!["gemRewards"]).RemoveAt(0),
            ContentLoader.LiveEvent, "$.leaderboard.gemRewards", "exactly 29"),
        new("19 nicknames", ContentLoader.LiveEvent, r =>
            {
                // Trims from the end down to 19, one below the minimum, however many names are
                // shipped.
                var names = A(r["leaderboard"]!["nicknames"]);
                while (names.Count > 19) names.RemoveAt(names.Count - 1);
            },
            ContentLoader.LiveEvent, "$.leaderboard.nicknames", "at least 20"),
        new("21 rank steps", ContentLoader.LiveEvent, r => A(r["leaderboard"]!["rankUpgrade"]).Add(new JsonArray(1, 1)),
            ContentLoader.LiveEvent, "$.leaderboard.rankUpgrade", "exactly 20"),
        new("a drain step with one number", ContentLoader.LiveEvent, r => A(r["leaderboard"]!["healthBossUpgrade"]![4]).RemoveAt(1),
            ContentLoader.LiveEvent, "$.leaderboard.healthBossUpgrade[4]", "exactly 2"),
        new("two event ages", ContentLoader.LiveEvent, r => A(r["ages"]).RemoveAt(2),
            ContentLoader.LiveEvent, "$.ages", "at least 3"),
        new("an event quest unlocking the first unit", ContentLoader.LiveEvent, r => r["quests"]![0]!["unitIndex"] = 0,
            ContentLoader.LiveEvent, "$.quests[0].unitIndex", "at least 1"),
        new("four daily missions", ContentLoader.LiveOps, r => A(r["dailyMissions"]).RemoveAt(4),
            ContentLoader.LiveOps, "$.dailyMissions", "exactly 5"),
        new("an upgrade mission, which nothing but the tutorial advances", ContentLoader.LiveOps,
            r => r["dailyMissions"]![2]!["kind"] = "PerformAnUpgrade",
            ContentLoader.LiveOps, "$.dailyMissions[2].kind", "must not be PerformAnUpgrade"),
        new("a coin mission with a target of its own", ContentLoader.LiveOps, r => r["dailyMissions"]![0]!["target"] = 50,
            ContentLoader.LiveOps, "$.dailyMissions[0].target", "leave it out"),
        new("a specific-spawn mission for no unit", ContentLoader.LiveOps, r => r["dailyMissions"]![4]!["unit"] = "None",
            ContentLoader.LiveOps, "$.dailyMissions[4].unit", "must name a unit slot"),
        new("seven login boxes", ContentLoader.LiveOps, r => A(r["loginDays"]).RemoveAt(7),
            ContentLoader.LiveOps, "$.loginDays", "exactly 8"),
        new("half a ticket", ContentLoader.LiveOps, r => r["loginDays"]![2]!["gifts"]![0]!["amount"] = 0.5,
            ContentLoader.LiveOps, "$.loginDays[2].gifts[0].amount", "whole number"),
        new("an air-drop lane that goes nowhere", ContentLoader.LiveOps, r => r["airDrop"]!["lanes"]![1]!["end"] = new JsonArray(9, 7.5, 0),
            ContentLoader.LiveOps, "$.airDrop.lanes[1].end", "must differ from begin"),
        new("a scenario without waves", ContentLoader.Scenarios, r => A(r["campaign"]![1]!["waves"]).Clear(),
            ContentLoader.Scenarios, "$.campaign[1].waves", "at least 1"),
        new("a negative amount", ContentLoader.Scenarios, r => r["campaign"]![0]!["waves"]![0]!["sequences"]![0]!["amount"] = -1,
            ContentLoader.Scenarios, "$.campaign[0].waves[0].sequences[0].amount", "at least 0"),
        new("a campaign wave asking for no unit", ContentLoader.Scenarios, r => r["campaign"]![2]!["waves"]![0]!["sequences"]![0]!["type"] = "None",
            ContentLoader.Scenarios, "$.campaign[2].waves[0].sequences[0].type", "only 3 kinds"),
        new("two default spawn points", ContentLoader.Battlefield, r => A(r["own"]!["default"]).RemoveAt(2),
            ContentLoader.Battlefield, "$.own.default", "at least 3"),
        new("an effect of no known kind", ContentLoader.Battlefield, r => r["effects"]![1]!["kind"] = "Sparkle",
            ContentLoader.Battlefield, "$.effects[1].kind", "must be one of"),
        new("skills out of order", ContentLoader.Skills, r => r["activeSkills"]![0]!["skill"] = "Freeze",
            ContentLoader.Skills, "$.activeSkills[0].skill", "must be Meteorite"),
        new("an effect text without its value slot", ContentLoader.Skills, r => r["activeSkills"]![1]!["effectText"] = "Freezes.",
            ContentLoader.Skills, "$.activeSkills[1].effectText", "{0}"),
    };

    /// <summary>
    /// Runs once for each entry of Cases, so a failure names the rule that is no longer enforced.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_broken_value_stops_loading_with_its_file_and_path(Case c)
    {
        // LoadWith loads the shipped content with this one edit applied. Loading has to throw;
        // content that loads with the fault inside fails the test here.
        var e = Assert.Throws<ContentValidationException>(() => ShippedContent.LoadWith(c.File, c.Break));
        // File and path are compared whole, so a report one index off fails. Contains, not Single,
        // is used because one edit may break several rules.
        Assert.Contains(e.Violations, v => v.File == c.ViolationFile && v.Path == c.Path && v.Message.Contains(c.Message, StringComparison.Ordinal));
        // The exception's own text must carry the location too, in the form "battlefield.json
        // $.boss: ", since that text is what a log shows.
        Assert.Contains($"{c.ViolationFile} {c.Path}: ", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Every_violation_in_every_file_is_listed_at_once()
    {
        var texts = ShippedContent.Texts();
        // Renaming a key breaks two rules at once: the expected field is missing, and the new name
        // is an unknown field.
        texts[ContentLoader.Battlefield] = texts[ContentLoader.Battlefield].Replace("\"boss\"", "\"bossPoint\"", StringComparison.Ordinal);
        // The array is never closed, so the file can't be parsed and none of its fields can be
        // checked. It counts as one violation at the root path.
        texts[ContentLoader.Skills] = "{ \"activeSkills\": [ }";
        // Leaves the file name without a text, which the loader has to report as a missing file.
        texts.Remove(ContentLoader.Heroes);
        var bodies = JsonNode.Parse(texts[ContentLoader.Bodies])!;
        // Two faults in one file show that checking goes on after the first. Both -1 and 0 are
        // tried because the duration must be above 0.
        bodies["bodies"]!["small-melee"]!["attackDuration"] = -1;
        bodies["bodies"]!["large-heavy"]!["attackDuration"] = 0;
        // The loader reads text, so the edited tree has to be written back before loading.
        texts[ContentLoader.Bodies] = bodies.ToJsonString();

        // GetValueOrDefault returns null for the removed file, and that null is how the loader
        // learns that it is missing.
        var e = Assert.Throws<ContentValidationException>(() => ContentLoader.Load(n => texts.GetValueOrDefault(n)));

        // Sorting makes the expectation independent of the order in which files are checked.
        // Assert.Collection also requires exactly as many violations as inspectors: two for the
        // battlefield, two for the bodies, one for the heroes and one for the skills. The absent
        // and the unreadable file must therefore cause no follow-up violations elsewhere.
        Assert.Collection(e.Violations.OrderBy(v => v.File).ThenBy(v => v.Path),
            v => Assert.Equal(("battlefield.json", "$.boss", "is missing"), (v.File, v.Path, v.Message)),
            v => Assert.Equal(("battlefield.json", "$.bossPoint", "is not a known field"), (v.File, v.Path, v.Message)),
            v => Assert.Equal(("bodies.json", "$.bodies.large-heavy.attackDuration"), (v.File, v.Path)),
            v => Assert.Equal(("bodies.json", "$.bodies.small-melee.attackDuration"), (v.File, v.Path)),
            v => Assert.Equal(("heroes.json", "$", "the file is missing"), (v.File, v.Path, v.Message)),
            v =>
            {
                Assert.Equal(("skills.json", "$"), (v.File, v.Path));
                // Compares just the start, up to the line number, since the rest depends on the
                // position and wording of the parse error.
                Assert.StartsWith("is not valid JSON (line 1", v.Message, StringComparison.Ordinal);
            });
        // The heading's number is the count of violations, not of damaged files, of which there
        // are four.
        Assert.StartsWith("The game content breaks 6 rule(s):", e.Message, StringComparison.Ordinal);
        // Each violation must appear in full in the exception text, so that one failed load is
        // enough to see all there is to correct.
        Assert.All(e.Violations, v => Assert.Contains(v.ToString(), e.Message, StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_object_is_reported_once_not_for_each_of_its_fields()
    {
        var e = Assert.Throws<ContentValidationException>(() =>
            ShippedContent.LoadWith(ContentLoader.LiveEvent, r => r.Remove("leaderboard")));
        // Compares the complete list, so an extra entry for a field inside the object, such as
        // $.leaderboard.gemRewards, would fail the test.
        Assert.Equal([new ContentViolation(ContentLoader.LiveEvent, "$.leaderboard", "is missing")], e.Violations);
    }

    [Fact]
    public void A_content_folder_without_files_names_each_file()
    {
        // Uses the overload that takes a folder. The folder itself doesn't exist, and this must
        // end in the same validation exception as other bad content, not in an input/output error.
        var e = Assert.Throws<ContentValidationException>(() => ContentLoader.Load(Path.Combine(Path.GetTempPath(), "no-such-content")));
        // Both sides are sorted, so the order of reports doesn't matter, but each expected file
        // must be named exactly once. A file newly added to FileNames is covered without a change
        // here.
        Assert.Equal(ContentLoader.FileNames.Order(), e.Violations.Select(v => v.File).Order());
    }
}
