namespace Brenmor.Engine.Animation;

/// <summary>
/// Where an animator stands: its state, the clip, and the time played as a share of the clip (a looping clip
/// counts on past 1: 2.25 is a quarter into the third pass). <see cref="Phase"/> is the share within the pass.
/// </summary>
public readonly record struct AnimatorStateInfo(string Name, string ClipName, float Length, bool Loop, double Time)
{
    public float NormalizedTime => Length > 0f ? (float)(Time / Length) : 1f;

    public float Phase => AnimationClip.PhaseAt(Time, Length, Loop);
}
