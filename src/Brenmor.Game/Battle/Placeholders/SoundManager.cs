using Brenmor.Engine.Scenes;

namespace Brenmor;

// filled by its owner: the sound work plays clips; until then calls only leave their last clip readable.
public class SoundManager
{
    /// <summary>The current game's sound manager; a test may register its own with <see cref="Use"/>.</summary>
    public static SoundManager Instance => LoopServices.Current.Get<SoundManager>();

    public static void Use(EngineLoop loop, SoundManager manager) => loop.Services.Set(manager);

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
