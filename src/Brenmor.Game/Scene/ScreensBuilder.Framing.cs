/*
 * Chains the camera parts in the order they depend on each other: the rig holds the adjust
 * transform, the battle camera takes that transform, AdjustCamera takes both, and UIRectAdjust
 * takes the camera, the rig and AdjustCamera. The layout then hears of no-ads updates through a
 * channel and of banner changes through an event.
 */
using Brenmor.InAppAdvertising;
using Brenmor.Engine.Scenes;

namespace Brenmor;

// The castle previews and the battlefield's framing: the banner-aware layout, the safe area and the camera.
internal sealed partial class ScreensBuilder
{
    private void BuildFraming()
    {
        BuildPreviews();
        var scene = _scene;
        var refs = scene.References;
        var rig = _newObject("CameraRig").Transform;
        var adjust = new SceneObject("CameraPositionAdjust", rig).Transform;
        // GameScene must have made the main camera object by now, as it does before wiring the
        // screens.
        var camera = scene.Cheating._mainCamera!.AddComponent<BattleCamera>();
        camera.Build(refs.GameInstance, adjust);

        var framing = _newObject(nameof(AdjustCamera)).AddComponent<AdjustCamera>();
        framing.Build(Context, adjust, camera);

        var layout = framing.SceneObject.AddComponent<UIRectAdjust>();
        layout.Build(Context, camera, rig, framing);
        var ears = layout.SceneObject.AddComponent<UIRectAdjustEventListener>();
        ears._noAdsUpdateEventChannel = scene.Assets.NoAdsUpdate;
        ears._noAdsUpdateResponse.Add(layout.UpdateUIRect);
        InAppAdvertisingEvent.OnBannerChangeStatus += layout.OnBannerChangeStatus;
        // BuildLoading passes this reference to the loading overlay, so the framing has to be
        // built before the launch screens.
        refs.UIRectAdjust = layout;

        refs.AdjustSafeArea.Build(Ui.Screens, scene.DataManager);
        refs.SafeArea = Ui.Screens;
    }

    private void BuildPreviews()
    {
        var previews = _newObject(nameof(UIRenderTextureHandle)).AddComponent<UIRenderTextureHandle>();
        previews.Build(Context);
        Manager.UIRenderTextureHandle = previews;
        _scene.References.UIRenderTextureHandle = previews;
    }
}
