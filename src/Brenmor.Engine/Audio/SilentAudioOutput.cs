namespace Brenmor.Engine.Audio;

/// <summary>Plays nothing; the output until a host installs its own.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    public static readonly SilentAudioOutput Instance = new();

    public void PlayOnce(string clip, float volume) { }

    public IAudioVoice? StartLoop(string clip, float volume) => null;
}
