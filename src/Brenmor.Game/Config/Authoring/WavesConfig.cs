using Brenmor.Engine.Assets;

namespace Brenmor.DataConfigGame;

/// <summary>A wave table the developer tools turned into spawn sequences.</summary>
public sealed class WavesConfig : DataAsset
{
    internal WaveData[] _waves = [];

    public IReadOnlyList<WaveData> Waves => _waves;
}
