using System.Buffers.Binary;
using System.IO.Compression;
using System.Reflection;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Brenmor.Engine;
using Brenmor.Engine.Storage;
using Microsoft.Xna.Framework;

namespace Brenmor.Desktop.Art;

/// <summary>
/// The painted atlas kept in a file, so a launch reads it in a few milliseconds instead of painting it again: the
/// copy the build prepares beside the program, else the one kept in the data folder. Each is keyed by the build of
/// the code that paints it: a changed painter (a new build of the desktop, the engine or MonoGame) makes a copy
/// stale, and it is painted again and kept in the data folder. A damaged file is logged, painted again and replaced.
/// Pictures, regions and smaller copies go in one deflated block with its own hash.
/// </summary>
public static class ArtCache
{
    public const string FileName = "art-atlas.bin";
    // Bumped whenever the layout below changes.
    private const int FormatVersion = 1;
    private static readonly byte[] Magic = "BRNMRART"u8.ToArray();
    private const int KeyBytes = 32;
    private const int HeaderBytes = 8 + 4 + KeyBytes + KeyBytes + 4;
    // A kept atlas deflates to well under a megabyte; far past that, the file is not ours.
    private const long MaxFileBytes = 64L * 1024 * 1024;

    /// <summary>The painters' key: the build identities of the assemblies whose code paints the atlas, and its size.</summary>
    public static byte[] CurrentKey { get; } = KeyOf([typeof(ArtCache).Assembly, typeof(Log).Assembly, typeof(Color).Assembly]);

