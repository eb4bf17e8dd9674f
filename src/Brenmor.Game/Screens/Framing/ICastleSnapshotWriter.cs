namespace Brenmor.Screens.Framing;

/// <summary>
/// The host's picture writer for the developer capture tools: draws what a camera sees and saves it as a PNG
/// under the data folder's <see cref="UIRenderTextureHandle.SaveFolder"/>.
/// </summary>
public interface ICastleSnapshotWriter
{
    /// <param name="shot">What the preview camera sees; null for the battle camera.</param>
    /// <param name="fileName">The file's name inside the capture folder, e.g. "Castle 0.png".</param>
    void Write(CastlePreviewShot? shot, string fileName);
}
