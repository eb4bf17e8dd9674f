namespace Brenmor.Gacha;

/// <summary>The piece bar of card, skill and item tiles.</summary>
public static class PieceProgress
{
    /// <summary>Pieces over the need; empty when nothing is needed (a top level, or a row asking for 0).</summary>
    public static float Fill(int pieces, int need) => need <= 0 ? 0f : (float)pieces / need;
}
