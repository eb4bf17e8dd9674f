using System.Numerics;

namespace Brenmor;

/// <summary>The damage numbers on screen. Each one lives a fixed span of real time.</summary>
public sealed class DamageNumberBoard
{
    public const double Lifetime = 1.0;

    private readonly List<FloatingDamageNumber> _items = new();

    public IReadOnlyList<FloatingDamageNumber> Items => _items;

    public void Add(Vector3 position, string text, bool isOwn, double now) => _items.Add(new FloatingDamageNumber(position, text, isOwn, now));

    public void Expire(double now)
    {
        // Oldest first, so the expired ones are a prefix.
        var n = 0;
        while (n < _items.Count && now - _items[n].SpawnRealTime >= Lifetime) n++;
        if (n > 0) _items.RemoveRange(0, n);
    }
}
