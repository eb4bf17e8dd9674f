namespace Brenmor;

/// <summary>The gems a zombie-rush result pays: half a gem a stage and five a level above 50.</summary>
public static class ZombieRushReward
{
    public static float Gems(int level, int stage) => MathF.Ceiling((stage + level * 10 - 1) * 0.5f + 50f);
}
