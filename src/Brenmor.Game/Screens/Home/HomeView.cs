/*
 * Builds the home screen's nodes under two roots, one for the lobby and one for the battle, and
 * groups them into three animations. BattleUIState.BuildView makes one and copies its properties
 * into fields; clicks, texts and visibility are handled there. OutBattle and InBattle work as a
 * pair: at battle begin the lobby's parts fade out and, on completion, the battle's fade in, and
 * the reverse at battle end. The battle's coin label and the start pack's countdown are given the
 * player data here, so the screen does not write them.
 */
using System.Numerics;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Home;

/// <summary>
/// The home screen's nodes. Lobby: a column of round side buttons at the left, the mission strip at the right, and
/// over the ground the battle title between its arrows with the big play button under it. Battle: the battle's coin
/// counter in the battle's top row, where the header's coin pill stands in the lobby, and the "BATTLE!" banner.
/// </summary>
public sealed class HomeView
{
    /// <summary>
    /// The selector is 96 tall and ends at 1692, which leaves 12 above the play button at 1704.
    /// Move the two together.
    /// </summary>
    public const float SelectorY = 1596f;
    public const float PlayY = 1704f;
    public const string BannerText = "BATTLE!";
    public const string PlayLabel = "PLAY";
    private const float SideButtonSize = 150f;
    private const float SideButtonGap = 22f;
    private const float SideRim = 6f;
    private const float SideCaptionSize = 30f;
    private const float Margin = 24f;
    private const float SideTop = 220f;
    private const float SideHeight = 900f;
    private const float SelectorWidth = 760f;
    private const float SelectorHeight = 96f;
    private const float TitlePillWidth = 420f;
    private const float ArrowSize = 110f;
    private const float PlayWidth = 520f;
    private const float PlayHeight = 138f;
    private const float SectorIn = 0.25f;
    private const float SectorOut = 0.2f;
    // The play button: a rounder face than the theme's, its text filling the face and a tall shine.
    private static readonly ButtonStyle PlayStyle =
        new(Theme.Action, 76f) { Corner = 42f, TextInset = 0f, Shine = new ShineBand(14f, 40f, 30f, 30f, 0.22f) };

