namespace Brenmor.Desktop.Audio;

/// <summary>Generated sounds as 16-bit mono PCM, so the game ships no sound files.</summary>
public static class ToneSynth
{
    public const int SampleRate = 44100;

    /// <summary>A sine tone with a short attack and an exponential fade, so it starts and ends without a click.</summary>
    public static byte[] Blip(float frequency, float seconds, float volume = 0.5f)
    {
        var count = Math.Max(1, (int)(SampleRate * seconds));
        var bytes = new byte[count * 2];
        var attack = Math.Max(1, SampleRate / 200);
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SampleRate;
            var envelope = MathF.Min(1f, i / (float)attack) * MathF.Exp(-5f * i / count) * (1f - i / (float)count);
            var sample = (short)(MathF.Sin(MathF.Tau * frequency * t) * envelope * volume * short.MaxValue);
            bytes[2 * i] = (byte)sample;
            bytes[2 * i + 1] = (byte)(sample >> 8);
        }
        return bytes;
    }
}
