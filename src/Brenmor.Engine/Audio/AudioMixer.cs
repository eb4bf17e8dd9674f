namespace Brenmor.Engine.Audio;

/// <summary>
/// Named volume parameters in decibels (0 dB: full, -80 dB: silent), one per group of sources. A source's level is
/// its group's parameter times the master parameter, as a linear gain.
/// </summary>
public sealed class AudioMixer
{
    public const string Master = "Master";
    public const string Music = "Music";
    public const string Ui = "UI";
    public const string Gameplay = "Gameplay";
    /// <summary>The level that counts as silence.</summary>
    public const float SilentDecibels = -80f;

    private readonly Dictionary<string, float> _decibels = new(StringComparer.Ordinal)
    {
        [Master] = 0f, [Music] = 0f, [Ui] = 0f, [Gameplay] = 0f,
    };

    /// <summary>Raised with the parameter's name whenever one changes, so playing loops follow.</summary>
    public event Action<string>? Changed;

    /// <summary>Sets a parameter; false when the mixer has no parameter of that name.</summary>
    public bool SetFloat(string name, float decibels)
    {
        if (!_decibels.ContainsKey(name) || float.IsNaN(decibels)) return false;
        _decibels[name] = Math.Clamp(decibels, SilentDecibels, 20f);
        Changed?.Invoke(name);
        return true;
    }

    public bool GetFloat(string name, out float decibels) => _decibels.TryGetValue(name, out decibels);

    /// <summary>The linear gain of a group, master included; 0 at or below -80 dB.</summary>
    public float Gain(string group)
    {
        var master = _decibels[Master];
        var own = _decibels.TryGetValue(group, out var g) ? g : 0f;
        return ToGain(master) * ToGain(own);
    }

    public static float ToGain(float decibels) => decibels <= SilentDecibels ? 0f : MathF.Pow(10f, decibels / 20f);
}
