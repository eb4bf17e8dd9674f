using Brenmor.Engine;
using Brenmor.Engine.Audio;
using Microsoft.Xna.Framework.Audio;

namespace Brenmor.Desktop.Audio;

/// <summary>
/// Plays the generated sounds for the game's audio sources. A machine without a sound device (MonoGame throws
/// NoAudioHardwareException, or OpenAL fails to load) runs silent: the failure is logged once and every call after
/// that does nothing.
/// </summary>
public sealed class DesktopAudio : IAudioOutput, IDisposable
{
    public const string Blip = "blip";

    private readonly Dictionary<string, SoundEffect> _sounds = new(StringComparer.Ordinal);
    private readonly List<SoundEffectInstance> _loops = new();

    public DesktopAudio() : this(() => Effect(ToneSynth.Blip(880f, 0.12f))) { }

    /// <summary>Builds the sound set, starting with <paramref name="createBlip"/>; a throw there means silence.</summary>
    public DesktopAudio(Func<SoundEffect> createBlip)
    {
        try
        {
            _sounds[Blip] = createBlip();
            foreach (var name in SoundBank.StartUpClips) _sounds[name] = Effect(SoundBank.Synthesize(name));
            IsAvailable = true;
        }
        catch (Exception e)
        {
            // NoAudioHardwareException is the usual one; a missing or broken OpenAL shows up as other types.
            Log.Warning($"No sound: {e.GetType().Name}: {e.Message.TrimEnd('.')}. The game runs silent.");
        }
    }

    public bool IsAvailable { get; }

    /// <summary>Plays a sound once; a silent machine is a no-op.</summary>
    public void Play(string name, float volume = 1f)
    {
        if (Find(name) is not { } sound) return;
        try
        {
            sound.Play(Math.Clamp(volume, 0f, 1f), 0f, 0f);
        }
        catch (InstancePlayLimitException)
        {
            // Too many voices at once: dropping one is better than stalling the frame.
        }
    }

    public void PlayOnce(string clip, float volume) => Play(clip, volume);

    public IAudioVoice? StartLoop(string clip, float volume)
    {
        if (Find(clip) is not { } sound) return null;
        try
        {
            var instance = sound.CreateInstance();
            instance.IsLooped = true;
            instance.Volume = Math.Clamp(volume, 0f, 1f);
            instance.Play();
            _loops.Add(instance);
            return new Voice(instance, this);
        }
        catch (InstancePlayLimitException)
        {
            return null;
        }
    }

    public void Dispose()
    {
        foreach (var l in _loops) l.Dispose();
        _loops.Clear();
        foreach (var s in _sounds.Values) s.Dispose();
        _sounds.Clear();
    }

    private static SoundEffect Effect(byte[] pcm) => new(pcm, ToneSynth.SampleRate, AudioChannels.Mono);

    // Fighters' attacks and the music are made the first time they play.
    private SoundEffect? Find(string name)
    {
        if (!IsAvailable) return null;
        if (_sounds.TryGetValue(name, out var sound)) return sound;
        sound = Effect(SoundBank.Synthesize(name));
        _sounds[name] = sound;
        return sound;
    }

    private sealed class Voice(SoundEffectInstance instance, DesktopAudio owner) : IAudioVoice
    {
        public float Volume
        {
            set
            {
                if (!instance.IsDisposed) instance.Volume = Math.Clamp(value, 0f, 1f);
            }
        }

        public void Stop()
        {
            if (instance.IsDisposed) return;
            instance.Stop();
            owner._loops.Remove(instance);
            instance.Dispose();
        }
    }
}
