/*
 * Keeps one audio system per engine loop; its sources read the shared mixer and output at each
 * play, and a mixer change re-applies gain to loops already playing.
 */
using System.Runtime.CompilerServices;
using Brenmor.Engine.Scenes;

namespace Brenmor.Engine.Audio;

/// <summary>The sound of one loop: its mixer, its sources and the output the host installed (silent by default).</summary>
public sealed class AudioSystem
{
    /// <summary>
    /// Keys are held weakly, so an entry does not keep its loop alive.
    /// </summary>
    private static readonly ConditionalWeakTable<EngineLoop, AudioSystem> Systems = new();
    private readonly List<AudioSource> _sources = new();
    private IAudioOutput _output = SilentAudioOutput.Instance;

    private AudioSystem() => Mixer.Changed += _ =>
    {
        foreach (var s in _sources) s.Refresh();
    };

    public static AudioSystem Of(EngineLoop loop) => Systems.GetValue(loop, static _ => new AudioSystem());

    public AudioMixer Mixer { get; } = new();

    public IAudioOutput Output
    {
        get => _output;
        // Null falls back to silence; a voice already started stays on the old output until its
        // source stops or replays.
        set => _output = value ?? SilentAudioOutput.Instance;
    }

    public AudioSource CreateSource(string name, string group)
    {
        var s = new AudioSource(this, name, group);
        _sources.Add(s);
        return s;
    }
}
