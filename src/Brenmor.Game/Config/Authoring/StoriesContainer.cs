namespace Brenmor.DataConfigGame;

/// <summary>One story dungeon: its ages, enemy and map, and what is said in it.</summary>
public sealed class StoriesContainer
{
    public string Name { get; init; } = "";
    public string Description { get; init; } = "";
    public AgeConfig? PlayerAge { get; init; }
    public AgeConfig? EnemyAge { get; init; }
    public string EnemyUnitsName { get; init; } = "";
    public string MapTemplate { get; init; } = "";
    public IReadOnlyList<SpeechLine> SpeechLines { get; init; } = [];
}
