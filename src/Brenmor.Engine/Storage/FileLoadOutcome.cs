namespace Brenmor.Engine.Storage;

public enum FileLoadOutcome
{
    /// <summary>Neither the file nor its .bak exists: a first start.</summary>
    Missing,
    /// <summary>The file itself parsed.</summary>
    Loaded,
    /// <summary>The file was missing or damaged and the .bak parsed.</summary>
    RestoredFromBackup,
    /// <summary>Nothing parsed; the damaged files were kept aside.</summary>
    Damaged,
}
