/*
 * Advances animation entries on independent tracks, where each track holds a current entry and a
 * linked queue behind it through Next. Advance walks the tracks, and AdvanceTrack moves one entry
 * up to the end of the time span or its switch point, fires clip events and completions, then
 * hands leftover time to the queued entry. Handlers run in the middle of this and may replace or
 * clear tracks, so the code compares the slot with its entry again after callbacks. Skeleton data
 * must be set before an animation or skin is chosen.
 */
using Brenmor.Engine.Scenes;

namespace Brenmor.Engine.Animation;

/// <summary>
/// Plays a skeletal figure's animations on numbered tracks, in game time times <see cref="TimeScale"/> (or real
/// time for interface figures). Setting an animation replaces a track's current one and its queue; adding queues
/// one behind. The state-wide events hear every track; each entry has its own too. A scene object carries one in a
/// <see cref="SkeletonAnimation"/>; an interface figure may own one and have it run with <see cref="StartUpdating"/>.
/// </summary>
public sealed class SkeletonAnimationState : IClipEventSink, IAnimated
{
    /// <summary>
    /// Indexed by track number. Slots are set to null when cleared but never removed, so an index
    /// stays valid while handlers run.
    /// </summary>
    private readonly List<TrackEntry?> _tracks = new();
    /// <summary>
    /// The entry whose clip is being scanned; OnClipEvent receives only the event and needs this to
    /// know its source.
    /// </summary>
    private TrackEntry? _firing;
    private SkeletonData? _data;
    private EngineLoop? _updatingIn;

    public event Action<TrackEntry>? AnimationStarted;
    public event Action<TrackEntry>? AnimationCompleted;
    public event Action<TrackEntry>? AnimationEnded;
    public event Action<TrackEntry, AnimationEvent>? EventFired;

    public float TimeScale { get; set; } = 1f;
    public bool UnscaledTime { get; set; }
    public string Skin { get; private set; } = SkeletonData.DefaultSkin;

    public SkeletonData? Data
    {
        get => _data;
        set
        {
            // Entries hold clips of the old skeleton, so they are ended before the data changes,
            // and End handlers still see the old data.
            ClearTracks();
            _data = value;
            Skin = SkeletonData.DefaultSkin;
        }
    }

    public void SetSkin(string skin)
    {
        var data = RequireData();
        if (!data.HasSkin(skin)) throw new ArgumentException($"Skeleton '{data.AssetName}' has no skin '{skin}'.", nameof(skin));
        Skin = skin;
    }

    public TrackEntry? GetCurrent(int track) => track >= 0 && track < _tracks.Count ? _tracks[track] : null;

    public TrackEntry SetAnimation(int track, string animationName, bool loop)
    {
        // Built first, so a bad track number or name throws before the running animation is
        // touched.
        var entry = NewEntry(track, animationName, loop, 0f);
        ClearTrack(track);
        while (_tracks.Count <= track) _tracks.Add(null);
        _tracks[track] = entry;
        Begin(entry);
        return entry;
    }

    public TrackEntry AddAnimation(int track, string animationName, bool loop, float delay = 0f)
    {
        var last = GetCurrent(track);
        // With nothing to wait for, the animation starts at once and the delay is ignored.
        if (last is null) return SetAnimation(track, animationName, loop);
        while (last.Next is not null) last = last.Next;
        var entry = NewEntry(track, animationName, loop, delay);
        last.Next = entry;
        return entry;
    }

    public void ClearTrack(int track)
    {
        var current = GetCurrent(track);
        if (current is null) return;
        // The slot is emptied before the events, so End handlers find the track free. Queued
        // entries are dropped without any event, since they never started.
        _tracks[track] = null;
        current.Next = null;
        current.RaiseEnd();
        AnimationEnded?.Invoke(current);
    }

    public void ClearTracks()
    {
        for (var i = 0; i < _tracks.Count; i++) ClearTrack(i);
    }

    /// <summary>Has the loop's animation phase run this player once a frame.</summary>
    public void StartUpdating(EngineLoop loop)
    {
        // Starting again in the same loop changes nothing; a different loop first releases the
        // player from the old one, so it is registered with one loop at most.
        if (_updatingIn == loop) return;
        StopUpdating();
        _updatingIn = loop;
        AnimationSystem.Of(loop).Add(this);
    }

    public void StopUpdating()
    {
        if (_updatingIn is null) return;
        AnimationSystem.Of(_updatingIn).Remove(this);
        _updatingIn = null;
    }

    void IAnimated.Advance(float gameDelta, float realDelta) => Advance(UnscaledTime ? realDelta : gameDelta);

