using System.Numerics;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor;

/// <summary>
/// The home screen's nodes. Lobby: a column of round side buttons at the left, the mission strip at the right, and
/// over the ground the battle title between its arrows with the big play button under it. Battle: the battle's coin
/// counter under the header and the "BATTLE!" banner.
/// </summary>
public sealed class HomeView
{
    public const float SelectorY = 1596f;
    public const float PlayY = 1704f;
    public const string BannerText = "BATTLE!";
    private const float SideButtonSize = 150f;
    private const float SectorIn = 0.25f;
    private const float SectorOut = 0.2f;

    private readonly BattleBanner _banner;

    public HomeView(UiNode view, BattleUIState screen, DataManager data)
    {
        view.PassThrough();
        view.BlocksInput = true;
        var lobby = view.Add(Widgets.Node("LobbyParts").Stretch().PassThrough());
        lobby.BlocksInput = true;
        var side = lobby.Add(Widgets.Column("SideButtons", spacing: 22f).Place(Anchor.TopLeft, 24f, 220f, SideButtonSize, 900f));
        Event = SideButton(side, "ButtonEvent", "Event", "EventIcon", () => OpenIfHomeTabOpen(screen, () => screen.UIManager.PopupEvent.OpenPopup()));
        OnlineGift = SideButton(side, "ButtonOnlineGift", "Gift", "GiftIcon", () => screen._popupOnlineGift?.OpenPopup());
        LoginDay = SideButton(side, "ButtonLoginDay", "Login", "CalendarIcon", () => screen.UIManager.PopupLoginDay.OpenPopup());
        NoAds = SideButton(side, "ButtonNoAds", "No Ads", "NoAdsIcon", () => OpenIfHomeTabOpen(screen, () =>
        {
            screen.UIManager.PopupPackNoAds.OpenPopup();
            Cheating.PauseGame(true);
        }));
        StartPack = SideButton(side, "ButtonStartPack", "", "PackIcon", () => OpenIfHomeTabOpen(screen, () => screen.UIManager.PopupStartPack.OpenPopup()));
        StartPackCountdown = StartPack.Button.Add(Widgets.Label("StartPackTime", "", 30f, ScreenLook.TextColor, FontWeight.Bold)
            .Band(Anchor.Bottom, 30f, 40f, -20f, -20f));
        StartPackCountdown.PassThrough();
        StartPackCooldown = new CooldownTimeUI(StartPackCountdown, CooldownTimeUI.CooldownType.StartPack, data);
        VipPack = SideButton(side, "ButtonVipPack", "VIP", "VipIcon", () => OpenIfHomeTabOpen(screen, () => screen.UIManager.PopupVipPack.OpenPopup()));
        Mission = new MissionUIView(lobby);

        var selector = lobby.Add(Widgets.Node("BattleSelector").Place(Anchor.Top, 0f, SelectorY, 760f, 96f));
        var titlePill = selector.Add(ScreenLook.Panel("BattleTitlePill", ScreenLook.PanelDarkColor, 44f).Place(Anchor.Center, 0f, 0f, 420f, 96f));
        TextBattleIndex = titlePill.Add(Widgets.Label("BattleTitle", "", 56f, ScreenLook.TitleColor, FontWeight.Bold).Stretch(12f, 0f, 12f, 0f));
        Previous = Arrow(selector, "PreviousBattle", left: true, screen.ChangeToPreviousBattle);
        Next = Arrow(selector, "NextBattle", left: false, screen.ChangeToNextBattle);
        var play = lobby.Add(Widgets.Button("Play", ScreenLook.RoundedSprite, color: ScreenLook.OutlineColor).Place(Anchor.Top, 0f, PlayY, 520f, 138f));
        play.Sliced = true;
        play.SliceSize = 48f;
        play.Add(Widgets.Panel("PlayFill", ScreenLook.RoundedSprite, ScreenLook.Hex("#F5A623"), 42f).Stretch(7f, 7f, 7f, 7f)).PassThrough();
        play.Add(Widgets.Panel("PlayShine", ScreenLook.RoundedSprite, Color4.White.WithAlpha(0.22f), 30f).Band(Anchor.Top, 14f, 40f, 30f, 30f))
            .PassThrough();
        play.Add(Widgets.Label("PlayText", "PLAY", 76f, ScreenLook.TextColor, FontWeight.Bold).Stretch()).PassThrough();
        Play = new ButtonAnimation(play, screen.PlayBattle);

        var battle = view.Add(Widgets.Node("BattleParts").Stretch().PassThrough());
        CoinCollectPlaceHolder = battle.Add(ScreenLook.Panel("CoinCollectPlaceHolder", ScreenLook.PanelDarkColor, 50f)
            .Place(Anchor.TopLeft, 24f, HeaderView.Top + HeaderView.Height + 24f, 330f, 120f).Hidden()).PassThrough();
        IconCoinCollect = CoinCollectPlaceHolder.Add(Widgets.Image("IconCoinCollect", "Coin").Place(Anchor.Left, 6f, 0f, 104f, 104f).WithPivot(0f, 0.5f));
        TextCoinCollected = CoinCollectPlaceHolder.Add(Widgets.Label("CoinCollected", "0", 56f, ScreenLook.TextColor, FontWeight.Bold)
            .Stretch(116f, 0f, 16f, 0f));
        TextCoinCollected.HorizontalAlign = HorizontalAlign.Left;
        // Formatted only when the battle's coins change, not every frame.
        TextCoinCollected.BindText(() => SceneReferences.Instance?.DataManagerInstance.CoinCollectOnBattle ?? 0f, c => Constant.ConvertNumber(c));
        _banner = new BattleBanner(battle, "BeginBattleBanner", BannerText, ScreenLook.Hex("#E8443A"));

        EnterState = new UIAnimationSector(lobby, SectorIn, SectorOut,
            UIAnimation.FadeAndMove(side, new Vector2(-120f, 0f)), UIAnimation.FadeAndMove(selector, new Vector2(0f, 120f)),
            UIAnimation.FadeAndMove(play, new Vector2(0f, 160f)));
        OutBattle = new UIAnimationSector(lobby, SectorIn, SectorOut,
            UIAnimation.FadeAndMove(side, new Vector2(-420f, 0f)), UIAnimation.FadeAndMove(selector, new Vector2(0f, 900f)),
            UIAnimation.FadeAndMove(play, new Vector2(0f, 900f)), UIAnimation.FadeAndMove(Mission.Root, new Vector2(MissionUIView.Width + 60f, 0f)));
        InBattle = new UIAnimationSector(battle, SectorIn, SectorOut, UIAnimation.FadeAndMove(CoinCollectPlaceHolder, new Vector2(0f, -200f)));
    }

