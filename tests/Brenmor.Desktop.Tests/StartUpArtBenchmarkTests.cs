/*
 * Runs the start-up art benchmark's steps once as a test, with Cleanup in a finally so that a
 * failed check still clears up after Setup.
 */
using Brenmor.Benchmarks;

namespace Brenmor.Desktop.Tests;

public sealed class StartUpArtBenchmarkTests
{
    [Fact]
    public void The_start_up_benchmark_reads_the_kept_art_without_painting_it_again()
    {
        var bench = new StartUpArtBenchmark();
        bench.Setup();
        try
        {
            Assert.Equal(1, bench.Paintings);
            Assert.Equal(bench.PaintArt().Pixels, bench.ReadKeptArt().Image.Pixels);
            // Still 1 after both PaintArt and ReadKeptArt have run, so neither may add to the
            // count.
            Assert.Equal(1, bench.Paintings);
            Assert.Equal(12, bench.SmallerCopies().Levels.Count);
            bench.WriteScreenshot();
        }
        finally
        {
            bench.Cleanup();
        }
    }
}
