namespace Brenmor.Engine.Audio;

/// <summary>Where sound goes: the desktop's device, or nothing (tests record what would have played).</summary>
public interface IAudioOutput
{
    /// <summary>Plays a clip once at a volume of 0 to 1; unknown clips are ignored.</summary>
    void PlayOnce(string clip, float volume);

    /// <summary>Starts a clip looping; null when it cannot play (unknown clip, no device).</summary>
    IAudioVoice? StartLoop(string clip, float volume);
}

/// <summary>A looping clip that is playing.</summary>
public interface IAudioVoice
{
    float Volume { set; }
    void Stop();
}
