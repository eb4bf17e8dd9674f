namespace Brenmor.Engine.Animation;

/// <summary>Something the animation phase runs once a frame with the frame's game and real seconds.</summary>
internal interface IAnimated
{
    void Advance(float gameDelta, float realDelta);
}
