/*
 * Each Write makes one PNG: without a shot the window callback fills the file, otherwise
 * CastlePreviews paints the look at the level read at that moment.
 */
using Microsoft.Xna.Framework.Graphics;

namespace Brenmor.Desktop.Rendering;

/// <summary>The developer's capture pictures as PNG files in the data folder's capture folder.</summary>
public sealed class CastleSnapshotWriter(string dataFolder, CastlePreviews previews, Func<int> level, Action<Stream> window) : ICastleSnapshotWriter
{
    public string Folder { get; } = Path.Combine(dataFolder, UIRenderTextureHandle.SaveFolder);

    public void Write(CastlePreviewShot? shot, string fileName)
    {
        Directory.CreateDirectory(Folder);
        using var file = File.Create(Path.Combine(Folder, fileName));
        if (shot is not { } s)
        {
            window(file);
            return;
        }
        // The caller owns the texture Picture returns, so it is released here once written.
        using var picture = previews.Picture(s.Look, level());
        PngFile.Write(file, picture);
    }
}
