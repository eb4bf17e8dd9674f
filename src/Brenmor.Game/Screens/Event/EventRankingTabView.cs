/*
 * Builds the event ranking tab once, in its constructor, and exposes the nodes that change later.
 * EventTabFrame supplies a hidden holder, a panel and the opening section; everything else hangs
 * from that panel. The view holds no game state: health, rows and button visibility are left to
 * the code that uses its properties.
 */
using Brenmor.DataConfigGame;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Event;

/// <summary>
/// The ranking tab's nodes: the title, the world boss's name over its health bar, the scrolling list of the 20
/// places, the player's row pinned under it and, at the foot, fight and claim in the same place.
/// </summary>
public sealed class EventRankingTabView
{
    public const string Title = "Leaderboard";
    public const string FightLabel = "FIGHT";
    public const string ClaimLabel = "CLAIM";
    private const float BossNameTop = 110f;
    private const float BossNameHeight = 56f;
    /// <summary>
    /// The bar starts where the name band ends: 110 + 56 = 166.
    /// </summary>
    private const float BossBarTop = BossNameTop + BossNameHeight;
    private const float BossBarHeight = 62f;
    private const float BossBarInset = 90f;
    private const float BossFillInset = 10f;
    /// <summary>
    /// The bar ends at 166 + 62 = 228, so the list starts 8 below it. This number is not derived:
    /// move the name or bar and it must be changed by hand.
    /// </summary>
    private const float ListTop = 236f;
    private const float ListBottom = 370f;
    private const float ListInset = 12f;
    private const float RowGap = 12f;
    /// <summary>
    /// Negative offsets from a bottom anchor lift the node up into the panel.
    /// </summary>
    private const float PinnedBottom = -214f;
    private const float PinnedInset = 36f;
    private const float FootBottom = -40f;
    private const float FootWidth = 560f;
    private const float FootHeight = 150f;
    private const float FootTextSize = 76f;

    public EventRankingTabView(UiNode tabArea)
    {
        var frame = new EventTabFrame(tabArea, "EventRanking", Title);
        (Holder, Section) = (frame.Holder, frame.Section);
        var panel = frame.Panel;
        panel.Add(Widgets.Label("EventBossName", BattleUIState.EventTitle, 44f, Theme.Text, FontWeight.Bold).Band(Anchor.Top, BossNameTop, BossNameHeight))
            .PassThrough();
        var bar = panel.Add(ScreenLook.Panel("EventBossHealth", Theme.PanelDark, 24f)
            .Band(Anchor.Top, BossBarTop, BossBarHeight, BossBarInset, BossBarInset)).PassThrough();
        // The fill starts at full width inside a 10-unit rim, leaving 62 - 20 = 42 of height.
        BossHealthFill = bar.Add(Widgets.Box("EventBossHealthFill", Theme.Warning).Stretch(BossFillInset, BossFillInset, BossFillInset, BossFillInset));
        BossHealthText = bar.Add(Widgets.Label("EventBossHealthText", "", 36f, Theme.Text, FontWeight.Bold).Stretch());

        List = panel.Add(Widgets.ScrollView("EventLeaderBoardScroll", spacing: RowGap, new UiPadding(24f, 12f, 24f, 12f))
            .Stretch(ListInset, ListTop, ListInset, ListBottom));
        // Rows are made once, one per rival in the config, and index 0 is the first place.
        Rows = new BoxLeaderBoard[EventLeaderBoardConfig.RivalCount];
        for (var i = 0; i < Rows.Length; i++) Rows[i] = new BoxLeaderBoard(List.Content, "EventRow" + i);
        // Added to the panel, not to List.Content, so the player's row stays put while the list
        // scrolls.
        var pinned = panel.Add(Widgets.Column("EventPlayerRowHolder").Band(Anchor.Bottom, PinnedBottom, BoxLeaderBoard.Height, PinnedInset, PinnedInset));
        PlayerRow = new BoxLeaderBoard(pinned, "EventPlayerRow");
        // Both buttons get the same rectangle and neither is hidden here, so the caller must show
        // one at a time.
        PlayBattle = Foot(panel, PopupEventRankingTab.PlayBattleName, FightLabel, Theme.Action);
        ClaimReward = Foot(panel, PopupEventRankingTab.ClaimRewardName, ClaimLabel, Theme.Confirm);
    }

    /// <summary>
    /// Inactive until the tab is opened, as EventTabFrame creates it hidden.
    /// </summary>
    public UiNode Holder { get; }
    /// <summary>The tab's opening: its panel slides up into place.</summary>
    public UIAnimationSector Section { get; }
    public UiImage BossHealthFill { get; }
    public UiLabel BossHealthText { get; }
    public UiScrollView List { get; }
    /// <summary>The rows of places 1 to 20.</summary>
    public BoxLeaderBoard[] Rows { get; }
    public BoxLeaderBoard PlayerRow { get; }
    public ButtonAnimation PlayBattle { get; }
    public ButtonAnimation ClaimReward { get; }

    // The wide button at the panel's foot.
    private static ButtonAnimation Foot(UiNode panel, string name, string text, Engine.Tweens.Color4 fill) =>
        ThemeButton.Build(panel, name, text, ButtonStyle.Event(fill, FootTextSize)).Place(Anchor.Bottom, 0f, FootBottom, FootWidth, FootHeight).Animated();
}
