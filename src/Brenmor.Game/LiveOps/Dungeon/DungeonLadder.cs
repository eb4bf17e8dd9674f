using System.Globalization;

namespace Brenmor;

/// <summary>
/// A dungeon's difficulty ladder: ten levels of ten stages, climbed one stage per win at the newest difficulty. A
/// difficulty's linear number is stage + 10 x level; it reads "level-stage" counted from 1.
/// </summary>
public static class DungeonLadder
{
    public const int StagesPerLevel = 10;

    public static int Linear(int level, int stage) => stage + StagesPerLevel * level;

    /// <summary>"1-1" for level 0 stage 0.</summary>
    public static string Text(int level, int stage) => string.Create(CultureInfo.InvariantCulture, $"{level + 1}-{stage + 1}");

    /// <summary>One difficulty up, unless that would pass the newest; false when it stays.</summary>
    public static bool Next(ref int level, ref int stage, int newestLinear)
    {
        if (Linear(level, stage) >= newestLinear) return false;
        stage = (stage + 1) % StagesPerLevel;
        if (stage == 0) level++;
        return true;
    }

    /// <summary>One difficulty down, unless this is the first; false when it stays.</summary>
    public static bool Previous(ref int level, ref int stage)
    {
        if (Linear(level, stage) <= 0) return false;
        stage--;
        if (stage < 0)
        {
            level--;
            stage = StagesPerLevel - 1;
        }
        return true;
    }

    /// <summary>A stage mark against the newest stage: 0 passed (no mark), 1 the current one, 2 not reached yet.</summary>
    public static int MarkState(int index, int newestStage) => index < newestStage ? 0 : index == newestStage ? 1 : 2;
}
