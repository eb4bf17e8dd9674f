using Brenmor.Engine.Tweens;

namespace Brenmor.Screens.Kit;

/// <summary>
/// The interface's look, named once: what each colour means, and the sizes and spacings screens share. A screen
/// asks for <see cref="Confirm"/> or <see cref="Disabled"/>, never for a hex value, so one change restyles them all.
/// Where two near-identical colours meant the same thing they became one (the greens of confirm buttons, say).
/// </summary>
public static class Theme
{
    // Surfaces, darkest first.
    public static readonly Color4 Outline = Hex("#141B29");
    public static readonly Color4 Inset = Hex("#101826");
    public static readonly Color4 PanelDark = Hex("#1E2A3E");
    public static readonly Color4 Panel = Hex("#2B3A55");
    public static readonly Color4 Backdrop = Hex("#2A3B5C");
    /// <summary>A card on a panel (shop and event cards, leaderboard rows).</summary>
    public static readonly Color4 Card = Hex("#33456A");
    public static readonly Color4 CardLight = Hex("#35527F");
    /// <summary>A small tile on a panel (login days, the air drop crate, badges, filters).</summary>
    public static readonly Color4 Tile = Hex("#3A4D70");
    public static readonly Color4 IconBack = Hex("#22324D");
    public static readonly Color4 Claimed = Hex("#26344D");
    public static readonly Color4 Unaffordable = Hex("#2A3348");
    /// <summary>A tab or gate that is shut for now.</summary>
    public static readonly Color4 Shut = Hex("#3A4458");
    public static readonly Color4 LockedDark = Hex("#2A2F3B");
    public static readonly Color4 Locked = Hex("#4A5368");
    public static readonly Color4 Unlit = Hex("#4A5670");
    public static readonly Color4 MarkOff = Hex("#46587A");
    public static readonly Color4 Off = Hex("#6B7385");
    public static readonly Color4 Current = Hex("#35629F");

    // Text.
    public static readonly Color4 Text = Color4.White;
    public static readonly Color4 Title = Hex("#FFE7A3");
    public static readonly Color4 MutedText = Hex("#C9D6E2");
    /// <summary>A locked or not-yet-reached line's text.</summary>
    public static readonly Color4 LockedText = Hex("#9AA3B5");
    public static readonly Color4 Hint = Hex("#FFF4D6");
    public static readonly Color4 HintText = Hex("#3A2A12");
    /// <summary>Text on the light faces (gold, orange), where white would not read.</summary>
    public static readonly Color4 Ink = Hex("#2A1D0B");
    /// <summary>The text of a button that cannot act: dimmer than white, on the <see cref="Disabled"/> cover.</summary>
    public static readonly Color4 DisabledText = Hex("#D3D7DD");
    public static readonly Color4 StatUp = Hex("#0BCF07");
    public static readonly Color4 Short = Hex("#FF8075");

    // What a button or mark means.
    public static readonly Color4 Confirm = Hex("#1E853A");
    /// <summary>The main act of a screen: play, fight, enter, buy an upgrade, claim a mission.</summary>
    public static readonly Color4 Action = Hex("#F5A623");
    /// <summary>A price paid in the live event's coins; also the zombie rush's accent.</summary>
    public static readonly Color4 Buy = Hex("#23803C");
    public static readonly Color4 Owned = Hex("#1A6F33");
    public static readonly Color4 Done = Hex("#5BD15B");
    public static readonly Color4 Link = Hex("#1E6FD0");
    /// <summary>Going back home, the speed boost.</summary>
    public static readonly Color4 Secondary = Hex("#1B76BE");
    public static readonly Color4 Advert = Hex("#1D74C4");
    public static readonly Color4 EventBlue = Hex("#2A72C8");
    public static readonly Color4 Warning = Hex("#CF3A2E");
    public static readonly Color4 Notice = Hex("#F0372E");
    public static readonly Color4 Flash = Hex("#FF2A1A");
    public static readonly Color4 BossAccent = Hex("#B8463A");
    /// <summary>The cover over a button that cannot act (see <see cref="ThemeButton"/>).</summary>
    public static readonly Color4 Disabled = Hex("#565D6B");
    /// <summary>The banner strip, a switch that is off.</summary>
    public static readonly Color4 Neutral = Hex("#9AA0A8");
    public static readonly Color4 Food = Hex("#F6A23A");

    // Treasure and rank.
    public static readonly Color4 Gold = Hex("#FFC83D");
    public static readonly Color4 Silver = Hex("#C9D3E0");
    public static readonly Color4 Bronze = Hex("#D88A4A");
    public static readonly Color4 Offer = Hex("#9747DC");
    public static readonly Color4 Gem = Hex("#7C4FD0");
    public static readonly Color4 GemSummon = Hex("#D0309E");
    public static readonly Color4 PackCard = Hex("#5B3A7A");
    public static readonly Color4 VipCard = Hex("#7A5A1E");

    // Places.
    public static readonly Color4 DungeonBackdrop = Hex("#221E33");
    public static readonly Color4 DungeonFloor = Hex("#1A1726");
    public static readonly Color4 HillsFar = Hex("#5E8FB5");
    public static readonly Color4 HillsNear = Hex("#3F7A4A");
    public static readonly Color4 Ground = Hex("#2F5E37");

