using Brenmor.Desktop.Art;

namespace Brenmor.Desktop.Tests;

public sealed class PreparedStartUpTests
{
    private static readonly string Own = PreparedStartUp.CompileListOfThisBuild;

    [Theory]
    // What the data folder's cache holds before the start, and what this build's list must hold after it.
    [InlineData(new string[0], "prepared")]
    [InlineData(new[] { "startup.jitprofile", "startup-0123456789abcdef.jitprofile" }, "prepared")]
    [InlineData(new[] { "own" }, "own")]
    public void A_start_plays_the_data_folders_list_of_this_build_else_the_prepared_one_and_drops_other_builds_lists(
        string[] before, string expected)
    {
        using var temp = new TempFolder();
        var cache = Directory.CreateDirectory(temp["cache"]).FullName;
        var prepared = Directory.CreateDirectory(temp["prepared"]).FullName;
        File.WriteAllText(Path.Combine(prepared, PreparedStartUp.CompileListName), "prepared");
        foreach (var name in before) File.WriteAllText(Path.Combine(cache, name == "own" ? Own : name), name);
        File.WriteAllText(Path.Combine(cache, ArtCache.FileName), "art");

        var chosen = PreparedStartUp.ChooseCompileList(cache, prepared);

        Assert.Equal(Own, chosen);
        Assert.Equal(expected, File.ReadAllText(Path.Combine(cache, Own)));
        Assert.Equal([ArtCache.FileName, Own], Directory.GetFiles(cache).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Without_a_prepared_list_a_first_start_makes_its_own_and_a_missing_cache_folder_is_made()
    {
        using var temp = new TempFolder();
        var cache = temp["cache"];

        Assert.Equal(Own, PreparedStartUp.ChooseCompileList(cache, temp["nothing-prepared"]));
        Assert.Empty(Directory.GetFiles(cache));
    }

    [Fact]
    public void The_build_leaves_the_art_and_the_compile_list_of_this_build_beside_the_program()
    {
        var folder = Path.Combine(Path.GetDirectoryName(DesktopProgram.DllPath)!, PreparedStartUp.FolderName);

        // This test's copies of the desktop, the engine and MonoGame are the build's own files, so the key is theirs.
        var art = ArtCache.Read(File.ReadAllBytes(Path.Combine(folder, ArtCache.FileName)), ArtCache.CurrentKey);

        Assert.NotNull(art);
        Assert.Equal((ArtAtlas.Width, ArtAtlas.Height), (art.Image.Width, art.Image.Height));
        Assert.True(new FileInfo(Path.Combine(folder, PreparedStartUp.CompileListName)).Length > 1000);
    }
}
