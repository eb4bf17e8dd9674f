namespace Brenmor.Engine.Tests.Support;

/// <summary>Base of tests that each get a fresh folder.</summary>
public abstract class FolderTests : IDisposable
{
    protected TempFolder Folder { get; } = new();

    public void Dispose() => Folder.Dispose();
}
