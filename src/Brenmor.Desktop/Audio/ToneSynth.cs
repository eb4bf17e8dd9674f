namespace Brenmor.Desktop.Audio;

/// <summary>Generated sounds as 16-bit mono PCM, so the game ships no sound files.</summary>
public static class ToneSynth
{
    public const int SampleRate = 44100;

    /// <summary>A sine tone with a short attack and an exponential fade, so it starts and ends without a click.</summary>
    public static byte[] Blip(float frequency, float seconds, float volume = 0.5f)
    {
        var samples = new float[Samples(seconds)];
        AddNote(samples, 0, frequency, seconds, volume, harmonics: 0f);
        return ToPcm(samples);
    }

    public static int Samples(float seconds) => Math.Max(1, (int)(SampleRate * seconds));

    /// <summary>
    /// Adds a plucked note at <paramref name="start"/> samples: a sine with some of its octave and fifth above
    /// (<paramref name="harmonics"/>, 0 to 1), a short attack and a fade to nothing by its end.
    /// </summary>
    public static void AddNote(float[] samples, int start, float frequency, float seconds, float volume, float harmonics = 0.3f)
    {
        var count = Samples(seconds);
        var attack = Math.Max(1, SampleRate / 200);
        for (var i = 0; i < count && start + i < samples.Length; i++)
        {
            var t = i / (float)SampleRate;
            var envelope = MathF.Min(1f, i / (float)attack) * MathF.Exp(-5f * i / count) * (1f - i / (float)count);
            var wave = MathF.Sin(MathF.Tau * frequency * t)
                       + harmonics * 0.5f * MathF.Sin(MathF.Tau * 2f * frequency * t)
                       + harmonics * 0.25f * MathF.Sin(MathF.Tau * 3f * frequency * t);
            samples[start + i] += wave * envelope * volume / (1f + harmonics * 0.75f);
        }
    }

    /// <summary>Adds a burst of noise, low-passed by <paramref name="smoothing"/> (0: hiss, near 1: a dull thud).</summary>
    public static void AddNoise(float[] samples, int start, float seconds, float volume, float smoothing, uint seed)
    {
        var count = Samples(seconds);
        var state = seed | 1u;
        var value = 0f;
        for (var i = 0; i < count && start + i < samples.Length; i++)
        {
            // xorshift: the same sound every run.
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            var white = state / (float)uint.MaxValue * 2f - 1f;
            value = value * smoothing + white * (1f - smoothing);
            var envelope = MathF.Exp(-4f * i / count) * (1f - i / (float)count);
            samples[start + i] += value * envelope * volume / MathF.Max(0.15f, 1f - smoothing);
        }
    }

    /// <summary>Clamps mixed samples into 16-bit little-endian PCM.</summary>
    public static byte[] ToPcm(float[] samples)
    {
        var bytes = new byte[samples.Length * 2];
        for (var i = 0; i < samples.Length; i++)
        {
            var sample = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
            bytes[2 * i] = (byte)sample;
            bytes[2 * i + 1] = (byte)(sample >> 8);
        }
        return bytes;
    }
}
