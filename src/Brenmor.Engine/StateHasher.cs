using System.Numerics;

namespace Brenmor.Engine;

/// <summary>
/// FNV-1a over the exact bits of the values added, so two runs that should agree compare one number. Floats go in
/// as their bits: a state that differs in the last place hashes differently.
/// </summary>
public sealed class StateHasher
{
    private const ulong Offset = 14695981039346656037UL;
    private const ulong Prime = 1099511628211UL;

    public ulong Value { get; private set; } = Offset;

    public void Add(long v)
    {
        for (var i = 0; i < 8; i++)
        {
            Value ^= (ulong)(v >> (i * 8)) & 0xFF;
            Value *= Prime;
        }
    }

    public void Add(ulong v) => Add((long)v);

    public void Add(float v) => Add(BitConverter.SingleToInt32Bits(v));

    public void Add(Vector3 v)
    {
        Add(v.X);
        Add(v.Y);
        Add(v.Z);
    }
}
