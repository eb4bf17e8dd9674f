namespace Brenmor;

/// <summary>One factor per <see cref="StatType"/>, indexed by the stat's value; entries are only ever multiplied.</summary>
public sealed class StatModifier
{
    public static readonly int StatCount = Enum.GetValues<StatType>().Length;

    public float[] Modifiers = new float[StatCount];

    /// <summary>Every factor back to 1, no boost.</summary>
    public void Reset() => Array.Fill(Modifiers, 1f);

    public void Apply(StatType type, float factor) => Modifiers[(int)type] *= factor;

    public float this[StatType type] => Modifiers[(int)type];
}
