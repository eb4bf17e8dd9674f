using System.Collections.Concurrent;
using System.Diagnostics.Tracing;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
using Brenmor.Engine;

namespace Brenmor.Desktop;

/// <summary>
/// The methods a start compiles, in the order it first needs them: the build lists them (see
/// <see cref="PreparedStartUp"/>) and a start compiles them ahead on a few worker threads, so the main thread finds
/// most of its code ready instead of compiling it one method at a time. Each assembly is named with its build (its
/// module version id); methods of an assembly that was built again since are passed over, as are generic ones, which
/// a token alone does not name.
/// </summary>
public sealed class CompileList
{
    public const string FileName = "startup-methods.txt";
    private const string Header = "brenmor compile list 1";

    private readonly (string Name, Guid Build)[] _assemblies;
    private readonly (int Assembly, int Token)[] _methods;
    private Module?[]? _modules;
    private int _next = -1;

    private CompileList((string, Guid)[] assemblies, (int, int)[] methods)
    {
        _assemblies = assemblies;
        _methods = methods;
    }

    public int Count => _methods.Length;

    /// <summary>The list's text for <paramref name="methods"/>, in order, each once; those a token cannot name again are left out.</summary>
    public static string Write(IEnumerable<MethodBase> methods)
    {
        var assemblies = new Dictionary<Module, int>();
        var seen = new HashSet<(Module, int)>();
        var lines = new StringBuilder();
        foreach (var m in methods)
        {
            if (!Nameable(m) || !seen.Add((m.Module, m.MetadataToken))) continue;
            if (!assemblies.TryGetValue(m.Module, out var index)) assemblies.Add(m.Module, index = assemblies.Count);
            lines.Append(CultureInfo.InvariantCulture, $"{index}\t{m.MetadataToken:x8}\n");
        }
        var text = new StringBuilder(Header).Append('\n');
        foreach (var module in assemblies.Keys) text.Append(CultureInfo.InvariantCulture, $"{module.Assembly.GetName().Name}\t{module.ModuleVersionId:N}\n");
        return text.Append('\n').Append(lines).ToString();
    }

    /// <exception cref="FormatException">The text is not a compile list, or a line of it is damaged.</exception>
    public static CompileList Parse(string text)
    {
        var lines = text.Split('\n');
        if (lines[0] != Header) throw new FormatException("it is not a compile list");
        var assemblies = new List<(string, Guid)>();
        var i = 1;
        for (; i < lines.Length && lines[i].Length > 0; i++)
        {
            var parts = lines[i].Split('\t');
            if (parts.Length != 2 || !Guid.TryParseExact(parts[1], "N", out var build)) throw new FormatException($"line {i + 1} names no assembly");
            assemblies.Add((parts[0], build));
        }
        var methods = new List<(int, int)>();
        for (i++; i < lines.Length; i++)
        {
            if (lines[i].Length == 0) continue;
            var parts = lines[i].Split('\t');
            if (parts.Length != 2 || !int.TryParse(parts[0], CultureInfo.InvariantCulture, out var assembly) || assembly < 0 ||
                assembly >= assemblies.Count || !int.TryParse(parts[1], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var token))
                throw new FormatException($"line {i + 1} names no method");
            methods.Add((assembly, token));
        }
        return new CompileList([.. assemblies], [.. methods]);
    }

    /// <summary>The list in <paramref name="path"/>, or none (logged) when it is missing or damaged.</summary>
    public static CompileList? Read(string path)
    {
        try
        {
            return Parse(File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info($"Start-up compiles as it goes: no list of its methods ({e.Message})");
        }
        catch (FormatException e)
        {
            Log.Warning($"Start-up compiles as it goes: the list of its methods in {path} is damaged ({e.Message}).");
        }
        return null;
    }

    /// <summary>The listed methods of assemblies that are the build loaded here, in order.</summary>
    public IEnumerable<MethodBase> Methods()
    {
        for (var i = 0; i < _methods.Length; i++)
            if (Resolve(i) is { } m) yield return m;
    }

    /// <summary>Compiles the methods, in order, on <paramref name="threads"/> background threads; returns at once.</summary>
    public void CompileAhead(int threads)
    {
        LoadModules();
        for (var t = 0; t < threads; t++) new Thread(CompileNext) { IsBackground = true, Name = "Compile ahead" }.Start();
    }

    private void CompileNext()
    {
        int i;
        while ((i = Interlocked.Increment(ref _next)) < _methods.Length)
        {
            try
            {
                if (Resolve(i) is { } m) RuntimeHelpers.PrepareMethod(m.MethodHandle);
            }
            catch (Exception)
            {
                // Compiled when it is called, then: the start must go on.
            }
        }
    }

    private MethodBase? Resolve(int index)
    {
        var (assembly, token) = _methods[index];
        if (LoadModules()[assembly] is not { } module) return null;
        try
        {
            var m = module.ResolveMethod(token);
            return m is not null && Nameable(m) && !m.IsAbstract && (m.Attributes & MethodAttributes.PinvokeImpl) == 0 ? m : null;
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    private Module?[] LoadModules()
    {
        if (_modules is { } loaded) return loaded;
        var modules = new Module?[_assemblies.Length];
        for (var i = 0; i < modules.Length; i++)
        {
            try
            {
                var module = Assembly.Load(new AssemblyName(_assemblies[i].Name)).ManifestModule;
                modules[i] = module.ModuleVersionId == _assemblies[i].Build ? module : null;
            }
            catch (Exception e) when (e is IOException or BadImageFormatException or ArgumentException)
            {
            }
        }
        return _modules = modules;
    }

    // A token names a method again only when neither it nor its type has type arguments, and its module is on disk.
    private static bool Nameable(MethodBase m) =>
        !m.Module.Assembly.IsDynamic && m.DeclaringType is { IsGenericType: false } && !m.IsGenericMethod && !m.ContainsGenericParameters;

    /// <summary>Notes every method compiled in this process from now on, in order, for <see cref="Write"/>.</summary>
    public sealed class Recorder : EventListener
    {
        private const EventKeywords JitKeyword = (EventKeywords)0x10;
        private readonly ConcurrentQueue<MethodBase> _methods = new();

        public IEnumerable<MethodBase> Methods => _methods;

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, JitKeyword);
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (e.EventName?.StartsWith("MethodLoadVerbose", StringComparison.Ordinal) != true || e.PayloadNames is null) return;
            var id = Convert.ToUInt64(e.Payload![e.PayloadNames.IndexOf("MethodID")], CultureInfo.InvariantCulture);
            try
            {
                if (MethodBase.GetMethodFromHandle(RuntimeMethodHandle.FromIntPtr((nint)id)) is { } m) _methods.Enqueue(m);
            }
            catch (ArgumentException)
            {
                // A method of a generic type, which needs its type to be found: not listed anyway.
            }
        }
    }
}
