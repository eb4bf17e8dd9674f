using Brenmor.InAppAdvertising;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Ui;

namespace Brenmor;

// The castle previews and the battlefield's framing: the banner-aware layout, the safe area and the camera.
internal sealed partial class ScreensBuilder
{
    /// <summary>Room under the header for the battle's coin counter; the battlefield starts below it.</summary>
    public const float FrameTopBelowHeader = 144f;

    partial void BuildFraming()
    {
        BuildPreviews();
        var scene = _scene;
        var refs = scene.References;
        var rig = _newObject("CameraRig").Transform;
        var adjust = new SceneObject("CameraPositionAdjust", rig).Transform;
        var camera = scene.Cheating._mainCamera!.AddComponent<BattleCamera>();
        camera._cameraPositionAdjust = adjust;
        camera._game = refs.GameInstance;

        var framing = _newObject(nameof(AdjustCamera)).AddComponent<AdjustCamera>();
        framing._cameraPositionAdjust = adjust;
        framing._virtualCamera = camera;
        framing._safeArea = Ui.Screens;
        // Lines the battlefield is centred between: under the header's coin counter and over the toolbar.
        framing._uiTargetTop = Ui.Screens.Add(Widgets.Node("BattleFrameTop")
            .Band(Anchor.Top, HeaderView.Top + HeaderView.Height + FrameTopBelowHeader, 0f)).PassThrough();
        framing._uiTargetBot = Ui.Screens.Add(Widgets.Node("BattleFrameBottom")
            .Band(Anchor.Bottom, -(ToolbarBattleView.StripHeight + ToolbarBattleView.BottomMargin), 0f)).PassThrough();

        // The advert's place under the screens, grey until a banner covers it; gone with no-ads.
        var strip = Ui.Screens.Add(Widgets.Box("BannerStrip", ScreenLook.BannerColor)
            .Band(Anchor.Bottom, UIRectAdjust.BannerStrip, UIRectAdjust.BannerStrip)).CatchTaps();
        var data = scene.DataManager;
        Ui.Screens.Bind(() => data._dataStructure.NoAds.Value, noAds => strip.Active = !noAds);

        var layout = framing.SceneObject.AddComponent<UIRectAdjust>();
        layout._canvasRectTransform = Ui.Screens;
        layout._virtualCamera = camera;
        layout._cameraTransform = rig;
        layout._adjustCamera = framing;
        layout._dataManager = scene.DataManager;
        var ears = layout.SceneObject.AddComponent<UIRectAdjustEventListener>();
        ears._noAdsUpdateEventChannel = scene.Assets.NoAdsUpdate;
        ears._noAdsUpdateResponse.Add(layout.UpdateUIRect);
        InAppAdvertisingEvent.OnBannerChangeStatus += layout.OnBannerChangeStatus;
        refs.UIRectAdjust = layout;

        var safeArea = refs.AdjustSafeArea;
        safeArea._panel = Ui.Screens;
        safeArea._dataManager = scene.DataManager;
        refs.SafeArea = Ui.Screens;
    }

    private void BuildPreviews()
    {
        var scene = _scene;
        var previews = _newObject(nameof(UIRenderTextureHandle)).AddComponent<UIRenderTextureHandle>();
        var content = scene.References.ScriptTableObjectReferenceInstance;
        previews._game = scene.References.GameInstance;
        previews._dataManager = scene.DataManager;
        previews._timelineConfig = content.TimelineConfig;
        previews._eventAges = content.EventConfigs is { Count: > 0 } events ? events[0].EventStoryConfig.EvolveConfig.AgeConfig : [];
        previews._castle = content.TimelineConfig?.ListEvolveConfig.SelectMany(e => e.AgeConfig).Select(a => a.CastleTemplate)
            .Distinct(StringComparer.Ordinal).ToArray() ?? [];
        previews.Keys = scene.Cheating.Keys;
        previews.DebugMode = scene.Cheating._debugMode;
        Manager.UIRenderTextureHandle = previews;
        scene.References.UIRenderTextureHandle = previews;
    }
}
