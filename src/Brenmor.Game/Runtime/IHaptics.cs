namespace Brenmor;

/// <summary>The device's vibration. A desktop has none.</summary>
public interface IHaptics
{
    bool SupportsHaptics { get; }

    void Play(HapticKind kind);

    /// <summary>A plain vibration, for devices without haptic patterns.</summary>
    void Vibrate();
}

public sealed class NoHaptics : IHaptics
{
    public static readonly NoHaptics Instance = new();

    public bool SupportsHaptics => false;
    public void Play(HapticKind kind) { }
    public void Vibrate() { }
}
