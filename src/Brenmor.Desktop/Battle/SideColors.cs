using Brenmor.Desktop.Art;
using Microsoft.Xna.Framework;

namespace Brenmor.Desktop.Battle;

/// <summary>A side's colour family: the main colour, its shadow and its highlight.</summary>
public readonly record struct SideColors(Color Base, Color Shadow, Color Highlight)
{
    public static readonly SideColors Own = new(HexColor.Parse("#21A5EE"), HexColor.Parse("#1362D6"), HexColor.Parse("#59D8FD"));
    public static readonly SideColors Enemy = new(HexColor.Parse("#F14D28"), HexColor.Parse("#CF1C0D"), HexColor.Parse("#FD885E"));
    public static readonly SideColors Zombie = new(HexColor.Parse("#15CB0F"), HexColor.Parse("#0E8A0B"), HexColor.Parse("#7CF06A"));

    public static SideColors Of(FighterSide side) => side == FighterSide.Own ? Own : Enemy;
}
