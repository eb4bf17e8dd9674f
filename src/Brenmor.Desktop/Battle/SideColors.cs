using Brenmor.Desktop.Art;
using Brenmor.Unit;
using Microsoft.Xna.Framework;

namespace Brenmor.Desktop.Battle;

/// <summary>A side's colour family: the main colour, its shadow and its highlight.</summary>
public readonly record struct SideColors(Color Base, Color Shadow, Color Highlight)
{
    public static readonly SideColors Own = From(SideColorTexts.Own);
    public static readonly SideColors Enemy = From(SideColorTexts.Enemy);
    // The zombie rush's own green family; the fighters' side colours stay the game's.
    public static readonly SideColors Zombie = new(HexColor.Parse("#15CB0F"), HexColor.Parse("#0E8A0B"), HexColor.Parse("#7CF06A"));

    public static SideColors Of(FighterSide side) => side == FighterSide.Own ? Own : Enemy;

    private static SideColors From(SideColorTexts texts) =>
        new(HexColor.Parse(texts.Base), HexColor.Parse(texts.Shadow), HexColor.Parse(texts.Highlight));
}
