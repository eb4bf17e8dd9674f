/*
 * Checks that audio without a device stays silent after one warning, and that a generated tone is
 * quiet at both ends yet loud enough between them.
 */
using Brenmor.Desktop.Audio;
using Brenmor.Engine;
using Microsoft.Xna.Framework.Audio;

namespace Brenmor.Desktop.Tests;

public sealed class DesktopAudioTests
{
    [Fact]
    public void Without_sound_hardware_the_game_runs_silent_and_says_so_once()
    {
        var log = LogRecorder.OnThisThread();
        using var audio = new DesktopAudio(() => throw new NoAudioHardwareException("no device"));
        audio.Play(DesktopAudio.Blip);
        audio.Play(DesktopAudio.Blip);

        Assert.False(audio.IsAvailable);
        Assert.Single(log.Warnings, w => w.Contains("no device"));
    }

    [Fact]
    public void A_generated_blip_starts_and_ends_quietly_so_it_does_not_click()
    {
        var pcm = ToneSynth.Blip(880f, 0.12f);
        // Samples are 16-bit, low byte first: bytes 0x34, 0x12 give 0x1234, and the cast to short
        // restores the sign.
        short At(int i) => (short)(pcm[2 * i] | pcm[2 * i + 1] << 8);
        var count = pcm.Length / 2;

        Assert.Equal((int)(ToneSynth.SampleRate * 0.12f), count);
        // Widening to int first matters: Math.Abs of the lowest short throws.
        Assert.InRange(Math.Abs((int)At(0)), 0, 200);
        Assert.InRange(Math.Abs((int)At(count - 1)), 0, 200);
        Assert.True(Enumerable.Range(0, count).Max(i => Math.Abs((int)At(i))) > short.MaxValue / 4, "the blip is inaudible");
    }
}
