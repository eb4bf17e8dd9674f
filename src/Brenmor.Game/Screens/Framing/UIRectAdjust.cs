using System.Numerics;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Ui;
using Brenmor.InAppAdvertising;

namespace Brenmor.Screens.Framing;

/// <summary>
/// Makes room for the bottom banner advert, or gives it back to a player who owns no-ads: the interface stands above
/// a 220-unit strip and the battle camera draws back a little; then the framing sizes the camera again.
/// </summary>
public sealed class UIRectAdjust : Component
{
    public const float BannerStrip = ScreenLook.BannerHeight;
    public const float OrthographicSizeNoAds = 18f;
    public const float OrthographicSizeBanner = 19f;
    public const float RigZNoAds = -25.6f;
    public const float RigZBanner = -27.7f;
    public const int BannerPosition = 0;

    private UiNode _canvasRectTransform = null!;
    private BattleCamera _virtualCamera = null!;
    private Transform _cameraTransform = null!;
    private AdjustCamera _adjustCamera = null!;
    private DataManager _dataManager = null!;

    /// <summary>
    /// Moves the screens' layer and the camera <paramref name="rig"/> for the banner, then lets <paramref name="framing"/>
    /// frame again; the strip the advert covers is added under the screens, grey until a banner lies on it.
    /// </summary>
    public void Build(ScreenContext context, BattleCamera camera, Transform rig, AdjustCamera framing)
    {
        var screens = context.Ui.Screens;
        _canvasRectTransform = screens;
        _virtualCamera = camera;
        _cameraTransform = rig;
        _adjustCamera = framing;
        var data = _dataManager = context.DataManager;
        var strip = screens.Add(Widgets.Box("BannerStrip", Theme.Neutral).Band(Anchor.Bottom, BannerStrip, BannerStrip)).CatchTaps();
        screens.Bind(() => data._dataStructure.NoAds.Value, noAds => strip.Active = !noAds);
    }

    public void UpdateUIRect()
    {
        var rig = _cameraTransform.LocalPosition;
        if (_dataManager.GetNoAds())
        {
            _canvasRectTransform.AnchoredPosition = Vector2.Zero;
            _canvasRectTransform.SizeDelta = Vector2.Zero;
            _virtualCamera.OrthographicSize = OrthographicSizeNoAds;
            _cameraTransform.LocalPosition = rig with { Z = RigZNoAds };
            IAAController.HideBanner();
        }
        else
        {
            // Half the strip up (y grows downward here) and the strip off the height: the top edge stays put.
            _canvasRectTransform.AnchoredPosition = new Vector2(0f, -BannerStrip / 2f);
            _canvasRectTransform.SizeDelta = new Vector2(0f, -BannerStrip);
            _virtualCamera.OrthographicSize = OrthographicSizeBanner;
            _cameraTransform.LocalPosition = rig with { Z = RigZBanner };
            IAAController.ShowBanner(BannerPosition);
        }
        _adjustCamera.UpdateOrthographicSize();
    }

    /// <summary>
    /// A network shows its banner by itself once it has made one, which happens after the consent answer and so can be
    /// after the layout hid it: for a player who owns no-ads it goes again at once.
    /// </summary>
    public void OnBannerChangeStatus(bool shown)
    {
        if (shown && _dataManager.GetNoAds()) IAAController.HideBanner();
    }

    /// <summary>The no-ads channel's answer.</summary>
    public void UpdateUIRect(bool noAds) => UpdateUIRect();
}
