namespace Brenmor.Engine.Animation;

/// <summary>
/// One animation set or queued on a track of a <see cref="SkeletonAnimation"/>. Complete comes each time the
/// animation reaches its end (every pass of a loop); End when it leaves its track.
/// </summary>
public sealed class TrackEntry
{
    internal TrackEntry(int trackIndex, AnimationClip animation, bool loop, float delay)
    {
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
        Delay = delay;
    }

    public event Action<TrackEntry>? Start;
    public event Action<TrackEntry>? Complete;
    public event Action<TrackEntry>? End;
    public event Action<TrackEntry, AnimationEvent>? Event;

    public int TrackIndex { get; }
    public AnimationClip Animation { get; }
    public bool Loop { get; set; }
    /// <summary>For a queued entry: seconds after the one before it started (above 0), or after it completes (0 or less).</summary>
    public float Delay { get; }
    public float TimeScale { get; set; } = 1f;
    /// <summary>Seconds played, counting on past the end.</summary>
    public double TrackTime { get; internal set; }
    public TrackEntry? Next { get; internal set; }
    internal bool Fresh { get; set; } = true;

    /// <summary>Share played of the current pass, 0 to 1.</summary>
    public float Phase => AnimationClip.PhaseAt(TrackTime, Animation.Length, Loop && Animation.Length > 0f);

    internal void RaiseStart() => Start?.Invoke(this);
    internal void RaiseComplete() => Complete?.Invoke(this);
    internal void RaiseEnd() => End?.Invoke(this);
    internal void RaiseEvent(AnimationEvent e) => Event?.Invoke(this, e);
}
