using System.Globalization;

namespace Brenmor.Engine.Physics;

/// <summary>
/// A set of layers as bits (layer n is bit n). Layer names come from a small table the game fills at start-up,
/// so queries can be written with names while objects carry plain layer numbers.
/// </summary>
public readonly record struct LayerMask(int Value)
{
    public const int LayerCount = 32;

    private static readonly string?[] Names = new string?[LayerCount];

    public static LayerMask Everything => new(-1);
    public static LayerMask Nothing => new(0);

    public static LayerMask FromLayer(int layer)
    {
        CheckLayer(layer);
        return new LayerMask(1 << layer);
    }

    public bool Contains(int layer) => layer is >= 0 and < LayerCount && (Value & (1 << layer)) != 0;

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Value | b.Value);
    public static LayerMask operator &(LayerMask a, LayerMask b) => new(a.Value & b.Value);
    public static LayerMask operator ~(LayerMask a) => new(~a.Value);
    public static implicit operator int(LayerMask m) => m.Value;
    public static implicit operator LayerMask(int value) => new(value);

    /// <summary>Names a layer; a name may stand for one layer only.</summary>
    public static void SetLayerName(int layer, string name)
    {
        CheckLayer(layer);
        ArgumentException.ThrowIfNullOrEmpty(name);
        for (var i = 0; i < LayerCount; i++)
            if (i != layer && Names[i] == name) throw new ArgumentException(string.Create(CultureInfo.InvariantCulture,
                $"Layer name '{name}' is already layer {i}."), nameof(name));
        Names[layer] = name;
    }

    /// <summary>The layer of a name, or -1 when no layer has it.</summary>
    public static int NameToLayer(string name)
    {
        for (var i = 0; i < LayerCount; i++)
            if (Names[i] == name) return i;
        return -1;
    }

    public static string LayerToName(int layer) => layer is >= 0 and < LayerCount ? Names[layer] ?? "" : "";

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static LayerMask GetMask(params ReadOnlySpan<string> names)
    {
        var v = 0;
        foreach (var n in names)
        {
            var layer = NameToLayer(n);
            if (layer >= 0) v |= 1 << layer;
        }
        return new LayerMask(v);
    }

    /// <summary>Forgets every layer name (tests and a restarted host).</summary>
    public static void ClearNames() => Array.Clear(Names);

    private static void CheckLayer(int layer)
    {
        if (layer is < 0 or >= LayerCount) throw new ArgumentOutOfRangeException(nameof(layer), $"A layer is 0 to {LayerCount - 1}.");
    }
}
