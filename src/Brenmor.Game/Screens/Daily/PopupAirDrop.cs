using System.Numerics;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Tweens;
using Brenmor.Engine.Ui;

namespace Brenmor;

/// <summary>
/// The air drop on screen: the plane crossing the battle with its crate of coins or gems (a tap on it pauses the
/// battle) and the claim popup, paid for an advert or a ticket. Closing without a claim lets the plane fly on.
/// </summary>
public sealed class PopupAirDrop : Component
{
    public const string Title = "Air Drop";
    public const string Subtitle = "A supply plane! Claim its cargo:";
    public const string PlaneSprite = "AirPlane";
    public static readonly Vector2 PlaneSize = new(300f, 190f);
    private static readonly Color4 CrateColor = ScreenLook.Hex("#3A4D70");

    public UiPopup _holder = null!;
    public UiButton _buttonOpenRewardPopup = null!;
    public ButtonAnimation _buttonClosePopup = null!;
    public ButtonAnimation _buttonClaimReward = null!;
    public UiNode _boxCoinReward = null!;
    public UiNode _boxGemReward = null!;
    public UiLabel _textCoin = null!;
    public UiLabel _textGem = null!;
    public UiLabel _textClaimReward = null!;
    private UiNode _panel = null!;
    private UiImage _planeImage = null!;
    private UiImage _planeIcon = null!;
    private UiLabel _planeText = null!;
    private UIManager? _uiManager;
    private DataManager? _dataManager;
    private BattleCamera? _camera;

    public bool IsOpen => _holder.IsOpen;
    private AirDrop? Drop => _uiManager?.AirDrop;

    public void Build(ScreenContext context)
    {
        BuildPlane(context.Ui.Screens);
        (_holder, _panel, _buttonClosePopup) = DailyLook.Popup(nameof(PopupAirDrop), "AirDrop", Title, Subtitle, new Vector2(880f, 900f), ClosePopup,
            subtitleTop: 150f);
        _holder.Closed += OnClosed;
        (_boxCoinReward, _textCoin) = Crate("AirDropCoinBox", "Coin");
        (_boxGemReward, _textGem) = Crate("AirDropGemBox", "Gem");
        var claim = DailyLook.ClaimButton(_panel, "ClaimAirDrop", DailyLook.ClaimColor, out _textClaimReward).Place(Anchor.Bottom, 0f, -60f, 520f, 150f);
        _buttonClaimReward = new ButtonAnimation(claim, ClaimReward);
    }

    public void Initialized(UIManager uiManager, DataManager dataManager)
    {
        _uiManager = uiManager;
        _dataManager = dataManager;
        _camera = Cheating.GetCamera()?.GetComponent<BattleCamera>();
    }

    /// <summary>The home screen's battle begin: the first plane's wait starts.</summary>
    public void BeginBattle() => Drop?.BeginBattle();

    public void EndBattle() => Drop?.EndBattle();

    /// <summary>The tap on the plane: the battle pauses under the popup with the plane's cargo.</summary>
    public void OpenPopup()
    {
        if (Drop is not { } drop || _uiManager is null) return;
        drop.OpenPopup();
        _uiManager.Ui.Popups.Show(_holder);
        DailyLook.PopIn(_panel);
        var gem = drop.TypeReward == AirDrop.RewardGem;
        _boxGemReward.Active = gem;
        _boxCoinReward.Active = !gem;
        _textCoin.Text = drop.CoinText;
        _textGem.Text = Constant.ConvertNumber(GiftGems);
        _textClaimReward.Text = drop.ClaimLabel;
    }

    public void ClosePopup() => _holder.Close();

    /// <summary>Pays for a ticket at once, else after the advert pays; the popup closes either way once paid.</summary>
    public void ClaimReward()
    {
        if (Drop is not { } drop) return;
        drop.ClaimReward();
        if (!drop.PopupOpen) _holder.Close();
    }

    private float GiftGems => Drop?.GemReward ?? 0f;

    // However the popup goes (close button, Escape, a paid claim), the battle goes on.
    private void OnClosed()
    {
        _panel.KillTweens();
        if (Drop is { PopupOpen: true } drop) drop.ClosePopup();
    }

    private (UiNode Box, UiLabel Amount) Crate(string name, string icon)
    {
        var box = _panel.Add(ScreenLook.Panel(name, CrateColor, 40f).Place(Anchor.Center, 0f, 10f, 460f, 400f));
        box.Add(Widgets.Image(name + "Icon", icon).Place(Anchor.Top, 0f, 40f, 190f, 190f)).PassThrough();
        var amount = box.Add(Widgets.Label(name + "Amount", "", 80f, ScreenLook.GoldColor, FontWeight.Bold).Band(Anchor.Bottom, -30f, 110f));
        amount.PassThrough();
        return (box, amount);
    }

    // The plane hangs over the battle in the screens' layer and follows the flight each frame.
    private void BuildPlane(UiNode screens)
    {
        _buttonOpenRewardPopup = screens.Add(Widgets.Button("AirPlane", null).Place(Anchor.TopLeft, 0f, 0f, PlaneSize.X, PlaneSize.Y).Hidden());
        _buttonOpenRewardPopup.Clicked += OpenPopup;
        _planeImage = _buttonOpenRewardPopup.Add(Widgets.Image("AirPlaneBody", PlaneSprite).Stretch());
        _planeImage.PreserveAspect = true;
        _planeImage.PassThrough();
        var tag = _buttonOpenRewardPopup.Add(ScreenLook.Panel("AirPlaneCargo", ScreenLook.PanelDarkColor, 30f)
            .Place(Anchor.Bottom, 0f, 70f, 230f, 76f)).PassThrough();
        _planeIcon = tag.Add(Widgets.Image("AirPlaneCargoIcon", "Coin").Place(Anchor.Left, 8f, 0f, 60f, 60f).WithPivot(0f, 0.5f));
        _planeText = tag.Add(Widgets.Label("AirPlaneCargoText", "", 44f, ScreenLook.TextColor, FontWeight.Bold).Stretch(72f, 0f, 10f, 0f));
        // Bound on the layer: a hidden node's own binding would not run to show it.
        screens.Bind(() => Drop?.Plane.Visible ?? false, on => _buttonOpenRewardPopup.Active = on);
        _buttonOpenRewardPopup.Updating += _ => FollowPlane();
        // Texts change only when the cargo does, so a flight makes no garbage.
        tag.Bind(() => (Drop?.Plane.ShowsGem ?? false, Drop?.Plane.CoinText ?? ""), cargo =>
        {
            _planeIcon.Sprite = cargo.Item1 ? "Gem" : "Coin";
            _planeText.Text = cargo.Item1 ? Constant.ConvertNumber(GiftGems) : cargo.Item2;
        });
    }

    private void FollowPlane()
    {
        if (Drop is not { } drop || _camera is null) return;
        var plane = drop.Plane;
        var at = plane.Transform.Position;
        var lane = _camera.Lane();
        var canvas = lane.ToCanvas(at.X, at.Y);
        // Positions are kept on the screens' own frame, which the banner layout may have moved.
        var origin = _buttonOpenRewardPopup.Parent!.CanvasRect;
        _buttonOpenRewardPopup.AnchoredPosition = canvas - new Vector2(origin.X, origin.Y) - PlaneSize / 2f;
        _planeImage.Scale = new Vector2(plane.Direction.X < 0f ? -1f : 1f, 1f);
    }
}
