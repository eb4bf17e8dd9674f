using Brenmor.Desktop.Art;
using CanvasPresenter = Brenmor.Desktop.Rendering.CanvasPresenter;

namespace Brenmor.Desktop.Tests;

public sealed class PreparedStartUpTests
{
    [Fact]
    public void The_build_leaves_the_art_and_the_compile_list_of_a_first_start_beside_the_program()
    {
        var folder = Path.Combine(Path.GetDirectoryName(DesktopProgram.DllPath)!, PreparedStartUp.FolderName);

        // This test's copies of the game's assemblies and MonoGame are the build's own files, so keys and builds match.
        var art = ArtCache.Read(File.ReadAllBytes(PreparedStartUp.ArtIn(folder)), ArtCache.CurrentKey);
        var methods = CompileList.Parse(File.ReadAllText(PreparedStartUp.CompileListIn(folder))).Methods().ToList();

        Assert.NotNull(art);
        Assert.Equal((ArtAtlas.Width, ArtAtlas.Height), (art.Image.Width, art.Image.Height));
        // The start played through with its window: the game's build, its frame and its first picture are all listed.
        Assert.Contains(methods, m => m.DeclaringType == typeof(DesktopSession) && m.IsConstructor);
        Assert.Contains(methods, m => m.DeclaringType == typeof(DesktopGame) && m.Name == "LoadContent");
        Assert.Contains(methods, m => m.DeclaringType == typeof(CanvasPresenter) && m.Name == nameof(CanvasPresenter.Paint));
        Assert.DoesNotContain(methods, m => m.DeclaringType == typeof(ArtAtlas) && m.Name == nameof(ArtAtlas.Generate));
    }
}