    public static byte[] KeyOf(IEnumerable<Assembly> painters)
    {
        var text = new StringBuilder().Append(FormatVersion).Append(';').Append(ArtAtlas.Width).Append('x').Append(ArtAtlas.Height);
        foreach (var a in painters) text.Append(';').Append(a.GetName().Name).Append('=').Append(a.ManifestModule.ModuleVersionId);
        return SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString()));
    }

    /// <summary>
    /// The atlas of the first file, of <paramref name="prepared"/> (the build's copy) and <paramref name="path"/>,
    /// that is there, sound and painted by this build; otherwise <paramref name="paint"/>'s, which is then kept at
    /// <paramref name="path"/> (a failure to write is logged and costs only the next launch's time). The write runs
    /// at once, or through <paramref name="keepLater"/> when the caller would rather not wait for it.
    /// </summary>
    public static AtlasPixels LoadOrPaint(string path, Func<AtlasImage> paint, byte[]? key = null, string? prepared = null,
        Action<Action>? keepLater = null)
    {
        var k = key ?? CurrentKey;
        if (((prepared is null ? null : TryLoad(prepared, k)) ?? TryLoad(path, k)) is { } kept) return kept;
        var pixels = AtlasPixels.Of(paint());
        if (keepLater is null) Keep(path, pixels, k);
        else keepLater(() => Keep(path, pixels, k));
        return pixels;
    }

    /// <summary>Writes <paramref name="pixels"/> to <paramref name="path"/>; a failure is logged, not thrown.</summary>
    public static void Keep(string path, AtlasPixels pixels, byte[] key)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // Nothing to keep of a stale or damaged copy: the new one replaces it without a .bak.
            SafeFile.WriteAllBytes(path, Write(pixels, key), keepBackup: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not keep the painted art in {path}: {e.Message}");
        }
    }

    private static AtlasPixels? TryLoad(string path, byte[] key)
    {
        if (!File.Exists(path)) return null;
        try
        {
            if (new FileInfo(path).Length > MaxFileBytes) throw new FormatException("it is far too large");
            var pixels = Read(File.ReadAllBytes(path), key);
            if (pixels is null) Log.Info($"The art in {path} was painted by another build; passing it over.");
            return pixels;
        }
        catch (Exception e) when (e is FormatException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The kept art in {path} is damaged ({e.Message.TrimEnd('.')}); passing it over.");
            return null;
        }
    }

    /// <summary>The file's bytes for <paramref name="pixels"/>, painted by the painters of <paramref name="key"/>.</summary>
    public static byte[] Write(AtlasPixels pixels, byte[] key)
    {
        var body = new MemoryStream();
        using (var z = new ZLibStream(body, CompressionLevel.Optimal, leaveOpen: true))
        using (var w = new BinaryWriter(z, Encoding.UTF8))
        {
            var image = pixels.Image;
            w.Write(image.Width);
            w.Write(image.Height);
            w.Write(image.Regions.Count);
            foreach (var r in image.Regions.Values)
            {
                w.Write(r.Name);
                w.Write(r.Source.X);
                w.Write(r.Source.Y);
                w.Write(r.Source.Width);
                w.Write(r.Source.Height);
                w.Write(r.Corner);
            }
            w.Write(pixels.Levels.Count);
            foreach (var level in pixels.Levels) w.Write(MemoryMarshal.AsBytes(level.AsSpan()));
        }
        var payload = body.ToArray();
        var file = new byte[HeaderBytes + payload.Length];
        Magic.CopyTo(file, 0);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(8), FormatVersion);
        key.CopyTo(file, 12);
        SHA256.HashData(payload).CopyTo(file, 12 + KeyBytes);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(12 + 2 * KeyBytes), payload.Length);
        payload.CopyTo(file, HeaderBytes);
        return file;
    }

    /// <summary>The atlas in <paramref name="file"/>; null when another build (or file layout) painted it.</summary>
    /// <exception cref="FormatException">The file is damaged.</exception>
    /// <exception cref="InvalidDataException">The deflated block is damaged.</exception>
    public static AtlasPixels? Read(ReadOnlySpan<byte> file, byte[] key)
    {
        if (file.Length < HeaderBytes || !file[..8].SequenceEqual(Magic)) throw new FormatException("it is not a kept atlas");
        if (BinaryPrimitives.ReadInt32LittleEndian(file[8..]) != FormatVersion || !file.Slice(12, KeyBytes).SequenceEqual(key)) return null;
        var length = BinaryPrimitives.ReadInt32LittleEndian(file[(12 + 2 * KeyBytes)..]);
        if (length != file.Length - HeaderBytes) throw new FormatException("it is cut short or has bytes added");
        var payload = file[HeaderBytes..];
        if (!SHA256.HashData(payload).AsSpan().SequenceEqual(file.Slice(12 + KeyBytes, KeyBytes)))
            throw new FormatException("its contents do not match their hash");
        using var z = new ZLibStream(new MemoryStream(payload.ToArray()), CompressionMode.Decompress);
        using var r = new BinaryReader(z, Encoding.UTF8);
        try
        {
            var (width, height) = (r.ReadInt32(), r.ReadInt32());
            if (width is < 1 or > 8192 || height is < 1 or > 8192) throw new FormatException($"it claims a size of {width}x{height}");
            var count = r.ReadInt32();
            var regions = new Dictionary<string, AtlasRegion>(count, StringComparer.Ordinal);
            for (var i = 0; i < count; i++)
            {
                var name = r.ReadString();
                regions[name] = new AtlasRegion(name, new Rectangle(r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadInt32()), r.ReadInt32());
            }
            var levelCount = r.ReadInt32();
            if (levelCount is < 1 or > 16) throw new FormatException($"it claims {levelCount} sizes");
            var levels = new Color[levelCount][];
            for (var i = 0; i < levels.Length; i++)
            {
                var (w, h) = AtlasPixels.LevelSize(width, height, i);
                levels[i] = new Color[w * h];
                z.ReadExactly(MemoryMarshal.AsBytes(levels[i].AsSpan()));
            }
            return new AtlasPixels(new AtlasImage(width, height, levels[0], regions), levels);
        }
        catch (EndOfStreamException)
        {
            throw new FormatException("its pictures end early");
        }
    }
}
