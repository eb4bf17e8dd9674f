namespace Brenmor.Desktop.Art;

/// <summary>Names of the generated atlas regions.</summary>
public static class ArtNames
{
    public const string Pixel = "pixel";
    public const string Circle = "circle";
    public const string RoundedRectangle = "rounded-rect";
    public const string Sky = "sky";
    public const string HillsFar = "hills-far";
    public const string HillsNear = "hills-near";
    public const string Fallback = "fallback";

    // Primitives the battle figures, castles and effects are put together from (white, tinted when drawn).
    public const string Bar = "bar";
    public const string Box = "box";
    public const string BoxLarge = "box-large";
    public const string Triangle = "triangle";
    public const string TriangleLarge = "triangle-large";
    public const string Dome = "dome";
    public const string Ring = "ring";
    public const string Glow = "glow";
    public const string Fade = "fade";
    public const string Star = "star";
    public const string Peaks = "peaks";

    // Inline icon names, as the interface texts spell them.
    public const string IconCoin = "Coin";
    public const string IconGem = "Gem";
    public const string IconTicket = "Ticket";
    public const string IconMeat = "Meat";
    public const string IconKeyZombie = "KeyZombie";
    public const string IconKeyBoss = "KeyBoss";
    public const string IconAds = "Ads";
    public const string IconSword = "Sword";
    public const string IconHeart = "Heart";
    public const string IconRewind = "Rewind";
    public const string IconCoinEvent = "CoinEvent";

    // Interface glyphs: the tabs, locks, the settings gear, the tutorial hand and the done tick.
    public const string TabHome = "TabHome";
    public const string TabUpgrade = "TabUpgrade";
    public const string TabSupport = "TabSupport";
    public const string TabShop = "TabShop";
    public const string TabDungeon = "TabDungeon";
    public const string Lock = "Lock";
    public const string Gear = "Gear";
    public const string Hand = "Hand";
    public const string Check = "Check";
}