    // The result popup's own light.
    public static readonly Color4 VictoryRays = Hex("#FFC83AB0");
    public static readonly Color4 VictoryGlow = Hex("#FFE27A90");
    public static readonly Color4 VictoryRibbon = Hex("#F0A81E");
    public static readonly Color4 DefeatGlow = Hex("#A9B1BA50");
    public static readonly Color4 DefeatRibbon = Hex("#6E7782");
    public static readonly Color4 RibbonShine = Hex("#FFFFFF40");
    public static readonly Color4 ResultPanel = Hex("#2B3440");
    public static readonly Color4 ResultRim = Hex("#161C24");
    public static readonly Color4 RewardPill = Hex("#1B222C");
    public static readonly Color4 ResultBox = Hex("#3D4856");

    // Sprites every screen draws with.
    public const string RoundedSprite = "rounded-rect";
    public const string CircleSprite = "circle";

    // Sizes and spacings.
    /// <summary>The dark rim around panels.</summary>
    public const float PanelRim = 6f;
    /// <summary>The dark rim around buttons.</summary>
    public const float ButtonRim = 7f;
    public const float Corner = 28f;
    public const float ButtonCorner = 34f;
    public const float ShineHeight = 14f;
    /// <summary>Height of the banner advert's strip at the bottom of the canvas.</summary>
    public const float BannerHeight = 220f;
    /// <summary>A popup's panel starts this far below the canvas top, clear of the header...</summary>
    public const float PopupTop = 200f;
    /// <summary>...and ends this far above its bottom, clear of the banner strip.</summary>
    public const float PopupBottom = BannerHeight + 10f;
    /// <summary>Space between the rows of a popup's stack.</summary>
    public const float RowGap = 20f;
    /// <summary>Space between two buttons side by side.</summary>
    public const float ButtonGap = 20f;
    /// <summary>Space from a popup panel's sides to what it holds.</summary>
    public const float PanelMargin = 60f;
    public const float TitleSize = 80f;
    public const float BodySize = 50f;
    public const float ButtonTextSize = 64f;

    /// <summary>The faces buttons, badges and ribbons are built on; their text is <see cref="TextOn"/>.</summary>
    public static readonly IReadOnlyList<(string Name, Color4 Face)> Faces =
    [
        (nameof(Confirm), Confirm), (nameof(Action), Action), (nameof(Buy), Buy), (nameof(Owned), Owned), (nameof(Link), Link),
        (nameof(Secondary), Secondary), (nameof(Advert), Advert), (nameof(EventBlue), EventBlue), (nameof(Warning), Warning),
        (nameof(Off), Off), (nameof(Current), Current), (nameof(Gold), Gold), (nameof(Offer), Offer), (nameof(Gem), Gem),
        (nameof(GemSummon), GemSummon), (nameof(Unaffordable), Unaffordable), (nameof(Claimed), Claimed), (nameof(Shut), Shut),
        (nameof(Tile), Tile), (nameof(Card), Card), (nameof(IconBack), IconBack),
    ];

    /// <summary>The texts screens colour themselves, each over what lies under it.</summary>
    public static readonly IReadOnlyList<(string What, Color4 Text, Color4 Under)> Labels =
    [
        ("a title on a panel", Title, Panel),
        ("a title on a dark panel", Title, PanelDark),
        ("a title on a card", Title, Card),
        ("a title on a pack card", Title, PackCard),
        ("a title on the VIP card", Title, VipCard),
        ("a title on the selected age", Title, Current),
        ("a title on a reached age", Title, CardLight),
        ("text on a panel", Text, Panel),
        ("text on a dark panel", Text, PanelDark),
        ("text on a card", Text, Card),
        ("text on a light card", Text, CardLight),
        ("text on a tile", Text, Tile),
        ("text on the backdrop", Text, Backdrop),
        ("text on the selected age", Text, Current),
        ("text on a pack card", Text, PackCard),
        ("text on the VIP card", Text, VipCard),
        ("a muted line on a panel", MutedText, Panel),
        ("a muted line on a card", MutedText, Card),
        ("a gold amount on a panel", Gold, Panel),
        ("a gold amount on a dark panel", Gold, PanelDark),
        ("a gold amount on a tile", Gold, Tile),
        ("a gold amount on a card", Gold, Card),
        ("a locked line", LockedText, LockedDark),
        ("a locked timeline's number", MutedText, Locked),
        ("a hint bubble", HintText, Hint),
        ("a price too high, on its cover", Short, Unaffordable),
        ("a price too high, on a panel", Short, Panel),
        ("a price too high, on a dark panel", Short, PanelDark),
        ("a button that cannot act", DisabledText, Disabled),
    ];

    /// <summary>Every text must stand out this much from what lies under it (the usual bar for body text).</summary>
    public const float MinContrast = 4.5f;

    /// <summary>The text a face takes: white where white reads on it, else <see cref="Ink"/>.</summary>
    public static Color4 TextOn(Color4 face) => Contrast(Text, face) >= MinContrast ? Text : Ink;

    /// <summary>
    /// How far apart two opaque colours stand, from 1 (the same) to 21 (black on white): the ratio of their relative
    /// luminances, each lifted by 0.05 for the screen's glare.
    /// </summary>
    public static float Contrast(Color4 a, Color4 b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    private static float Luminance(Color4 c) => 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);

    private static float Linear(float channel) =>
        channel <= 0.03928f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);

    /// <summary>The one colour parser: "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color4 Hex(string text) =>
        Color4.TryParseHtml(text, out var c) ? c : throw new FormatException($"'{text}' is not a colour.");
}
