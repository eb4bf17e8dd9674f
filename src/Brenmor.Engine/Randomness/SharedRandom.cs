namespace Brenmor.Engine.Randomness;

/// <summary>The game-wide generator. The host seeds it once at start (from --seed, or from the clock).</summary>
public static class SharedRandom
{
    private static IRandom? _instance;

    public static IRandom Instance
    {
        get => _instance ??= new SeededRandom(0);
        set => _instance = value;
    }

    public static void Seed(int seed) => _instance = new SeededRandom(seed);
}
