namespace Brenmor.Engine.Audio;

/// <summary>An output that writes down what would play, for headless runs: one-shots with their gain, and the loops.</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    public readonly List<(string Clip, float Volume)> OneShots = new();
    public readonly List<Voice> Loops = new();

    public IEnumerable<Voice> Playing => Loops.Where(l => !l.Stopped);

    public void PlayOnce(string clip, float volume) => OneShots.Add((clip, volume));

    public IAudioVoice? StartLoop(string clip, float volume)
    {
        var v = new Voice(clip) { Volume = volume };
        Loops.Add(v);
        return v;
    }

    public sealed class Voice(string clip) : IAudioVoice
    {
        public string Clip { get; } = clip;
        public float Volume { get; set; }
        public bool Stopped { get; private set; }
        public void Stop() => Stopped = true;
    }
}
