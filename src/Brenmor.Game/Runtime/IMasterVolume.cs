namespace Brenmor;

/// <summary>The game's overall sound level, 0 to 1.</summary>
public interface IMasterVolume
{
    void SetMasterVolume(float volume);
}
