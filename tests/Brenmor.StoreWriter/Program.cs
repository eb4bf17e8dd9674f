using Brenmor.Engine.Storage;
using Brenmor.Engine.Time;

namespace Brenmor.StoreWriter;

/// <summary>
/// Opens the store in the folder given, then forever: counter + 1, two ~20 KB save texts that change
/// with it, Save, and print the counter once the save has returned. The test kills it at random.
/// </summary>
public static class Program
{
    public const string CounterKey = "counter";

    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: Brenmor.StoreWriter DATA-FOLDER");
            return 2;
        }
        var store = new PreferenceStore(args[0], SystemClock.Instance);
        Console.Error.WriteLine(store.LoadReport);
        var filler = new string('x', 20_000);
        var counter = store.GetInt(CounterKey);
        var output = Console.Out;
        while (true)
        {
            counter++;
            store.SetInt(CounterKey, counter);
            store.SetString("datagame", $"{{\"n\":{counter},\"pad\":\"{filler}\"}}");
            store.SetString("datagameevent", $"{{\"n\":{counter},\"pad\":\"{filler}\"}}");
            store.SetFloat("half", counter / 2f);
            store.Save();
            if (store.IsDirty) return 1;
            output.WriteLine(counter);
            output.Flush();
        }
    }
}
