/*
 * Holds the palette and sprite names as instance fields of the shared constants class, so reading
 * them takes a Constant object. Colours are parsed from hex text when that object is constructed,
 * apart from those taken straight from Color4 or Theme. The fields are writable, and
 * GetRarityEquipmentIcon reads them at each call, so a changed frame name shows up in its next
 * result.
 */
using Brenmor.Engine.Tweens;

namespace Brenmor;

// The colours and sprites the screens share. Sprites are names in the host's generated art.
public sealed partial class Constant
{
    public Color4 RedColor = Hex("#E8443A");
    public Color4 WhiteColor = Color4.White;
    public Color4 GreyColor = Hex("#8C95A3");
    public Color4 HighlightNavigationBar = Hex("#3F6FB8");
    public Color4 HiddenNavigationBar = Hex("#26344D");
    public Color4 DoneMissionColor = Hex("#4CC26B");
    /// <summary>
    /// Has the same value as GreyColor but is parsed separately, so recolouring one leaves the
    /// other as it was.
    /// </summary>
    public Color4 NotDoneMissionColor = Hex("#8C95A3");
    public Color4 NotEnoughFoodColor = Hex("#E8443A");
    public Color4 CommonColor = Hex("#B8C0CC");
    public Color4 UncommonColor = Hex("#5BC25B");
    public Color4 RareColor = Hex("#3D8EF0");
    public Color4 EpicColor = Hex("#B05BF0");
    public Color4 LegendaryColor = Hex("#F5A623");
    /// <summary>
    /// These names must match sprites in the generated art exactly; the compiler does not check
    /// them.
    /// </summary>
    public string CardCommon = "CardCommon";
    public string CardUncommon = "CardUncommon";
    public string CardRare = "CardRare";
    public string CardEpic = "CardEpic";
    public string CardLegendary = "CardLegendary";
    // The own side's family for the unit cards, first to third unit.
    public Color4 FirstUnitColor = Hex("#21A5EE");
    public Color4 FirstUnitInnerColor = Hex("#59D8FD");
    public Color4 SecondUnitColor = Hex("#1C8BD6");
    public Color4 SecondUnitInnerColor = Hex("#4FC4F7");
    public Color4 ThirdUnitColor = Hex("#1362D6");
    public Color4 ThirdUnitInnerColor = Hex("#3A9AF2");
    public Color4 HideUnitColor = Hex("#59606B");
    public Color4 HideUnitInnerColor = Hex("#7A828F");
    /// <summary>
    /// This pair repeats the hidden-unit colours, and the able pair below repeats the first unit's;
    /// change both places to keep them alike.
    /// </summary>
    public Color4 NotAbleBuyEntityColor = Hex("#59606B");
    public Color4 NotAbleInnerBuyEntityColor = Hex("#7A828F");
    public Color4 AbleBuyEntityColor = Hex("#21A5EE");
    public Color4 AbleInnerBuyEntityColor = Hex("#59D8FD");
    public Color4 NotAbleUpgradeCardColor = Hex("#59606B");
    public Color4 AbleUpgradeCardColor = Hex("#4CC26B");
    public Color4 EnoughCoinTextColor = Color4.White;
    /// <summary>
    /// Follows the theme, unlike NotEnoughFoodColor, which is a fixed hex value.
    /// </summary>
    public Color4 NotEnoughCoinTextColor = Theme.Short;
    public string EnableIconArrow = "ArrowOn";
    public string DisableIconArrow = "ArrowOff";
    public string CoinDefault = "Coin";
    public string CoinEvent = "CoinEvent";
    /// <summary>
    /// The rarity lookup picks among these five; a new rarity needs both a field here and an arm in
    /// that switch, or it gets null.
    /// </summary>
    public string EquipmentCommon = "EquipmentCommon";
    public string EquipmentUncommon = "EquipmentUncommon";
    public string EquipmentRare = "EquipmentRare";
    public string EquipmentEpic = "EquipmentEpic";
    public string EquipmentLegendary = "EquipmentLegendary";
    public Color4 ColorNotOwnHero = Hex("#4A505A");

    /// <summary>The frame of an item of <paramref name="rarity"/>; null for a value outside the five.</summary>
    public string? GetRarityEquipmentIcon(Rarity rarity) => rarity switch
    {
        Rarity.Common => EquipmentCommon,
        Rarity.Uncommon => EquipmentUncommon,
        Rarity.Rare => EquipmentRare,
        Rarity.Epic => EquipmentEpic,
        Rarity.Legendary => EquipmentLegendary,
        _ => null,
    };

    /// <summary>
    /// Static so that the field initialisers above can call it.
    /// </summary>
    private static Color4 Hex(string text) => ScreenLook.Hex(text);
}
