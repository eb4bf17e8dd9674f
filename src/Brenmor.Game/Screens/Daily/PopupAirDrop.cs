using System.Numerics;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Ui;

namespace Brenmor.Screens.Daily;

/// <summary>
/// The air drop on screen: the plane crossing the battle with its crate of coins or gems (a tap on it pauses the
/// battle) and the claim popup, paid for an advert or a ticket. Closing without a claim lets the plane fly on.
/// </summary>
public sealed class PopupAirDrop : Component
{
    private UiPopup _holder = null!;
    private UiButton _buttonOpenRewardPopup = null!;
    private ButtonAnimation _buttonClosePopup = null!;
    private ButtonAnimation _buttonClaimReward = null!;
    private UiNode _boxCoinReward = null!;
    private UiNode _boxGemReward = null!;
    private UiLabel _textCoin = null!;
    private UiLabel _textGem = null!;
    private UiLabel _textClaimReward = null!;
    private UiNode _screens = null!;
    private UiImage _planeImage = null!;
    private UiNode _planeTag = null!;
    private UiImage _planeIcon = null!;
    private UiLabel _planeText = null!;
    private PlayServices _play = null!;
    private UIManager? _uiManager;
    private DataManager? _dataManager;
    private BattleCamera? _camera;

    public bool IsOpen => _holder.IsOpen;
    private AirDrop? Drop => _uiManager?.AirDrop;

    /// <summary>Makes the plane over the battle and the popup; runs once, before it wakes.</summary>
    public void Build(ScreenContext context)
    {
        _play = context.Play;
        _screens = context.Ui.Screens;
        var view = new PopupAirDropView(_screens);
        (_buttonOpenRewardPopup, _planeImage, _planeTag, _planeIcon, _planeText) = (view.Plane, view.PlaneImage, view.PlaneTag, view.PlaneIcon, view.PlaneText);
        (_holder, _buttonClosePopup, _buttonClaimReward, _textClaimReward) = (view.Holder, view.Close, view.Claim, view.ClaimText);
        (_boxCoinReward, _textCoin, _boxGemReward, _textGem) = (view.CoinBox, view.CoinText, view.GemBox, view.GemText);
    }

    protected override void Awake()
    {
        _buttonClosePopup.ActionOnClick(ClosePopup);
        _buttonClaimReward.ActionOnClick(ClaimReward);
        _holder.Closed += OnClosed;
        _buttonOpenRewardPopup.Clicked += OpenPopup;
        // Bound on the layer: a hidden node's own binding would not run to show it.
        _screens.Bind(() => Drop?.Plane.Visible ?? false, on => _buttonOpenRewardPopup.Active = on);
        _buttonOpenRewardPopup.Updating += _ => FollowPlane();
        // Texts change only when the cargo does, so a flight makes no garbage.
        _planeTag.Bind(() => (Drop?.Plane.ShowsGem ?? false, Drop?.Plane.CoinText ?? ""), cargo =>
        {
            _planeIcon.Sprite = cargo.Item1 ? "Gem" : "Coin";
            _planeText.Text = cargo.Item1 ? Constant.ConvertNumber(GiftGems) : cargo.Item2;
        });
    }

    public void Initialized(UIManager uiManager, DataManager dataManager)
    {
        _uiManager = uiManager;
        _dataManager = dataManager;
        _camera = _play.Camera?.GetComponent<BattleCamera>();
    }

    /// <summary>The home screen's battle begin: the first plane's wait starts.</summary>
    public void BeginBattle() => Drop?.BeginBattle();

    public void EndBattle() => Drop?.EndBattle();

    /// <summary>The tap on the plane: the battle pauses under the popup (its panel pops in) with the plane's cargo.</summary>
    public void OpenPopup()
    {
        if (Drop is not { } drop || _uiManager is null) return;
        drop.OpenPopup();
        _uiManager.Ui.Popups.Show(_holder);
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
        if (Drop is { PopupOpen: true } drop) drop.ClosePopup();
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
        _buttonOpenRewardPopup.AnchoredPosition = canvas - new Vector2(origin.X, origin.Y) - PopupAirDropView.PlaneSize / 2f;
        _planeImage.Scale = new Vector2(plane.Direction.X < 0f ? -1f : 1f, 1f);
    }
}
