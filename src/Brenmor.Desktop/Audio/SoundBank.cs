namespace Brenmor.Desktop.Audio;

/// <summary>
/// Every clip the game asks for by name, synthesised: clicks, coins, castle hits, battle start, victory and defeat,
/// fighters' attacks (pitched by the fighter's name) and a looping tune per music name. Unknown names get a soft
/// blip of their own pitch, so nothing is silent by accident.
/// </summary>
public static class SoundBank
{
    public const string MusicPrefix = "music-";

    /// <summary>Made at start-up; the rest when first asked for.</summary>
    public static readonly string[] StartUpClips =
        ["ButtonTapDown", "ButtonTapUp", "CoinSpawn", "CoinCollect", "CoinInit", "CoinCollected", "CastleHit", "CastleDestroy",
         "StartBattle", "Victory", "Defeat"];

    // A pentatonic scale from A3, so any run of notes sounds like a tune.
    private static readonly float[] Scale = [220f, 246.94f, 277.18f, 329.63f, 369.99f, 440f, 493.88f, 554.37f, 659.25f, 739.99f];

    public static byte[] Synthesize(string name) => ToneSynth.ToPcm(name switch
    {
        "ButtonTapDown" => Notes(0.06f, 0.35f, 0f, (0f, 660f)),
        "ButtonTapUp" => Notes(0.05f, 0.3f, 0f, (0f, 520f)),
        "CoinSpawn" => Notes(0.12f, 0.28f, 0.2f, (0f, 988f), (0.05f, 1319f)),
        "CoinCollect" or "CoinCollected" => Notes(0.09f, 0.25f, 0.3f, (0f, 1568f)),
        "CoinInit" => Notes(0.07f, 0.2f, 0.2f, (0f, 1175f)),
        "CastleHit" => Thud(0.18f, 0.55f, 0.9f, 90f),
        "CastleDestroy" => Thud(0.9f, 0.7f, 0.95f, 55f),
        "StartBattle" => Notes(0.3f, 0.32f, 0.8f, (0f, 392f), (0.12f, 523.25f), (0.24f, 659.25f), (0.36f, 783.99f)),
        "Victory" => Notes(0.35f, 0.32f, 0.6f, (0f, 523.25f), (0.14f, 659.25f), (0.28f, 783.99f), (0.42f, 1046.5f)),
        "Defeat" => Notes(0.45f, 0.3f, 0.5f, (0f, 392f), (0.22f, 329.63f), (0.44f, 261.63f)),
        // A quick rising pair: an upgrade or unlock bought.
        "Upgrade" => Notes(0.08f, 0.3f, 0.4f, (0f, 659.25f), (0.06f, 987.77f)),
        _ when name.StartsWith(MusicPrefix, StringComparison.Ordinal) => Tune(Hash(name)),
        _ when name.EndsWith(" Attack", StringComparison.Ordinal) => Attack(Hash(name)),
        _ => Notes(0.1f, 0.25f, 0.2f, (0f, Scale[Hash(name) % (uint)Scale.Length] * 2f)),
    });

    /// <summary>True for clips that loop (music).</summary>
    public static bool IsLoop(string name) => name.StartsWith(MusicPrefix, StringComparison.Ordinal);

    private static float[] Notes(float noteSeconds, float volume, float harmonics, params (float At, float Frequency)[] notes)
    {
        var samples = new float[ToneSynth.Samples(notes[^1].At + noteSeconds)];
        foreach (var (at, f) in notes) ToneSynth.AddNote(samples, ToneSynth.Samples(at) - 1, f, noteSeconds, volume, harmonics);
        return samples;
    }

    private static float[] Thud(float seconds, float volume, float smoothing, float body)
    {
        var samples = new float[ToneSynth.Samples(seconds)];
        ToneSynth.AddNoise(samples, 0, seconds, volume, smoothing, 0x5EED);
        ToneSynth.AddNote(samples, 0, body, seconds, volume * 0.8f, 0f);
        return samples;
    }

    // A short swish with a knock, pitched by the fighter.
    private static float[] Attack(uint hash)
    {
        var samples = new float[ToneSynth.Samples(0.12f)];
        ToneSynth.AddNoise(samples, 0, 0.09f, 0.22f, 0.55f, hash);
        ToneSynth.AddNote(samples, ToneSynth.Samples(0.02f), 180f + hash % 240u, 0.08f, 0.22f, 0.4f);
        return samples;
    }

    // Eight bars of a melody over a bass line, four beats each at 120 beats a minute, chosen by the name.
    private static float[] Tune(uint hash)
    {
        const float beat = 0.5f;
        const int beats = 32;
        var samples = new float[ToneSynth.Samples(beat * beats)];
        var state = hash | 1u;
        var degree = 4;
        for (var b = 0; b < beats; b++)
        {
            state = state * 1664525u + 1013904223u;
            degree = Math.Clamp(degree + (int)(state >> 29) - 3, 0, Scale.Length - 1);
            var at = ToneSynth.Samples(b * beat) - 1;
            ToneSynth.AddNote(samples, at, Scale[degree], beat * 0.9f, 0.16f, 0.4f);
            if (b % 2 == 0) ToneSynth.AddNote(samples, at, Scale[(b / 4 % 3) * 2] / 2f, beat * 1.8f, 0.14f, 0.2f);
        }
        return samples;
    }

    // FNV-1a: a name's sound must not change between runs, as string hashes do.
    private static uint Hash(string name)
    {
        var h = 2166136261u;
        foreach (var c in name) h = (h ^ c) * 16777619u;
        return h;
    }
}
