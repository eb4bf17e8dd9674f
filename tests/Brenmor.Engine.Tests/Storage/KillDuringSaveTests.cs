/*
 * Tests that saving survives a sudden kill, using a real child process on the same folder. Each
 * round starts the writer, collects the counters it prints, kills it after a random delay, then
 * checks the files left behind and reopens the store here. The folder is not cleaned between
 * rounds, so the counter loaded in one round is where the next child must continue.
 */
using System.Diagnostics;
using System.Reflection;
using Brenmor.Engine.Storage;
using Brenmor.Engine.Tests.Support;
using Brenmor.Engine.Time;
using Xunit.Abstractions;

namespace Brenmor.Engine.Tests.Storage;

/// <summary>
/// A child process saves the store in a loop and is killed at random moments. After every kill the
/// store must open from prefs.json or its .bak, with the counter of the last save the child reported
/// or of the one it was finishing (a save can complete just before the kill, ahead of its report).
/// </summary>
public sealed class KillDuringSaveTests(ITestOutputHelper output) : FolderTests
{
    private const int Rounds = 20;
    private const string CounterKey = "counter";


    [Fact]
    public void A_store_killed_while_saving_always_opens_with_the_last_completed_save()
    {
        var writer = FindWriter();
        // The fixed seed repeats the same delays on each run, though where a kill lands still
        // depends on how the system schedules the two processes.
        var random = new Random(20250310);
        var expected = 0;
        var cutShort = 0;
        for (var round = 0; round < Rounds; round++)
        {
            var printed = RunAndKill(writer, random);
            var last = printed.Count > 0 ? printed[^1] : expected;
            // If the last reopen loaded 40, the child must print 41, 42 and so on without a gap;
            // anything else means it started from other data.
            Assert.True(printed.SequenceEqual(Enumerable.Range(expected + 1, printed.Count)),
                $"round {round}: the child continued from {printed.FirstOrDefault()} instead of {expected + 1}");

            var main = Folder.File(PreferenceStore.FileName);
            // A missing main file or a leftover temp file shows that the kill fell between two
            // steps of a save. The count is printed, not asserted.
            if (!File.Exists(main) || File.Exists(main + SafeFile.TempSuffix)) cutShort++;
            foreach (var file in new[] { main, main + SafeFile.BackupSuffix }.Where(File.Exists))
            {
                var counter = ReadCounter(file, round);
                // The backup runs one save behind. If 10 was the last report, the main file may
                // hold 10 or an unreported 11, and the backup 9 or 10.
                Assert.InRange(counter, last - 1, last + 1);
            }

            using var store = new PreferenceStore(Folder.Path, new ManualClock());
            Assert.True(store.LoadOutcome is FileLoadOutcome.Loaded or FileLoadOutcome.RestoredFromBackup || last == 0,
                $"round {round}: {store.LoadReport}");
            // A kill may leave an old file or a missing one, but not a half-written one that the
            // store has to set aside.
            Assert.DoesNotContain(Folder.Names(), n => n.Contains(SafeFile.CorruptSuffix));
            var loaded = store.GetInt(CounterKey);
            Assert.InRange(loaded, last, last + 1);
            // The text and the float must carry the same counter as the int, which shows that the
            // loaded values come from one save and not a mixture.
            Assert.StartsWith($"{{\"n\":{loaded},", store.GetString("datagame"));
            Assert.Equal(loaded / 2f, store.GetFloat("half"));
            expected = loaded;
        }
        output.WriteLine($"{Rounds} kills, {cutShort} inside a save, {expected} saves in all");
        Assert.True(expected > Rounds, "the child hardly saved at all");
    }

    /// <summary>
    /// Parses the file directly, because opening a store could fall back to the backup and hide
    /// which file was damaged. A parse error becomes a test failure naming the round and the file.
    /// </summary>
    private static int ReadCounter(string file, int round)
    {
        try
        {
            return PreferenceFile.Parse(File.ReadAllBytes(file))[CounterKey].Int;
        }
        catch (FormatException e)
        {
            throw new Xunit.Sdk.XunitException($"round {round}: {Path.GetFileName(file)} was left damaged: {e.Message}");
        }
    }

    /// <summary>
    /// Returns the counters the child printed before it was killed, in order. The kill is in a
    /// finally block, so a failed assertion does not leave the child running.
    /// </summary>
    private List<int> RunAndKill(string writer, Random random)
    {
        var printed = new List<int>();
        var first = new ManualResetEventSlim();
        var info = new ProcessStartInfo(DotnetHost(), ["exec", writer, Folder.Path])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        using var child = new Process { StartInfo = info };
        child.OutputDataReceived += (_, e) =>
        {
            // Null marks the end of the stream, not an empty line.
            if (e.Data is null) return;
            // These handlers run on other threads, hence the lock. The number is added before the
            // event is set, so the waiting thread finds at least one.
            lock (printed) printed.Add(int.Parse(e.Data));
            first.Set();
        };
        var errors = new System.Text.StringBuilder();
        child.ErrorDataReceived += (_, e) => { lock (errors) errors.AppendLine(e.Data); };
        child.Start();
        child.BeginOutputReadLine();
        // Both streams have to be read, since a child blocks once a redirected pipe is full.
        child.BeginErrorReadLine();
        try
        {
            if (!first.Wait(TimeSpan.FromSeconds(10)) || child.HasExited)
                Assert.Fail($"The writer did not start saving: {errors}");
            // A few milliseconds, then a spin of random length, so kills land all over a save.
            Thread.Sleep(random.Next(0, 8));
            Thread.SpinWait(random.Next(0, 200_000));
            Assert.False(child.HasExited, $"The writer stopped by itself: {errors}");
        }
        finally
        {
            child.Kill();
            child.WaitForExit(); // also drains what the child printed before it died
        }
        lock (printed) return printed.ToList();
    }

    /// <summary>
    /// Looks first in the folder recorded in the assembly's StoreWriterFolder metadata, then beside
    /// the tests. The metadata may be absent, in which case only the second place is tried.
    /// </summary>
    private static string FindWriter()
    {
        const string name = "Brenmor.StoreWriter.dll";
        var folder = typeof(KillDuringSaveTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == "StoreWriterFolder")?.Value;
        var candidates = new[] { folder, AppContext.BaseDirectory }.Where(f => f is not null).Select(f => Path.Combine(f!, name));
        return candidates.FirstOrDefault(File.Exists)
            ?? throw new FileNotFoundException($"{name} was not built; looked in {string.Join(", ", candidates)}.");
    }

    /// <summary>
    /// Prefers the host named by DOTNET_HOST_PATH if that file exists, then the current process if
    /// it is dotnet itself, and finally leaves it to the search path.
    /// </summary>
    private static string DotnetHost()
    {
        var fromSdk = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromSdk) && File.Exists(fromSdk)) return fromSdk;
        var self = Environment.ProcessPath;
        return self is not null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }
}
