using Brenmor.Engine;
using Microsoft.Xna.Framework.Audio;

namespace Brenmor.Desktop.Audio;

/// <summary>
/// Plays the generated sounds. A machine without a sound device (MonoGame throws NoAudioHardwareException, or OpenAL
/// fails to load) runs silent: the failure is logged once and every call after that does nothing.
/// </summary>
public sealed class DesktopAudio : IDisposable
{
    public const string Blip = "blip";

    private readonly Dictionary<string, SoundEffect> _sounds = new(StringComparer.Ordinal);

    public DesktopAudio() : this(() => new SoundEffect(ToneSynth.Blip(880f, 0.12f), ToneSynth.SampleRate, AudioChannels.Mono)) { }

    /// <summary>Builds the sound set with <paramref name="createBlip"/>; a throw there means silence.</summary>
    public DesktopAudio(Func<SoundEffect> createBlip)
    {
        try
        {
            _sounds[Blip] = createBlip();
            IsAvailable = true;
        }
        catch (Exception e)
        {
            // NoAudioHardwareException is the usual one; a missing or broken OpenAL shows up as other types.
            Log.Warning($"No sound: {e.GetType().Name}: {e.Message.TrimEnd('.')}. The game runs silent.");
        }
    }

    public bool IsAvailable { get; }

    /// <summary>Plays a sound once; unknown names and a silent machine are no-ops.</summary>
    public void Play(string name, float volume = 1f)
    {
        if (!IsAvailable || !_sounds.TryGetValue(name, out var sound)) return;
        try
        {
            sound.Play(Math.Clamp(volume, 0f, 1f), 0f, 0f);
        }
        catch (InstancePlayLimitException)
        {
            // Too many voices at once: dropping one blip is better than stalling the frame.
        }
    }

    public void Dispose()
    {
        foreach (var s in _sounds.Values) s.Dispose();
        _sounds.Clear();
    }
}