    public HomeView(UiNode view, DataManager data)
    {
        view.PassThrough();
        view.BlocksInput = true;
        // The shared root of the parts that leave at battle begin; both lobby animations below are
        // given it.
        var lobby = view.Add(Widgets.Node("LobbyParts").Stretch().PassThrough());
        lobby.BlocksInput = true;
        // The column lays out the side buttons in the order they are added, so the order of the
        // next calls is the order on screen.
        var side = lobby.Add(Widgets.Column("SideButtons", spacing: SideButtonGap).Place(Anchor.TopLeft, Margin, SideTop, SideButtonSize, SideHeight));
        Event = SideButton(side, "ButtonEvent", "Event", "EventIcon");
        OnlineGift = SideButton(side, "ButtonOnlineGift", "Gift", "GiftIcon");
        LoginDay = SideButton(side, "ButtonLoginDay", "Login", "CalendarIcon");
        NoAds = SideButton(side, "ButtonNoAds", "No Ads", "NoAdsIcon");
        // The empty caption makes SideButton skip its label, leaving the lower edge to the
        // countdown added next.
        StartPack = SideButton(side, "ButtonStartPack", "", "PackIcon");
        var countdown = StartPack.Button.Add(Widgets.Label("StartPackTime", "", SideCaptionSize, Theme.Text, FontWeight.Bold)
            .Band(Anchor.Bottom, 30f, 40f, -20f, -20f));
        countdown.PassThrough();
        // Nothing here keeps the object or calls it again; it is made only to run the countdown on
        // the label it is given.
        _ = new CooldownTimeUI(countdown, CooldownTimeUI.CooldownType.StartPack, data);
        VipPack = SideButton(side, "ButtonVipPack", "VIP", "VipIcon");
        // The mission strip hangs from the lobby and not from the button column, so moving the
        // column does not move it; OutBattle has to move it by itself.
        Mission = new MissionUIView(lobby);

        var selector = lobby.Add(Widgets.Node("BattleSelector").Place(Anchor.Top, 0f, SelectorY, SelectorWidth, SelectorHeight));
        // In the 760 wide selector the 420 pill sits between two 110 arrows, which leaves a gap of
        // 60 on each side.
        var titlePill = selector.Add(ScreenLook.Panel("BattleTitlePill", Theme.PanelDark, 44f).Place(Anchor.Center, 0f, 0f, TitlePillWidth, SelectorHeight));
        TextBattleIndex = titlePill.Add(Widgets.Label("BattleTitle", "", 56f, Theme.Title, FontWeight.Bold).Stretch(12f, 0f, 12f, 0f));
        Previous = Arrow(selector, "PreviousBattle", left: true);
        Next = Arrow(selector, "NextBattle", left: false);
        var play = ThemeButton.Build(lobby, "Play", PlayLabel, PlayStyle).Place(Anchor.Top, 0f, PlayY, PlayWidth, PlayHeight);
        Play = play.Animated();

        var battle = view.Add(Widgets.Node("BattleParts").Stretch().PassThrough());
        // Starts hidden. BattleBeginSteps turns it on, and BattleEndSteps and ExitState turn it
        // off.
        CoinCollectPlaceHolder = battle.Add(ScreenLook.Panel("CoinCollectPlaceHolder", Theme.PanelDark, 50f)
            .Place(Anchor.TopLeft, BattleHudRow.Side, BattleHudRow.CounterTop, BattleHudRow.CounterWidth, BattleHudRow.CounterHeight).Hidden())
            .PassThrough();
        // The icon spans 6 to 110 from the left edge, so the label's left inset of 116 clears it
        // by 6. The coin image is only a start: BattleBeginSteps picks the event or the default
        // coin.
        IconCoinCollect = CoinCollectPlaceHolder.Add(Widgets.Image("IconCoinCollect", "Coin").Place(Anchor.Left, 6f, 0f, 104f, 104f).WithPivot(0f, 0.5f));
        var coins = CoinCollectPlaceHolder.Add(Widgets.Label("CoinCollected", "0", 56f, Theme.Text, FontWeight.Bold).Stretch(116f, 0f, 16f, 0f));
        // Left alignment keeps the number beside the icon as it grows.
        coins.HorizontalAlign = HorizontalAlign.Left;
        // Formatted only when the battle's coins change, not every frame.
        coins.BindText(() => data.CoinCollectOnBattle, c => Constant.ConvertNumber(c));
        // The banner belongs to the battle's root but not to the InBattle animation, so
        // BattleBeginSteps has to play it separately.
        Banner = new BattleBanner(battle, "BeginBattleBanner", BannerText, Theme.Warning);

        // The entry uses short moves of 120 to 160, so the parts settle into place. The mission
        // strip is left out and does not move on entry.
        EnterState = new UIAnimationSector(lobby, SectorIn, SectorOut,
            UIAnimation.FadeAndMove(side, new Vector2(-120f, 0f)), UIAnimation.FadeAndMove(selector, new Vector2(0f, 120f)),
            UIAnimation.FadeAndMove(play.Button, new Vector2(0f, 160f)));
        // Moves the same three nodes as EnterState, but far enough to clear the screen: the
        // column's right edge goes from 174 to -246. The mission strip goes right by its own width
        // plus 60, so a wider strip needs no change here.
        OutBattle = new UIAnimationSector(lobby, SectorIn, SectorOut,
            UIAnimation.FadeAndMove(side, new Vector2(-420f, 0f)), UIAnimation.FadeAndMove(selector, new Vector2(0f, 900f)),
            UIAnimation.FadeAndMove(play.Button, new Vector2(0f, 900f)), UIAnimation.FadeAndMove(Mission.Root, new Vector2(MissionUIView.Width + 60f, 0f)));
        // The counter sits in the top row, so it comes and goes by the top edge.
        InBattle = new UIAnimationSector(battle, SectorIn, SectorOut, UIAnimation.FadeAndMove(CoinCollectPlaceHolder, new Vector2(0f, -200f)));
    }

