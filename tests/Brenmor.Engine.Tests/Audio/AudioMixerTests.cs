/*
 * Drives the audio system with no sound device: each playback test builds its own EngineLoop,
 * takes the AudioSystem from it and installs a RecordingAudioOutput before a source plays. The
 * recorder's lists of loops and one-shots are then what the assertions read. The decibel theory
 * needs no loop, since ToGain is a plain function of its clamped input.
 */
using Brenmor.Engine.Audio;
using Brenmor.Engine.Scenes;

namespace Brenmor.Engine.Tests.Audio;

public class AudioMixerTests
{
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-80f, 0f)]
    [InlineData(-200f, 0f)]
    public void Decibels_become_a_linear_gain_with_minus_eighty_as_silence(float decibels, float gain) =>
        Assert.Equal(gain, AudioMixer.ToGain(Math.Max(decibels, AudioMixer.SilentDecibels)), 3);

    [Fact]
    public void A_group_plays_at_its_parameter_times_the_master_and_a_playing_loop_follows_a_change()
    {
        var audio = AudioSystem.Of(new EngineLoop());
        var output = new RecordingAudioOutput();
        audio.Output = output;
        var music = audio.CreateSource("Music", AudioMixer.Music);
        music.Clip = "theme";
        music.Loop = true;
        music.Play();
        // The loop is already playing, so its volume has to move without another Play: 10^(-6.0206
        // / 20) is 0.5, and the untouched Music gain of 1 leaves 0.5.
        audio.Mixer.SetFloat(AudioMixer.Master, -6.0206f);
        Assert.Equal(0.5f, output.Loops[0].Volume, 3);
        audio.Mixer.SetFloat(AudioMixer.Music, AudioMixer.SilentDecibels);
        Assert.Equal(0f, output.Loops[0].Volume);
        Assert.False(audio.Mixer.SetFloat("Nope", 0f));
    }

    [Fact]
    public void A_muted_group_skips_its_one_shots_and_a_new_loop_replaces_the_old()
    {
        var audio = AudioSystem.Of(new EngineLoop());
        var output = new RecordingAudioOutput();
        audio.Output = output;
        var ui = audio.CreateSource("UI", AudioMixer.Ui);
        audio.Mixer.SetFloat(AudioMixer.Ui, AudioMixer.SilentDecibels);
        ui.PlayOneShot("click");
        Assert.Empty(output.OneShots);

        var bed = audio.CreateSource("Background", AudioMixer.Gameplay);
        bed.Loop = true;
        bed.Clip = "a";
        bed.Play();
        // Only the second Play swaps the sound, and the source holds one loop at a time.
        bed.Clip = "b";
        bed.Play();
        Assert.Equal(["b"], output.Playing.Select(v => v.Clip));
    }
}
