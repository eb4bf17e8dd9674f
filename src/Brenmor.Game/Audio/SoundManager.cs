using Brenmor.Engine.Audio;
using Brenmor.Engine.Scenes;
using Brenmor.Engine.Tweens;

namespace Brenmor;

/// <summary>
/// Plays the game's audio on four sources: gameplay one-shots, interface clicks, a looping background track and a
/// looping music track. Volumes are the mixer's (the settings switches); delayed starts wait real time.
/// </summary>
public class SoundManager : Component
{
    public const string ButtonTapDownClip = "ButtonTapDown";
    public const string ButtonTapUpClip = "ButtonTapUp";

    /// <summary>The current game's sound manager; a silent one where the game has registered none (a bare test world).</summary>
    public static SoundManager Instance => LoopServices.Current.Get<SoundManager>();

    /// <summary>Makes <paramref name="manager"/> the one <paramref name="loop"/>'s game plays through.</summary>
    public static void Use(EngineLoop loop, SoundManager manager) => loop.Services.Set(manager);

    private AudioSource? _audioSourceGameplay;
    private AudioSource? _audioSourceUI;
    private AudioSource? _audioBackgroud;
    private AudioSource? _audioMusic;
    private readonly string _btnClickSoundTapDown = ButtonTapDownClip;
    private readonly string _btnClickSoundTapUp = ButtonTapUpClip;
    private Sequence? _playSoundDelay;
    private Sequence? _playMusicDelay;

    /// <summary>The clip the music source plays (or last played), for tests and the tour.</summary>
    public string? CurrentMusic => _audioMusic is { IsPlaying: true } m ? m.Clip : null;

    /// <summary>Makes the four sources in the loop's mixer groups.</summary>
    public void CreateSources(AudioSystem audio)
    {
        _audioSourceGameplay = audio.CreateSource("Gameplay", AudioMixer.Gameplay);
        _audioSourceUI = audio.CreateSource("UI", AudioMixer.Ui);
        _audioBackgroud = audio.CreateSource("Background", AudioMixer.Gameplay);
        _audioMusic = audio.CreateSource("Music", AudioMixer.Music);
    }

    public virtual void PlayBackgroundTargetAudio(string audioClip, float delay) =>
        StartLoop(_audioBackgroud, audioClip, delay, ref _playSoundDelay);

    public virtual void StopBackgroundTargetAudio(string audioClip) => StopLoop(_audioBackgroud, audioClip, ref _playSoundDelay);

    public virtual void PlayMusicTargetAudio(string audioClip, float delay) => StartLoop(_audioMusic, audioClip, delay, ref _playMusicDelay);

    public virtual void StopMusicTargetAudio(string audioClip) => StopLoop(_audioMusic, audioClip, ref _playMusicDelay);

    public virtual void PlayOneShotTargetAudio(string audioClip) => _audioSourceGameplay?.PlayOneShot(audioClip);

    public virtual void PlayButtonClickSoundTapDown() => _audioSourceUI?.PlayOneShot(_btnClickSoundTapDown);

    public virtual void PlayButtonClickSoundTapUp() => _audioSourceUI?.PlayOneShot(_btnClickSoundTapUp);

    private void StartLoop(AudioSource? source, string clip, float delay, ref Sequence? handle)
    {
        if (source is null) return;
        if (delay == 0f)
        {
            PlayLooping(source, clip);
            return;
        }
        // Only the last delayed start is remembered; an earlier one still fires.
        handle = Tweening.DelayedCall(delay, () => PlayLooping(source, clip), realTime: true, IsAlive ? Loop : null);
        handle.SetTarget(this);
    }

    private static void StopLoop(AudioSource? source, string clip, ref Sequence? handle)
    {
        handle?.Kill();
        handle = null;
        if (source is not null && source.Clip == clip) source.Stop();
    }

    private static void PlayLooping(AudioSource source, string clip)
    {
        source.Clip = clip;
        source.Loop = true;
        source.Play();
    }
}
