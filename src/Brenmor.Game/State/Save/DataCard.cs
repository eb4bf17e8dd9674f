using System.Text.Json.Serialization;

namespace Brenmor;

/// <summary>One owned card.</summary>
public sealed class DataCard
{
    public int ID;
    public int Level;
    public int Piece;
    public bool New;

    [JsonConstructor]
    public DataCard() { }

    /// <summary>A newly summoned card: level 0, no pieces, not yet seen.</summary>
    public DataCard(int id)
    {
        ID = id;
        New = true;
    }

    public DataCard(DataCard other)
    {
        ID = other.ID;
        Level = other.Level;
        Piece = other.Piece;
        New = other.New;
    }
}
