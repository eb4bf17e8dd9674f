using Brenmor.Engine;
using Microsoft.Xna.Framework.Audio;

namespace Brenmor.Desktop.Audio;

/// <summary>The game's overall sound level over MonoGame's; without a sound device it only remembers the level.</summary>
public sealed class DesktopMasterVolume : IMasterVolume
{
    private bool _failed;

    public float Volume { get; private set; } = 1f;

    public void SetMasterVolume(float volume)
    {
        Volume = Math.Clamp(volume, 0f, 1f);
        if (_failed) return;
        try
        {
            SoundEffect.MasterVolume = Volume;
        }
        catch (Exception e) when (e is NoAudioHardwareException or InvalidOperationException or DllNotFoundException or TypeInitializationException)
        {
            _failed = true;
            Log.Warning($"The sound level cannot be set: {e.Message.TrimEnd('.')}.");
        }
    }
}
