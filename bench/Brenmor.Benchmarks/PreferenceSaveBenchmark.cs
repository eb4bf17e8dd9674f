using BenchmarkDotNet.Attributes;
using Brenmor.Engine.Storage;
using Brenmor.Engine.Time;

namespace Brenmor.Benchmarks;

/// <summary>One save of a store the size of the game's: two ~20 KB save records and a hundred loose keys.</summary>
[MemoryDiagnoser]
public class PreferenceSaveBenchmark
{
    private string _folder = null!;
    private PreferenceStore _store = null!;
    private int _counter;

    /// <summary>Where the store writes (a fresh temporary folder per run).</summary>
    public string Folder => _folder;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "brenmor-bench-" + Guid.NewGuid().ToString("N"));
        _store = new PreferenceStore(_folder, new ManualClock());
        _store.SetString("datagame", Record(20_000));
        _store.SetString("datagameevent", Record(20_000));
        for (var i = 0; i < 98; i++)
        {
            switch (i % 3)
            {
                case 0: _store.SetInt("int" + i, i); break;
                case 1: _store.SetFloat("float" + i, i / 7f); break;
                default: _store.SetString("text" + i, "3/10/2025 3:00:00 PM"); break;
            }
        }
        _store.Save();
    }

    /// <summary>A JSON text of about <paramref name="length"/> characters, quotes and all, like a save record.</summary>
    private static string Record(int length)
    {
        var b = new System.Text.StringBuilder("{\"KeyDataSave\":[");
        for (var i = 0; b.Length < length; i++) b.Append("{\"id\":").Append(i).Append(",\"level\":").Append(i % 20).Append(",\"isNew\":false},");
        return b.Append("{}]}").ToString();
    }

    [Benchmark]
    public void Save()
    {
        _store.SetInt("counter", ++_counter);
        _store.Save();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _store.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
