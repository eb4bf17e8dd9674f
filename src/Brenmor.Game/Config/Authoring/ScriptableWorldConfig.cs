using Brenmor.Engine.Assets;

namespace Brenmor.DataConfigGame;

/// <summary>An editor bundle of the world's data; it declares the world interface but answers none of it.</summary>
public sealed class ScriptableWorldConfig : DataAsset
{
    public interface IWorldConfig
    {
        IReadOnlyList<TimelineConfig> TimeLines { get; }
        int TimeLineCount { get; }
        WavesConfig? Waves { get; }
        CoinSpriteConfig? DefaultCoinConfig { get; }
        DungeonsConfig? Dungeons { get; }
    }

    internal TimelineConfig[] _timeLines = [];
    internal int _timeLineCount;
    internal WavesConfig? _waves;
    internal CoinSpriteConfig? _defaultCoinConfig;
    internal DungeonsConfig? _dungeons;
}
