/*
 * Holds the pacing of a whole timeline to target ranges: battle length, minutes per age, damage to
 * the castle, and which ways of spending get through. The fixture Runs plays seven campaigns side
 * by side in its constructor and waits for them all; the tests then only read the finished runs,
 * so their order does not matter. Table prints a run before the assertions on it, which leaves the
 * numbers in the output when one fails. The idle-player test alone plays a battle of its own.
 */
using Xunit.Abstractions;

namespace Brenmor.Tests.Formulas;

/// <summary>
/// Timeline 0 played headless from a fresh profile by the greedy player of <see cref="ValueBuyer"/> (two seeds), by a
/// player who never upgrades, one who never buys the castle, one who stops raising it from age 3 on, and one who
/// unlocks units 2 and 3 first and calls all its units in turn. The runs take frames of 0.1 s: battles tick in fixed
/// steps, so a battle plays the same as at the game's 64 frames a second (one test checks it).
/// </summary>
public class CampaignPacingTests(CampaignPacingTests.Runs runs, ITestOutputHelper output) : IClassFixture<CampaignPacingTests.Runs>
{
    private const double Frame = 0.1;

    /// <summary>
    /// The test framework builds a class fixture once and hands it to each test, so the campaigns
    /// are not replayed per test. Tests must leave the runs unchanged, since they all see the same
    /// objects.
    /// </summary>
    public sealed class Runs
    {
        public Runs()
        {
            // Task.Run starts a campaign at once and returns, so all seven are under way before
            // the first Result is awaited. Each call needs its own buyer and takes the coarse
            // frame unless told otherwise.
            Task<CampaignRun> Play(int seed, CampaignBuyer buyer, double frame = Frame, int maxBattles = 80, bool takeTurns = false) =>
                Task.Run(() => CampaignRun.Play(seed, buyer, frame, maxBattles, takeTurns: takeTurns));
            // ToArray starts both seeds here. Left lazy, the query would start each campaign only
            // when its Result is read below, one after the other. Seed 7 must stay first, as later
            // tests compare Greedy[0] with other runs of seed 7.
            var greedy = new[] { 7, 41 }.Select(seed => Play(seed, new ValueBuyer())).ToArray();
            var never = Play(7, new NeverUpgradeBuyer());
            // ValueBuyer offers the castle only while the age is below this number, so 0 rules it
            // out from the start and 3 allows ages 0, 1 and 2.
            var noCastle = Play(7, new ValueBuyer(castleBelowAge: 0));
            var castleUntilAge3 = Play(7, new ValueBuyer(castleBelowAge: 3));
            var inTurn = Play(7, new ValueBuyer(unitsFirst: true), takeTurns: true);
            var gameFrames = Play(7, new ValueBuyer(), GameHarness.FrameSeconds, maxBattles: 3);
            // Result blocks until a campaign ends and rethrows its failure, so one broken campaign
            // fails the constructor and with it every test of the class.
            Greedy = greedy.Select(t => t.Result).ToArray();
            (Never, NoCastle, CastleUntilAge3, InTurn, GameFrames) =
                (never.Result, noCastle.Result, castleUntilAge3.Result, inTurn.Result, gameFrames.Result);
        }

        internal CampaignRun[] Greedy { get; }
        internal CampaignRun Never { get; }
        internal CampaignRun NoCastle { get; }
        internal CampaignRun CastleUntilAge3 { get; }
        internal CampaignRun InTurn { get; }
        internal CampaignRun GameFrames { get; }
    }

    private void Table(CampaignRun run, string title)
    {
        output.WriteLine(title);
        foreach (var row in run.Rows) output.WriteLine("  " + row);
        foreach (var (age, minutes) in run.AgeMinutes()) output.WriteLine($"  age {age}: {minutes:0.0} min");
        output.WriteLine($"  from the first battle to the end: {run.TotalMinutes:0.0} min{(run.Stalled is { } s ? ", " + s : "")}");
    }

    [Fact]
    public void The_greedy_player_travels_with_every_battle_one_to_three_minutes_long()
    {
        // The seeds only label the output and must stand in the order in which Runs starts them.
        foreach (var (run, seed) in runs.Greedy.Zip([7, 41]))
        {
            Table(run, $"Greedy player, seed {seed}:");
            Assert.True(run.Travelled, $"seed {seed} stopped: {run.Stalled ?? run.Rows[^1].ToString()}");
            // Lost battles count too: a quick defeat under 60 s fails this as surely as a battle
            // that drags on.
            Assert.All(run.Rows, r => Assert.InRange(r.Seconds, 60, 180));
            // The tutorial battle, with only food to spend on units, and the next two after spending each win's coins.
            Assert.InRange(run.Rows[0].Seconds, 60, 120);
            Assert.All(run.Rows.Take(3), r => Assert.True(r.Won && r.Age == 0, r.ToString()));
        }
    }

    [Fact]
    public void Each_age_takes_ten_to_twenty_minutes_and_the_timeline_one_to_one_and_a_half_hours()
    {
        foreach (var run in runs.Greedy)
        {
            var ages = run.AgeMinutes();
            output.WriteLine(string.Join(", ", ages.Select(a => $"age {a.Key} {a.Value:0.0} min")) + $", all {run.TotalMinutes:0.0} min");
            // An age that is missing would slip through the range check below, so the count is
            // checked first.
            Assert.Equal(6, ages.Count);
            Assert.All(ages.Values, m => Assert.InRange(m, 10, 20));
            // Six ages of up to 20 minutes would allow 120, so the limit of 100 is a tighter bound
            // of its own.
            Assert.InRange(run.TotalMinutes, 60, 100);
        }
    }