    /// <summary>Plays every track on by a span of seconds (the loop calls this once a frame).</summary>
    public void Advance(float seconds)
    {
        // Stops zero, negative and NaN spans here. A TimeScale of 0 or less is stopped by the loop
        // condition in AdvanceTrack.
        if (!(seconds > 0f)) return;
        for (var i = 0; i < _tracks.Count; i++) AdvanceTrack(i, seconds * (double)TimeScale);
    }

    private void AdvanceTrack(int track, double seconds)
    {
        // Each round plays one entry and may switch to the next. The cap of 16 rounds keeps a
        // chain of zero-length clips from holding up the frame; time left after it is dropped.
        for (var guard = 0; guard < 16 && seconds > 0; guard++)
        {
            var e = _tracks[track];
            if (e is null || e.TimeScale <= 0f) return;
            var span = seconds * e.TimeScale;
            var from = e.TrackTime;
            var switchAt = Math.Max(from, SwitchPoint(e));
            var stop = Math.Min(from + span, switchAt);
            // True only for an entry's first step; later steps begin at a time the previous step
            // already covered.
            var includeStart = e.Fresh;
            e.Fresh = false;
            e.TrackTime = stop;
            _firing = e;
            var loop = e.Loop && e.Animation.Length > 0f;
            // A clip that does not loop has no events past its end, though TrackTime itself keeps
            // counting.
            var to = loop ? stop : Math.Min(stop, e.Animation.Length);
            // If a handler replaced or cleared this entry, its completions and the rest of the
            // span are abandoned.
            if (!e.Animation.FireEvents(from, to, includeStart, loop, this) || _tracks[track] != e) return;
            RaiseCompletes(e, from, stop);
            if (_tracks[track] != e || stop < switchAt) return;
            // Turns the unused time back into track seconds, before this entry's own scale. With
            // 0.5 seconds at scale 2, from 1.8 to a switch at 2, 0.8 is left over and the next
            // entry gets 0.4.
            seconds = (from + span - stop) / e.TimeScale;
            // Without a queued entry the switch point is infinite and the method has returned
            // above, so Next is set here.
            var next = e.Next!;
            _tracks[track] = next;
            e.Next = null;
            e.RaiseEnd();
            AnimationEnded?.Invoke(e);
            Begin(next);
        }
    }

    private void RaiseCompletes(TrackEntry e, double from, double to)
    {
        var len = (double)e.Animation.Length;
        if (len <= 0)
        {
            // A clip without length completes once, on the step that starts from 0.
            if (from == 0) RaiseCompleted(e);
            return;
        }
        if (!e.Loop)
        {
            if (from < len && to >= len) RaiseCompleted(e);
            return;
        }
        // Counts the pass ends crossed: with a length of 2, going from 1.5 to 4.5 gives 2 - 0 = 2
        // completions. The loop stops early if a handler takes the entry off its track.
        var passes = (long)Math.Floor(to / len) - (long)Math.Floor(from / len);
        for (var i = 0; i < passes && _tracks[e.TrackIndex] == e; i++) RaiseCompleted(e);
    }

    private void RaiseCompleted(TrackEntry e)
    {
        e.RaiseComplete();
        AnimationCompleted?.Invoke(e);
    }

    // When the queued entry takes over: after a set delay, or at the end of the pass in which it became due.
    private static double SwitchPoint(TrackEntry e)
    {
        // The result is in the current entry's own track time. A positive delay counts from that
        // entry's start; negative delays act like 0. For a looping clip of length 2 at time 3.5,
        // the switch falls at 4, while at time 0 it falls at 2, after one full pass.
        if (e.Next is not { } next) return double.PositiveInfinity;
        if (next.Delay > 0f) return next.Delay;
        var len = (double)e.Animation.Length;
        if (!e.Loop || len <= 0) return len;
        return Math.Max(len, Math.Ceiling(e.TrackTime / len) * len);
    }

    private void Begin(TrackEntry e)
    {
        e.RaiseStart();
        AnimationStarted?.Invoke(e);
    }

    bool IClipEventSink.OnClipEvent(in AnimationEvent ev)
    {
        var e = _firing!;
        e.RaiseEvent(ev);
        EventFired?.Invoke(e, ev);
        // False once a handler has displaced the entry, which ends the scan of its clip.
        return _tracks.Count > e.TrackIndex && _tracks[e.TrackIndex] == e;
    }

    private TrackEntry NewEntry(int track, string name, bool loop, float delay)
    {
        if (track < 0) throw new ArgumentOutOfRangeException(nameof(track), "Tracks count from 0.");
        var data = RequireData();
        var clip = data.FindAnimation(name)
            ?? throw new ArgumentException($"Skeleton '{data.AssetName}' has no animation '{name}'.", nameof(name));
        return new TrackEntry(track, clip, loop, delay);
    }

    private SkeletonData RequireData() =>
        _data ?? throw new InvalidOperationException("This skeleton player has no skeleton data.");
}
