/*
 * Shuffles a list in place and returns that same list for chaining; with fewer than two items no
 * random number is drawn.
 */
using Brenmor.Engine.Randomness;

namespace Brenmor;

// filled by its owner
public static class ListExtensions
{
    public static IList<T> Shuffle<T>(this IList<T> list)
    {
        for (var n = list.Count; n > 1;)
        {
            var k = SharedRandom.Instance.Range(0, n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
        return list;
    }
}
