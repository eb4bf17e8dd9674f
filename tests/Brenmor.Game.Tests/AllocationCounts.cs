namespace Brenmor.Tests;

/// <summary>
/// Tests that count what a frame allocates run alone, after the parallel ones: beside other tests their counts
/// picked up bytes that were not the frame's own (one home-screen window in three full runs counted 6080 bytes).
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCounts
{
    public const string Name = "Allocation counts";
}
