namespace Brenmor;

/// <summary>One owned equipment item.</summary>
public sealed class DataEquipment
{
    public int ID;
    public int Level;
    public int Piece;
}
