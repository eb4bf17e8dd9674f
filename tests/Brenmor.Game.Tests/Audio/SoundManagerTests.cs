/*
 * Checks what the sound manager sends to the audio output: delayed starts, how they are cancelled,
 * and the mixer group a sound goes through. Each test calls Sound, which starts a game on a
 * harness and puts a recording output in place before any clip is requested. The test then steps
 * the harness past the delays and reads the recorded voices or one-shots.
 */
using Brenmor.Engine.Audio;
using Brenmor.Tests.Screens;

namespace Brenmor.Tests.Audio;

public class SoundManagerTests
{
    private static (GameHarness H, SoundManager Sound, RecordingAudioOutput Output) Sound()
    {
        var h = GameHarness.Start(ScreenSetup.Veteran());
        var output = new RecordingAudioOutput();
        AudioSystem.Of(h.Loop).Output = output;
        return (h, h.Scene.References.SoundManagerInstance, output);
    }

    [Fact]
    public void Music_with_no_delay_loops_at_once_and_a_delayed_start_waits_real_time_even_paused()
    {
        var (h, sound, output) = Sound();
        sound.PlayMusicTargetAudio("music-stone", 0f);
        Assert.Equal(["music-stone"], output.Playing.Select(v => v.Clip));

        // The pause comes before the delayed request, so the 1.5 s must run while paused: nothing
        // changes at 1.4 s, and at 1.55 s iron has replaced stone.
        Cheating.PauseGame(true);
        sound.PlayMusicTargetAudio("music-iron", 1.5f);
        h.StepSeconds(1.4);
        Assert.Equal("music-stone", sound.CurrentMusic);
        h.StepSeconds(0.15);
        Assert.Equal(["music-iron"], output.Playing.Select(v => v.Clip));
    }

    [Fact]
    public void A_stop_cancels_the_pending_start_but_leaves_a_different_clip_playing()
    {
        var (h, sound, output) = Sound();
        sound.PlayMusicTargetAudio("music-stone", 0f);
        sound.PlayMusicTargetAudio("music-iron", 1f);
        sound.StopMusicTargetAudio("music-iron");
        h.StepSeconds(1.2);
        Assert.Equal(["music-stone"], output.Playing.Select(v => v.Clip));
        sound.StopMusicTargetAudio("music-stone");
        Assert.Empty(output.Playing);
    }

    [Fact]
    public void Only_the_last_delayed_start_is_cancelled_by_a_stop()
    {
        var (h, sound, output) = Sound();
        sound.PlayBackgroundTargetAudio("wind", 0.5f);
        sound.PlayBackgroundTargetAudio("rain", 1f);
        sound.StopBackgroundTargetAudio("rain");
        h.StepSeconds(1.2);
        // 1.2 s passes both delays, so wind's start at 0.5 s survived the later request for rain.
        Assert.Equal(["wind"], output.Playing.Select(v => v.Clip));
    }

    [Fact]
    public void Clicks_go_to_the_interface_group_and_one_shots_overlap_in_the_gameplay_group()
    {
        var (h, sound, output) = Sound();
        var mixer = AudioSystem.Of(h.Loop).Mixer;
        // With gameplay silenced the click is still recorded but the first CastleHit is not, so
        // four requests leave three entries.
        mixer.SetFloat(AudioMixer.Gameplay, AudioMixer.SilentDecibels);
        SceneReferences.Instance.PlayButtonClickSoundTapDown();
        SceneReferences.Instance.PlayOneShotTargetAudio("CastleHit");
        mixer.SetFloat(AudioMixer.Gameplay, 0f);
        sound.PlayOneShotTargetAudio("CastleHit");
        sound.PlayOneShotTargetAudio("CastleHit");
        Assert.Equal([SoundManager.ButtonTapDownClip, "CastleHit", "CastleHit"], output.OneShots.Select(o => o.Clip));
    }
}
