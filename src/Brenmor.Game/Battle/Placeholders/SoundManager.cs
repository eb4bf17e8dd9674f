namespace Brenmor;

// filled by its owner: the sound work plays clips; until then calls only leave their last clip readable.
public class SoundManager
{
    public static SoundManager Instance { get; set; } = new();

    public string? CurrentMusic { get; private set; }
    public float MusicDelay { get; private set; }
    public string? LastOneShot { get; private set; }

    public virtual void PlayMusicTargetAudio(string clip, float delay)
    {
        CurrentMusic = clip;
        MusicDelay = delay;
    }

    public virtual void StopMusicTargetAudio(string clip)
    {
        if (CurrentMusic == clip) CurrentMusic = null;
    }

    public virtual void PlayOneShotTargetAudio(string clip) => LastOneShot = clip;
}
