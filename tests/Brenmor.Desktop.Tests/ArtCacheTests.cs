/*
 * Checks how the painted atlas is kept on disk and when it is painted again. Each test calls
 * LoadOrPaint with a small painter that counts its runs, so the count tells whether the art came
 * from a file or from painting. Files are tied to a key that stands for the build: a file under
 * another key is replaced quietly, while a damaged one is replaced with a warning. A prepared copy
 * may be offered as a further source, and the last test checks how the key itself is made.
 */
using Brenmor.Desktop.Art;
using Microsoft.Xna.Framework;

namespace Brenmor.Desktop.Tests;

public sealed class ArtCacheTests
{
    private static readonly byte[] Key = new byte[32];
    /// <summary>
    /// Writing a file under this key and loading it under the other plays the part of art kept by a
    /// different build.
    /// </summary>
    private static readonly byte[] OtherKey = Enumerable.Repeat((byte)7, 32).ToArray();

    // A small atlas of two pictures, counting how often it is painted.
    private sealed class Painter
    {
        public int Paintings;

        public AtlasImage Paint()
        {
            Paintings++;
            var b = new AtlasBuilder(64, 64);
            // The colour depends on both x and y, so pixels read back shifted or in the wrong
            // order would show. The largest values are 9 * 20 = 180 and 5 * 30 = 150, which stay
            // within a byte.
            b.Add("red", 10, 6, (x, y) => new Color(255, x * 20, y * 30, 255));
            b.Add("glass", 5, 5, (_, _) => new Color(20, 40, 60, 128), corner: 2);
            return b.Build();
        }
    }

    [Fact]
    public void A_kept_atlas_is_read_back_instead_of_painted_with_its_regions_and_every_smaller_copy()
    {
        using var temp = new TempFolder();
        // The cache folder does not exist yet, so the first call has to create it as well as the
        // file.
        var path = Path.Combine(temp.Path, "cache", ArtCache.FileName);
        var painter = new Painter();

        var painted = ArtCache.LoadOrPaint(path, painter.Paint, Key);
        var kept = ArtCache.LoadOrPaint(path, painter.Paint, Key);

        Assert.Equal(1, painter.Paintings);
        // Sorted by name, since the order in which the regions are listed is not part of what must
        // survive.
        Assert.Equal(painted.Image.Regions.Values.OrderBy(r => r.Name), kept.Image.Regions.Values.OrderBy(r => r.Name));
        // The full picture and its halvings down to one pixel: 64, 32, 16, 8, 4, 2, 1.
        Assert.Equal(7, kept.Levels.Count);
        for (var i = 0; i < painted.Levels.Count; i++) Assert.Equal(painted.Levels[i], kept.Levels[i]);
        // The art must be the only file in the folder, so nothing used while writing may stay
        // behind.
        Assert.Equal([ArtCache.FileName], Directory.GetFiles(Path.GetDirectoryName(path)!).Select(Path.GetFileName));
    }

    [Fact]
    public void Art_kept_by_another_build_is_painted_again_and_replaced_without_a_warning()
    {
        using var temp = new TempFolder();
        var path = temp[ArtCache.FileName];
        var painter = new Painter();
        ArtCache.LoadOrPaint(path, painter.Paint, OtherKey);
        // Recording starts after the first file is written, so only the loads under the new key
        // are judged.
        var log = LogRecorder.OnThisThread();

        ArtCache.LoadOrPaint(path, painter.Paint, Key);
        ArtCache.LoadOrPaint(path, painter.Paint, Key);

        // One painting for the other key and one for this key; the third load reads the
        // replacement.
        Assert.Equal(2, painter.Paintings);
        Assert.Empty(log.Warnings);
    }

    /// <summary>
    /// Each entry turns the bytes of a sound file into a damaged version, and its name is shown
    /// when the case fails.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damage => new()
    {
        { "empty", _ => [] },
        { "cut short", f => f[..(f.Length / 2)] },
        { "zero-filled", f => new byte[f.Length] },
        { "one byte of the pictures changed", f => { var d = (byte[])f.Clone(); d[^10] ^= 0x40; return d; } },
        { "bytes added", f => [.. f, 1, 2, 3] },
        { "not ours at all", _ => "{\"art\": true}"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_is_painted_again_with_one_warning_and_replaced_by_a_sound_one(string why, Func<byte[], byte[]> damage)
    {
        using var temp = new TempFolder();
        var path = temp[ArtCache.FileName];
        var painter = new Painter();
        var sound = ArtCache.LoadOrPaint(path, painter.Paint, Key);
        File.WriteAllBytes(path, damage(File.ReadAllBytes(path)));
        var log = LogRecorder.OnThisThread();

        var again = ArtCache.LoadOrPaint(path, painter.Paint, Key);

        Assert.True(painter.Paintings == 2, why);
        Assert.Equal(sound.Levels[0], again.Levels[0]);
        Assert.Contains("damaged", Assert.Single(log.Warnings));
        // Read gives null for bytes it cannot accept, so this proves that the file on disk was
        // replaced, not just the art in memory.
        Assert.NotNull(ArtCache.Read(File.ReadAllBytes(path), Key));
    }

    /// <summary>
    /// A null function means the copy is written under the other key and then left untouched.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>?, bool, bool> PreparedCopies => new()
    {
        // The copy beside the program, as the build leaves it: whether it is read, and whether that is warned about.
        { "of this build", f => f, true, false },
        { "of another build", null, false, false },
        { "damaged", f => f[..(f.Length / 3)], false, true },
        { "missing", _ => [], false, false },
    };

    [Theory]
    [MemberData(nameof(PreparedCopies))]
    public void The_prepared_copy_is_read_when_sound_and_of_this_build_else_the_art_is_painted_and_kept_in_the_data_folder(
        string what, Func<byte[], byte[]>? prepare, bool read, bool warned)
    {
        using var temp = new TempFolder();
        var prepared = temp["prepared.bin"];
        var kept = Path.Combine(temp.Path, "cache", ArtCache.FileName);
        var painter = new Painter();
        // This call paints once to make the prepared file, so the counts below start from one.
        ArtCache.LoadOrPaint(prepared, painter.Paint, prepare is null ? OtherKey : Key);
        if (prepare is not null) File.WriteAllBytes(prepared, prepare(File.ReadAllBytes(prepared)));
        if (what == "missing") File.Delete(prepared);
        var log = LogRecorder.OnThisThread();

        var art = ArtCache.LoadOrPaint(kept, painter.Paint, Key, prepared);

        Assert.True(painter.Paintings == (read ? 1 : 2), what);
        // Art read from the prepared copy is not copied to the data folder; only painted art is
        // kept there.
        Assert.Equal(!read, File.Exists(kept));
        Assert.Equal(7, art.Levels.Count);
        Assert.Equal(warned ? 1 : 0, log.Warnings.Count);
        // Kept once in the data folder, it is read from there next time.
        ArtCache.LoadOrPaint(kept, painter.Paint, Key, prepared);
        Assert.True(painter.Paintings == (read ? 1 : 2), what);
    }

    [Fact]
    public void The_key_follows_the_build_of_the_painting_code()
    {
        var desktop = typeof(ArtCache).Assembly;
        var engine = typeof(Brenmor.Engine.Log).Assembly;

        Assert.Equal(ArtCache.KeyOf([desktop, engine]), ArtCache.KeyOf([desktop, engine]));
        // The test framework's assembly takes the engine's place, as a second input that must
        // change the key.
        Assert.NotEqual(ArtCache.KeyOf([desktop, engine]), ArtCache.KeyOf([desktop, typeof(FactAttribute).Assembly]));
    }
}
