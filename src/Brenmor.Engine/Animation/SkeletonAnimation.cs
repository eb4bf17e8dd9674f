using Brenmor.Engine.Scenes;

namespace Brenmor.Engine.Animation;

/// <summary>A skeletal figure on a scene object: its player runs in the animation phase while the component is enabled.</summary>
public sealed class SkeletonAnimation : Component
{
    public SkeletonAnimationState State { get; } = new();

    public SkeletonData? Data
    {
        get => State.Data;
        set => State.Data = value;
    }

    public float TimeScale
    {
        get => State.TimeScale;
        set => State.TimeScale = value;
    }

    public TrackEntry SetAnimation(int track, string animationName, bool loop) => State.SetAnimation(track, animationName, loop);

    public TrackEntry AddAnimation(int track, string animationName, bool loop, float delay = 0f) =>
        State.AddAnimation(track, animationName, loop, delay);

    public void ClearTracks() => State.ClearTracks();

    protected internal override void OnEnable() => State.StartUpdating(Loop);
    protected internal override void OnDisable() => State.StopUpdating();
}
