/*
 * Checks CompileList, which stores methods as text so that they can be found again later. Write
 * turns methods into text, Parse or Read turns text or a file back into a list, and Methods looks
 * up the methods it names. The recorder supplies methods the runtime compiles while it is
 * listening. The static fields hold samples of the kinds that the list must keep or leave out.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Brenmor.Desktop.Tests;

public sealed class CompileListTests
{
    private static readonly MethodBase Plain = typeof(CompileListTests).GetMethod(nameof(PlainMethod), BindingFlags.NonPublic | BindingFlags.Static)!;
    private static readonly MethodBase Constructor = typeof(TempFolder).GetConstructor(Type.EmptyTypes)!;
    private static readonly MethodBase Generic = typeof(CompileListTests).GetMethod(nameof(GenericMethod), BindingFlags.NonPublic | BindingFlags.Static)!;
    private static readonly MethodBase OfGenericType = typeof(List<int>).GetMethod(nameof(List<int>.Add))!;
    private static readonly MethodBase Abstract = typeof(Stream).GetMethod(nameof(Stream.Flush), Type.EmptyTypes)!;
    /// <summary>
    /// Lives in another assembly than Plain, so a list of both depends on two builds.
    /// </summary>
    private static readonly MethodBase Engine = typeof(Brenmor.Engine.Log).GetMethod(nameof(Brenmor.Engine.Log.Info))!;

    private static int PlainMethod() => 1;

    private static T GenericMethod<T>(T t) => t;

    [Fact]
    public void A_written_list_gives_back_its_methods_in_order_once_each_leaving_out_what_cannot_be_compiled_ahead()
    {
        var text = CompileList.Write([Plain, Generic, Constructor, OfGenericType, Plain, Abstract, Engine]);

        var methods = CompileList.Parse(text).Methods().ToList();

        // Generic ones are not named by a token alone; an abstract one has no code.
        Assert.Equal([Plain, Constructor, Engine], methods);
    }

    [Fact]
    public void The_methods_of_an_assembly_built_again_since_the_list_are_passed_over()
    {
        var text = CompileList.Write([Plain, Engine]);
        // The module version id identifies one build; swapping it in the text makes the engine
        // look rebuilt.
        var engine = typeof(Brenmor.Engine.Log).Assembly.ManifestModule.ModuleVersionId.ToString("N");

        var stale = CompileList.Parse(text.Replace(engine, Guid.NewGuid().ToString("N"), StringComparison.Ordinal));

        Assert.Equal([Plain], stale.Methods());
        // Count still includes the entry that Methods passes over.
        Assert.Equal(2, stale.Count);
    }

    /// <summary>
    /// Each entry pairs a reason, shown if the null check fails, with a function that spoils a
    /// valid list. The 9 in the fourth refers to an assembly that a list of Plain and Engine does
    /// not name.
    /// </summary>
    public static TheoryData<string, Func<string, string>> Damage => new()
    {
        { "empty", _ => "" },
        { "another file", _ => "{\"methods\": []}" },
        { "a method line cut short", t => t.TrimEnd('\n')[..^3] + "\tzz\n" },
        { "a method of an assembly not named", t => t + "9\t06000001\n" },
        { "an assembly line without its build", t => t.Replace("\t" + typeof(CompileListTests).Assembly.ManifestModule.ModuleVersionId.ToString("N"), "", StringComparison.Ordinal) },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_list_is_refused_with_a_warning_and_the_start_compiles_as_it_goes(string why, Func<string, string> damage)
    {
        using var temp = new TempFolder();
        var path = temp[CompileList.FileName];
        File.WriteAllText(path, damage(CompileList.Write([Plain, Engine])));
        var log = LogRecorder.OnThisThread();

        Assert.True(CompileList.Read(path) is null, why);
        Assert.Contains("damaged", Assert.Single(log.Warnings));
    }

    [Fact]
    public void A_missing_list_is_noted_without_a_warning()
    {
        using var temp = new TempFolder();
        var log = LogRecorder.OnThisThread();

        Assert.Null(CompileList.Read(temp[CompileList.FileName]));
        Assert.Empty(log.Warnings);
        Assert.Contains(log.Messages(Brenmor.Engine.LogLevel.Info), m => m.Contains("compiles as it goes", StringComparison.Ordinal));
    }

    [Fact]
    public void The_recorder_notes_a_method_when_it_is_first_compiled()
    {
        // Must exist before the first call below, since that call's compilation is what it has to
        // notice.
        using var recorder = new CompileList.Recorder();
        var method = typeof(CompileListTests).GetMethod(nameof(FirstCalledHere), BindingFlags.NonPublic | BindingFlags.Static)!;

        Assert.Equal(3, FirstCalledHere(1));

        // The runtime's events come on a thread of their own, a moment later.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!recorder.Methods.Contains(method) && DateTime.UtcNow < deadline) Thread.Sleep(20);
        Assert.Contains(method, recorder.Methods);
        // Other methods compiled meanwhile may be recorded too, so only this one is kept for the
        // round trip.
        Assert.Equal([method], CompileList.Parse(CompileList.Write(recorder.Methods.Where(m => m == method))).Methods());
    }

    /// <summary>
    /// Inlined into its caller it would not be compiled on its own, and no event would name it. An
    /// earlier call elsewhere would also use up its first compilation.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int FirstCalledHere(int x) => x + 2;
}
