using Brenmor.Engine.Randomness;

namespace Brenmor;

public static class ListExtensions
{
    /// <summary>Fisher-Yates from the end, drawing from the game-wide generator so a seed replays the order.</summary>
    public static IList<T> Shuffle<T>(this IList<T> list)
    {
        var rng = SharedRandom.Instance;
        var n = list.Count;
        while (n > 1)
        {
            var k = rng.Range(0, n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
        return list;
    }
}
