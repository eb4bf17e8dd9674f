using Brenmor.Engine;
using Brenmor.Engine.Scenes;

namespace Brenmor;

/// <summary>
/// The battle camera's lens as the framing sets it: an orthographic size (half the view's height in world units at
/// the reference size) and the world height the view is centred on, which the framing moves. A side view shows both
/// castles across the width at <see cref="ReferenceOrthographicSize"/>; a larger size zooms out in proportion.
/// </summary>
public sealed class BattleCamera : Component
{
    public const float ReferenceOrthographicSize = 18f;
    /// <summary>Lane units across the canvas at least, and the width of a castle, so both castles show whole.</summary>
    public const float MinimumLaneSpan = 15f;
    public const float CastleWidth = 3.6f;
    /// <summary>
    /// The world height shown at the canvas's middle row before the framing moves it: the middle of what a battle
    /// shows, from the grass under the fighters up to the sky over the planes' highest lane.
    /// </summary>
    public const float FieldCentreHeight = 7f;

    public float OrthographicSize = ReferenceOrthographicSize;
    /// <summary>The transform the framing moves to centre the view; its y is added to <see cref="FieldCentreHeight"/>.</summary>
    private Transform? _cameraPositionAdjust;
    private Game? _game;

    public void Build(Game game, Transform cameraPositionAdjust)
    {
        _game = game;
        _cameraPositionAdjust = cameraPositionAdjust;
    }

    /// <summary>The world height on the canvas's middle row.</summary>
    public float CentreHeight => FieldCentreHeight + (_cameraPositionAdjust?.Position.Y ?? 0f);

    /// <summary>The lane as the camera shows it now, for castles at <paramref name="ownX"/> and <paramref name="enemyX"/>.</summary>
    public LaneView Lane(float ownX, float enemyX)
    {
        var fit = MathF.Max(MinimumLaneSpan, MathF.Abs(enemyX - ownX) + CastleWidth);
        var span = fit * OrthographicSize / ReferenceOrthographicSize;
        var ppu = ReferenceCanvas.Width / span;
        return new LaneView(span, (ownX + enemyX) / 2f, ReferenceCanvas.Height / 2f + CentreHeight * ppu);
    }

    /// <summary>The lane between the battle world's two castles (a default lane before the world exists).</summary>
    public LaneView Lane() =>
        _game is { } g && g.OwnCastle is { } own && g.EnemyCastle is { } enemy
            ? Lane(own.Transform.Position.X, enemy.Transform.Position.X)
            : Lane(-MinimumLaneSpan / 2f, MinimumLaneSpan / 2f);
}