    [Fact]
    public void A_third_of_the_wins_or_more_cost_the_castle_some_health()
    {
        foreach (var run in runs.Greedy)
        {
            var wins = run.Rows.Where(r => r.Won).ToList();
            output.WriteLine($"{wins.Count(r => r.CastleHit)} of {wins.Count} wins hit the castle");
            // Multiplying avoids a rounded division: of 20 wins, 7 must have hit the castle (21 >=
            // 20), and 6 are too few (18).
            Assert.True(wins.Count(r => r.CastleHit) * 3 >= wins.Count);
        }
    }

    [Fact]
    public void A_player_who_stops_raising_the_castle_at_age_3_loses_a_battle_the_greedy_player_wins()
    {
        var run = runs.CastleUntilAge3;
        Table(run, "Raises the castle only in ages 0 to 2, seed 7:");
        // This buyer may raise the castle in ages 0 to 2, so a level of 0 afterwards also requires
        // that levels do not carry over into the next age.
        Assert.All(run.Rows.Where(r => r.Age >= 3), r => Assert.Equal(0, r.CastleLevel));
        var greedyWins = runs.Greedy[0].Rows.Where(r => r.Won).Select(r => (r.Age, r.Battle)).ToHashSet();
        var lost = run.Rows.Where(r => !r.Won && r.Age >= 3).Select(r => (r.Age, r.Battle)).ToList();
        // One shared battle is enough. The greedy player may have lost it as well before winning
        // it, since only its wins are collected.
        Assert.Contains(lost, greedyWins.Contains);
    }

    [Fact]
    public void Calling_unit_2_in_turn_neither_walls_timeline_0_nor_takes_its_risk_away()
    {
        var run = runs.InTurn;
        Table(run, "Unlocks units 2 and 3 first and calls its units in turn, seed 7:");
        Assert.True(run.Travelled, run.Stalled ?? run.Rows[^1].ToString());
        // Exactly one purchase in each of the first three ages: an unlock holds for its age only
        // and has to be bought again after evolving.
        Assert.All(Enumerable.Range(0, 3), age => Assert.Equal(1, run.Purchases(age, "unit 2")));
        Assert.InRange(run.TotalMinutes, 60, 100);
        var wins = run.Rows.Where(r => r.Won).ToList();
        Assert.True(wins.Count(r => r.CastleHit) * 3 >= wins.Count, $"{wins.Count(r => r.CastleHit)} of {wins.Count} wins hit the castle");
    }

    [Fact]
    public void Unit_3_and_the_castle_are_each_the_better_deal_in_some_age()
    {
        foreach (var run in runs.Greedy)
        {
            // The names must match those ValueBuyer gives its deals, where "unit 3" is slot 2.
            // This buyer takes the best gain per coin among the deals it can pay for, so a count
            // above 0 means the item was the best deal at that moment.
            var bought = Enumerable.Range(0, 6).Select(age => (age, units3: run.Purchases(age, "unit 3"), castle: run.Purchases(age, "castle"),
                food: run.Purchases(age, "food"), units2: run.Purchases(age, "unit 2"))).ToList();
            foreach (var b in bought) output.WriteLine($"age {b.age}: food {b.food}, castle {b.castle}, unit 2 {b.units2}, unit 3 {b.units3}");
            Assert.Contains(bought, b => b.units3 > 0);
            Assert.Contains(bought, b => b.castle > 0);
        }
        // Without it, a castle of 2 health falls to the crossbow's first shot in battle 3.
        Table(runs.NoCastle, "Never buys the castle, seed 7:");
        Assert.Equal(0, runs.NoCastle.Rows.Max(r => r.Age));
        Assert.False(runs.NoCastle.Rows[^1].Won);
    }

    [Fact]
    public void A_player_who_never_upgrades_meets_a_wall_before_age_3()
    {
        var run = runs.Never;
        Table(run, "Never upgrades, seed 7:");
        var last = run.Rows[^1];
        Assert.False(run.Travelled);
        Assert.True(last.Age < 3, last.ToString());
        // The wall is the same battle lost in each of the last five rows, not merely a defeat at
        // the end.
        Assert.All(run.Rows.TakeLast(5), r => Assert.True(!r.Won && r.Age == last.Age && r.Battle == last.Battle, r.ToString()));
    }

    [Fact]
    public void Larger_frames_play_the_battles_as_the_games_64_frames_a_second_do()
    {
        var fine = runs.GameFrames.Rows;
        Table(runs.GameFrames, "Greedy player at 64 frames a second, seed 7:");
        // Zip stops at the shorter list, so without this count a run cut short would compare fewer
        // battles and still pass.
        Assert.Equal(3, fine.Count);
        foreach (var (f, coarse) in fine.Zip(runs.Greedy[0].Rows))
        {
            Assert.Equal((f.Age, f.Battle, f.Won, f.Units), (coarse.Age, coarse.Battle, coarse.Won, coarse.Units));
            // Result and units must match exactly; only the length may differ, by up to 2 s either
            // way.
            Assert.InRange(coarse.Seconds - f.Seconds, -2, 2);
        }
    }

    [Fact]
    public void An_idle_player_loses_battle_1()
    {
        var b = new BattleHarness(battle: 1, callUnits: false);
        // Allows 5760 steps, 90 s at 64 frames a second. If the battle is still undecided then,
        // Result is null and the assertion fails.
        for (var i = 0; i < 64 * 90 && b.Result is null; i++) b.Harness.Step();
        Assert.Equal(BattleResult.Defeat, b.Result);
    }
}
