/*
 * Pins how Shuffle uses random numbers: how many it draws, what one draw does to a pair, and that
 * a seed fixes the order. Shuffle takes no generator as an argument, so each test first builds an
 * EngineLoop around the generator it wants, and that has to happen before the call.
 */
using Brenmor.Engine.Randomness;
using Brenmor.Engine.Scenes;

namespace Brenmor.Tests.State;

public class ShuffleTests
{
    private sealed class CountingRandom(int pick) : IRandom
    {
        public int Draws;
        public float Value() => 0f;
        public int Range(int minInclusive, int maxExclusive)
        {
            Draws++;
            // The clamp keeps the fixed pick inside the range asked for, as a real generator
            // would.
            return Math.Clamp(pick, minInclusive, maxExclusive - 1);
        }
        public float Range(float minInclusive, float maxInclusive) => minInclusive;
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(5, 4)]
    public void A_list_of_n_draws_n_minus_one_numbers_and_none_below_two(int count, int draws)
    {
        var rng = new CountingRandom(0);
        _ = new EngineLoop(rng);
        var list = Enumerable.Range(0, count).ToList();

        var result = list.Shuffle();

        Assert.Same(list, result);
        Assert.Equal(draws, rng.Draws);
        Assert.Equal(Enumerable.Range(0, count), list.Order());
    }

    [Theory]
    [InlineData(0, new[] { 2, 1 })]
    [InlineData(1, new[] { 1, 2 })]
    public void A_pair_swaps_or_stays_by_the_one_draw(int pick, int[] expected)
    {
        _ = new EngineLoop(new CountingRandom(pick));
        Assert.Equal(expected, new List<int> { 1, 2 }.Shuffle());
    }

    [Fact]
    public void The_same_seed_replays_the_same_order()
    {
        _ = new EngineLoop(new SeededRandom(17));
        var a = Enumerable.Range(0, 20).ToList().Shuffle();
        // A new generator starts the seed's sequence from the beginning; the first one has already
        // used up draws on its own list.
        _ = new EngineLoop(new SeededRandom(17));
        var b = Enumerable.Range(0, 20).ToList().Shuffle();
        Assert.Equal(a, b);
        Assert.NotEqual(Enumerable.Range(0, 20), a);
    }
}