    public ButtonAnimation Play { get; }
    public ButtonAnimation Previous { get; }
    public ButtonAnimation Next { get; }
    /// <summary>
    /// Empty until CheckUpdateText writes the battle's title.
    /// </summary>
    public UiLabel TextBattleIndex { get; }
    public ButtonAnimation Event { get; }
    public ButtonAnimation OnlineGift { get; }
    public ButtonAnimation LoginDay { get; }
    public ButtonAnimation NoAds { get; }
    public ButtonAnimation StartPack { get; }
    public ButtonAnimation VipPack { get; }
    /// <summary>
    /// Only the nodes; BuildView hands them to a MissionUI, which drives them.
    /// </summary>
    public MissionUIView Mission { get; }
    public UiNode CoinCollectPlaceHolder { get; }
    public UiImage IconCoinCollect { get; }
    /// <summary>The one-shot "BATTLE!" banner.</summary>
    public BattleBanner Banner { get; }
    /// <summary>The screen's entry animation.</summary>
    public UIAnimationSector EnterState { get; }
    /// <summary>The lobby's parts: out at battle begin, in at battle end.</summary>
    public UIAnimationSector OutBattle { get; }
    /// <summary>The battle's parts: in at battle begin, out at battle end.</summary>
    public UIAnimationSector InBattle { get; }

    /// <summary>
    /// Makes one round button from two circles: the outline is 150 across and the fill, inset by 6,
    /// is 138, which leaves the rim. The parts on top pass input through so that a press reaches
    /// the button. Child names are built from the button's name, so give each button its own.
    /// </summary>
    private static ButtonAnimation SideButton(UiNode column, string name, string caption, string icon)
    {
        var button = column.Add(Widgets.Button(name, Theme.CircleSprite, color: Theme.Outline).Sized(SideButtonSize, SideButtonSize));
        button.Add(Widgets.Image(name + "Fill", Theme.CircleSprite, Theme.Panel).Stretch(SideRim, SideRim, SideRim, SideRim)).PassThrough();
        // The insets leave a 102 square; the larger one at the bottom raises the icon to make room
        // for the caption.
        var image = button.Add(Widgets.Image(name + "Icon", icon).Stretch(24f, 18f, 24f, 30f));
        image.PreserveAspect = true;
        image.PassThrough();
        // The negative side insets let the caption run 20 past the button on both sides, 190 wide
        // in all.
        if (caption.Length > 0)
            button.Add(Widgets.Label(name + "Caption", caption, SideCaptionSize, Theme.Text, FontWeight.Bold).Band(Anchor.Bottom, 10f, 40f, -20f, -20f))
                .PassThrough();
        return new ButtonAnimation(button);
    }

    /// <summary>
    /// Builds either arrow. The pivot matches the anchored side, so the button's outer edge lies on
    /// the selector's edge and the button stays inside it.
    /// </summary>
    private static ButtonAnimation Arrow(UiNode selector, string name, bool left)
    {
        var button = selector.Add(Widgets.Button(name, Theme.CircleSprite, color: Theme.Outline)
            .Place(left ? Anchor.Left : Anchor.Right, 0f, 0f, ArrowSize, ArrowSize).WithPivot(left ? 0f : 1f, 0.5f));
        button.Add(Widgets.Image(name + "Fill", Theme.CircleSprite, Theme.Action).Stretch(SideRim, SideRim, SideRim, SideRim)).PassThrough();
        // The mark is shifted 4 towards the side it points to, off the exact centre of the circle.
        var mark = button.Add(Widgets.Image(name + "Mark", "triangle", Theme.Text).Place(Anchor.Center, left ? -4f : 4f, 0f, 50f, 50f));
        // Both arrows share one triangle image, turned a quarter in opposite directions.
        mark.Rotation = left ? -90f : 90f;
        mark.PassThrough();
        return new ButtonAnimation(button);
    }
}
