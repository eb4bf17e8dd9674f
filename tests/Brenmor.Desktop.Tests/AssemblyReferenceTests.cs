/*
 * Reads the compiled references of the engine and game assemblies and fails if one names a drawing
 * library, so both can run without a window.
 */
using System.Reflection;
using Brenmor.Engine.Scenes;

namespace Brenmor.Desktop.Tests;

public sealed class AssemblyReferenceTests
{
    public static TheoryData<string> HeadlessAssemblies => new()
    {
        typeof(EngineLoop).Assembly.GetName().Name!,
        typeof(GameScene).Assembly.GetName().Name!,
    };

    [Theory]
    [MemberData(nameof(HeadlessAssemblies))]
    public void Engine_and_game_reference_no_MonoGame_or_other_drawing_library(string assemblyName)
    {
        var references = Assembly.Load(assemblyName).GetReferencedAssemblies().Select(r => r.Name!).ToList();

        // Guards the check below, which an empty or wrongly read reference list would pass.
        Assert.Contains(references, r => r.StartsWith("System.", StringComparison.Ordinal));
        Assert.DoesNotContain(references, r =>
            r.StartsWith("MonoGame", StringComparison.OrdinalIgnoreCase) ||
            r.StartsWith("FontStashSharp", StringComparison.OrdinalIgnoreCase) ||
            r.StartsWith("ImGui", StringComparison.OrdinalIgnoreCase));
    }
}
