using System.Text.Json.Serialization;

namespace Brenmor;

/// <summary>One owned skill.</summary>
public sealed class DataSkill
{
    public int ID;
    public int Level;
    public int Piece;
    public bool New;

    [JsonConstructor]
    public DataSkill() { }

    /// <summary>A newly gained skill: level 0, no pieces, not yet seen.</summary>
    public DataSkill(int id)
    {
        ID = id;
        New = true;
    }

    public DataSkill(DataSkill other)
    {
        ID = other.ID;
        Level = other.Level;
        Piece = other.Piece;
        New = other.New;
    }
}
