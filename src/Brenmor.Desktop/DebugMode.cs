namespace Brenmor.Desktop;

/// <summary>How much of the developer tooling the build opens up; players run <see cref="Release"/>.</summary>
public enum DebugMode
{
    Release,
    Editor,
    Full,
}
