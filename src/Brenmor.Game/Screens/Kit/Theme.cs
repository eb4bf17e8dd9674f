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
    public static readonly Color4 Current = Hex("#3D6FB0");

    // Text.
    public static readonly Color4 Text = Color4.White;
    public static readonly Color4 Title = Hex("#FFE7A3");
    public static readonly Color4 MutedText = Hex("#C9D6E2");
    /// <summary>A locked or not-yet-reached line's text.</summary>
    public static readonly Color4 LockedText = Hex("#9AA3B5");
    public static readonly Color4 Hint = Hex("#FFF4D6");
    public static readonly Color4 HintText = Hex("#3A2A12");
    public static readonly Color4 StatUp = Hex("#0BCF07");
    public static readonly Color4 Short = Hex("#FF5A4E");

    // What a button or mark means.
    public static readonly Color4 Confirm = Hex("#4CC26B");
    /// <summary>The main act of a screen: play, fight, enter, buy an upgrade, claim a mission.</summary>
    public static readonly Color4 Action = Hex("#F5A623");
    /// <summary>A price paid in the live event's coins; also the zombie rush's accent.</summary>
    public static readonly Color4 Buy = Hex("#3FA34D");
    public static readonly Color4 Owned = Hex("#2E944A");
    public static readonly Color4 Done = Hex("#5BD15B");
    public static readonly Color4 Link = Hex("#3D8EF0");
    /// <summary>Going back home, the speed boost.</summary>
    public static readonly Color4 Secondary = Hex("#2F9BE8");
    public static readonly Color4 Advert = Hex("#2F8FE0");
    public static readonly Color4 EventBlue = Hex("#2F7FD8");
    public static readonly Color4 Warning = Hex("#E8443A");
    public static readonly Color4 Notice = Hex("#F0372E");
    public static readonly Color4 Flash = Hex("#FF2A1A");
    public static readonly Color4 BossAccent = Hex("#B8463A");
    /// <summary>The cover over a button that cannot act (see <see cref="ThemeButton"/>).</summary>
    public static readonly Color4 Disabled = Hex("#6B7280");
    /// <summary>The banner strip, a switch that is off.</summary>
    public static readonly Color4 Neutral = Hex("#9AA0A8");
    public static readonly Color4 Food = Hex("#F6A23A");

    // Treasure and rank.
    public static readonly Color4 Gold = Hex("#FFC83D");
    public static readonly Color4 Silver = Hex("#C9D3E0");
    public static readonly Color4 Bronze = Hex("#D88A4A");
    public static readonly Color4 Offer = Hex("#B05BF0");
    public static readonly Color4 Gem = Hex("#8C5BE0");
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
    public static readonly Color4 DefeatRays = Hex("#8A929C60");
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
    /// <summary>Space between the rows of a popup's stack.</summary>
    public const float RowGap = 20f;
    /// <summary>Space between two buttons side by side.</summary>
    public const float ButtonGap = 20f;
    /// <summary>Space from a popup panel's sides to what it holds.</summary>
    public const float PanelMargin = 60f;
    public const float TitleSize = 80f;
    public const float BodySize = 50f;
    public const float ButtonTextSize = 64f;

    /// <summary>The one colour parser: "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color4 Hex(string text) =>
        Color4.TryParseHtml(text, out var c) ? c : throw new FormatException($"'{text}' is not a colour.");
}
