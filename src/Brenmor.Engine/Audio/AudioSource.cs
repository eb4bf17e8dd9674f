namespace Brenmor.Engine.Audio;

/// <summary>
/// A channel of sound in a mixer group: one looping clip at a time, and any number of overlapping one-shots.
/// </summary>
public sealed class AudioSource
{
    private readonly AudioSystem _system;
    private IAudioVoice? _voice;

    internal AudioSource(AudioSystem system, string name, string group)
    {
        _system = system;
        Name = name;
        Group = group;
    }

    public string Name { get; }
    public string Group { get; }
    /// <summary>The clip of the loop, playing or not.</summary>
    public string? Clip { get; set; }
    public bool Loop { get; set; }
    public bool IsPlaying { get; private set; }

    /// <summary>Starts <see cref="Clip"/>: looping when <see cref="Loop"/>, else once. Restarts a playing loop.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null) return;
        if (Loop)
        {
            _voice = _system.Output.StartLoop(Clip, _system.Mixer.Gain(Group));
            IsPlaying = true;
        }
        else _system.Output.PlayOnce(Clip, _system.Mixer.Gain(Group));
    }

    public void Stop()
    {
        _voice?.Stop();
        _voice = null;
        IsPlaying = false;
    }

    /// <summary>Plays a clip once over whatever plays already.</summary>
    public void PlayOneShot(string? clip)
    {
        if (string.IsNullOrEmpty(clip)) return;
        var gain = _system.Mixer.Gain(Group);
        if (gain > 0f) _system.Output.PlayOnce(clip, gain);
    }

    internal void Refresh()
    {
        if (_voice is not null) _voice.Volume = _system.Mixer.Gain(Group);
    }
}
