namespace Brenmor.Engine.Scenes;

/// <summary>The places in a frame where systems outside the component hooks run.</summary>
public enum FramePhase
{
    Input,
    /// <summary>After the components' FixedUpdate, once per physics step.</summary>
    PhysicsStep,
    Animation,
    Tweens,
    Draw,
    /// <summary>After pending destroys: persistence flushes here.</summary>
    EndOfFrame,
}