    public ButtonAnimation Play { get; }
    public ButtonAnimation Previous { get; }
    public ButtonAnimation Next { get; }
    public UiLabel TextBattleIndex { get; }
    public ButtonAnimation Event { get; }
    public ButtonAnimation OnlineGift { get; }
    public ButtonAnimation LoginDay { get; }
    public ButtonAnimation NoAds { get; }
    public ButtonAnimation StartPack { get; }
    public UiLabel StartPackCountdown { get; }
    public CooldownTimeUI StartPackCooldown { get; }
    public ButtonAnimation VipPack { get; }
    public MissionUIView Mission { get; }
    public UiNode CoinCollectPlaceHolder { get; }
    public UiImage IconCoinCollect { get; }
    public UiLabel TextCoinCollected { get; }
    /// <summary>The screen's entry animation.</summary>
    public UIAnimationSector EnterState { get; }
    /// <summary>The lobby's parts: out at battle begin, in at battle end.</summary>
    public UIAnimationSector OutBattle { get; }
    /// <summary>The battle's parts: in at battle begin, out at battle end.</summary>
    public UIAnimationSector InBattle { get; }

    /// <summary>The one-shot "BATTLE!" banner.</summary>
    public void PlayBeginBattleBanner() => _banner.Play();

    // The side buttons open their offers only while the home tab answers (not during the forced tutorial tab).
    private static void OpenIfHomeTabOpen(BattleUIState screen, Action open)
    {
        if (screen.UIManager.NavigationBar.AbleClickBattle) open();
    }

    private static ButtonAnimation SideButton(UiNode column, string name, string caption, string icon, Action onClick)
    {
        var button = column.Add(Widgets.Button(name, ScreenLook.CircleSprite, color: ScreenLook.OutlineColor).Sized(SideButtonSize, SideButtonSize));
        button.Add(Widgets.Image(name + "Fill", ScreenLook.CircleSprite, ScreenLook.PanelColor).Stretch(6f, 6f, 6f, 6f)).PassThrough();
        var image = button.Add(Widgets.Image(name + "Icon", icon).Stretch(24f, 18f, 24f, 30f));
        image.PreserveAspect = true;
        image.PassThrough();
        if (caption.Length > 0)
            button.Add(Widgets.Label(name + "Caption", caption, 30f, ScreenLook.TextColor, FontWeight.Bold).Band(Anchor.Bottom, 10f, 40f, -20f, -20f))
                .PassThrough();
        return new ButtonAnimation(button, onClick);
    }

    private static ButtonAnimation Arrow(UiNode selector, string name, bool left, Action onClick)
    {
        var button = selector.Add(Widgets.Button(name, ScreenLook.CircleSprite, color: ScreenLook.OutlineColor)
            .Place(left ? Anchor.Left : Anchor.Right, 0f, 0f, 110f, 110f).WithPivot(left ? 0f : 1f, 0.5f));
        button.Add(Widgets.Image(name + "Fill", ScreenLook.CircleSprite, ScreenLook.Hex("#F5A623")).Stretch(6f, 6f, 6f, 6f)).PassThrough();
        var mark = button.Add(Widgets.Image(name + "Mark", "triangle", ScreenLook.TextColor).Place(Anchor.Center, left ? -4f : 4f, 0f, 50f, 50f));
        mark.Rotation = left ? -90f : 90f;
        mark.PassThrough();
        return new ButtonAnimation(button, onClick);
    }
}
