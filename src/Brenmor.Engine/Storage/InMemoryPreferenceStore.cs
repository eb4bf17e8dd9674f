namespace Brenmor.Engine.Storage;

/// <summary>A store that never touches disk, for tests and the headless harness.</summary>
public sealed class InMemoryPreferenceStore : PreferenceStoreBase
{
    /// <summary>How often Save was called, so a test can check that an operation saves.</summary>
    public int SaveCount { get; private set; }

    public override void Save()
    {
        lock (Gate) SaveCount++;
    }
}
