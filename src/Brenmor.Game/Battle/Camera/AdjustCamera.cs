using System.Numerics;
using Brenmor.Engine;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Ui;

namespace Brenmor;

/// <summary>
/// Sizes the battle camera from the safe area's height (the full canvas gives 18, a shorter one zooms out) and moves
/// it so the battlefield sits midway between an anchor under the header and one over the toolbar.
/// </summary>
public sealed class AdjustCamera : Component
{
    public const float ZoomPerMissingHeight = 18f * 0.5f;

    /// <summary>Room under the header for the battle's coin counter; the battlefield starts below it.</summary>
    public const float FrameTopBelowHeader = 144f;

    private Transform _cameraPositionAdjust = null!;
    private BattleCamera _virtualCamera = null!;
    private UiNode _uiTargetTop = null!;
    private UiNode _uiTargetBot = null!;
    private UiNode _safeArea = null!;
    private float _targetOrthoSize;
    private Vector3 _positionAdjust;
    private Vector3 _positionTop;
    private Vector3 _positionBot;
    private float _percent;

    /// <summary>
    /// Frames <paramref name="camera"/> by moving <paramref name="cameraPositionAdjust"/>, between two lines it adds to the
    /// screens' layer: under the header's coin counter and over the toolbar.
    /// </summary>
    public void Build(ScreenContext context, Transform cameraPositionAdjust, BattleCamera camera)
    {
        var screens = context.Ui.Screens;
        _cameraPositionAdjust = cameraPositionAdjust;
        _virtualCamera = camera;
        _safeArea = screens;
        _uiTargetTop = screens.Add(Widgets.Node("BattleFrameTop")
            .Band(Anchor.Top, HeaderView.Top + HeaderView.Height + FrameTopBelowHeader, 0f)).PassThrough();
        _uiTargetBot = screens.Add(Widgets.Node("BattleFrameBottom")
            .Band(Anchor.Bottom, -(ToolbarBattleView.StripHeight + ToolbarBattleView.BottomMargin), 0f)).PassThrough();
    }

    public void UpdateOrthographicSize()
    {
        // The safe area's height in canvas units: on a desktop window of any size the full canvas gives 18.
        _percent = _safeArea.CanvasRect.Height / ReferenceCanvas.Height;
        _targetOrthoSize = BattleCamera.ReferenceOrthographicSize + (1f - _percent) * ZoomPerMissingHeight;
        _virtualCamera.OrthographicSize = _targetOrthoSize;
        // Each anchor's row seen on the lane; the camera then moves so their midpoint shows the field's centre.
        var lane = _virtualCamera.Lane();
        _positionTop = OnLane(lane, _uiTargetTop.CanvasCenter.Y);
        _positionBot = OnLane(lane, _uiTargetBot.CanvasCenter.Y);
        var middle = (_positionTop + _positionBot) / 2f;
        _positionAdjust = middle with { Y = middle.Y - BattleCamera.FieldCentreHeight };
        _cameraPositionAdjust.Position -= new Vector3(0f, _positionAdjust.Y, 0f);
    }

    /// <summary>The same as <see cref="UpdateOrthographicSize"/>, for the developer's bench.</summary>
    public void UpdateOrthographicSizeTesting() => UpdateOrthographicSize();

    public void UpdateCameraTest() { }

    public void FollowCanvas() { }

    public void FollowUI() { }

    public void SceneCapture() { }

    private static Vector3 OnLane(LaneView lane, float row) => new(lane.CentreX, (lane.GroundRow - row) / lane.PixelsPerUnit, 0f);
}
