using System.Globalization;
using Brenmor.Engine.Tweens;

namespace Brenmor.Screens.Gacha;

/// <summary>What the card tile, the upgrade popup and the reveal faces show alike: frames, rarity names and colours, levels.</summary>
public static class CardLook
{
    /// <summary>The frame of a card of <paramref name="rarity"/>; null for a value outside the five (the frame stays).</summary>
    public static string? Frame(Constant c, Rarity rarity) => rarity switch
    {
        Rarity.Common => c.CardCommon,
        Rarity.Uncommon => c.CardUncommon,
        Rarity.Rare => c.CardRare,
        Rarity.Epic => c.CardEpic,
        Rarity.Legendary => c.CardLegendary,
        _ => null,
    };

    public static Color4 RarityColor(Constant c, Rarity rarity) => rarity switch
    {
        Rarity.Uncommon => c.UncommonColor,
        Rarity.Rare => c.RareColor,
        Rarity.Epic => c.EpicColor,
        Rarity.Legendary => c.LegendaryColor,
        _ => c.CommonColor,
    };

    /// <summary>Levels count from 0; the player reads them from 1.</summary>
    public static string LevelText(int level) => string.Create(CultureInfo.InvariantCulture, $"Level {level + 1}");

    public static string PieceText(int pieces, int need) => string.Create(CultureInfo.InvariantCulture, $"{pieces}/{need}");

    /// <summary>The rich-text tag that opens <paramref name="colour"/>, as "&lt;color=#RRGGBB&gt;".</summary>
    public static string ColorTag(Color4 colour) =>
        string.Create(CultureInfo.InvariantCulture, $"<color=#{Byte(colour.R):X2}{Byte(colour.G):X2}{Byte(colour.B):X2}>");

    public static Color4 PieceColor(Constant c, bool canUpgrade) => canUpgrade ? c.AbleUpgradeCardColor : c.NotAbleUpgradeCardColor;

    private static int Byte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
