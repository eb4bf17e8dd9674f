namespace Brenmor.Engine.Assets;

/// <summary>
/// Base of authored data: configuration records, channels and shared variables. One instance per asset,
/// made by the composition root or the content loader, and shared by reference.
/// </summary>
public abstract class DataAsset
{
    public string AssetName { get; set; } = "";

    public override string ToString() => string.IsNullOrEmpty(AssetName) ? GetType().Name : AssetName;
}
